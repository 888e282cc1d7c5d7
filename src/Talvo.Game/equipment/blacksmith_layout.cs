namespace Talvo.Game;

sealed class blacksmith_layout : layout
{
    public static void build()
    {
    }
}
