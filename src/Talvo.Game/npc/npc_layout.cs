namespace Talvo.Game;

sealed class npc_layout : layout
{
    public static void build()
    {
    }
}
