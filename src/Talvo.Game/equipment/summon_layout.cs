namespace Talvo.Game;

sealed class summon_layout : layout
{
    public static void build()
    {
    }
}
