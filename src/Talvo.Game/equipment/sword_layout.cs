namespace Talvo.Game;

sealed class sword_layout : layout
{
    public static void build()
    {
    }
}
