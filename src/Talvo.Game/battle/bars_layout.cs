namespace Talvo.Game;

sealed class bars_layout : layout
{
    public static void build()
    {
    }
}
