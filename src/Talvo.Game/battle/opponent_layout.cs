namespace Talvo.Game;

sealed class opponent_layout : layout
{
    public static void build()
    {
    }
}
