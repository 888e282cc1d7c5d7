namespace Talvo.Game;

sealed class shop_layout : layout
{
    public static void build()
    {
    }
}
