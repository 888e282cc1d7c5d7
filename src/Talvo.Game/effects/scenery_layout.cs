namespace Talvo.Game;

sealed class scenery_layout : layout
{
    public static void build()
    {
    }
}
