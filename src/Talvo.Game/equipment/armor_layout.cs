namespace Talvo.Game;

sealed class armor_layout : layout
{
    public static void build()
    {
    }
}
