namespace Talvo.Game;

sealed class stage_banner_layout : layout
{
    public static void build()
    {
    }
}
