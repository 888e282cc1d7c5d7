namespace Talvo.Game;

sealed class dark_shop_layout : layout
{
    public static void build()
    {
    }
}
