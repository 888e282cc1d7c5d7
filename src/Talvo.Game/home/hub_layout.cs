namespace Talvo.Game;

sealed class hub_layout : layout
{
    public static void build()
    {
    }
}
