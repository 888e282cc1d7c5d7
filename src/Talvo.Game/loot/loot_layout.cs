namespace Talvo.Game;

sealed class loot_layout : layout
{
    public static void build()
    {
    }
}
