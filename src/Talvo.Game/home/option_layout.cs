namespace Talvo.Game;

sealed class option_layout : layout
{
    public static void build()
    {
    }
}
