namespace Talvo.Game;

sealed class dungeon_layout : layout
{
    public static void build()
    {
    }
}
