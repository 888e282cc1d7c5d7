namespace Talvo.Game;

sealed class village_layout : layout
{
    public static void build()
    {
    }
}
