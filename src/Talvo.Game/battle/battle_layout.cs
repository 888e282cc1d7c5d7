namespace Talvo.Game;

sealed class battle_layout : layout
{
    public static void build()
    {
    }
}
