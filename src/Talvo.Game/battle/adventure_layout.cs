namespace Talvo.Game;

sealed class adventure_layout : layout
{
    public static void build()
    {
    }
}
