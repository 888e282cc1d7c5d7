namespace Talvo.Game;

sealed class treasure_layout : layout
{
    public static void build()
    {
    }
}
