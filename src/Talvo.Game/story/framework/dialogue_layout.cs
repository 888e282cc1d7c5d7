namespace Talvo.Game;

sealed class dialogue_layout : layout
{
    public static void build()
    {
    }
}
