namespace Talvo.Game;

sealed class floating_number_layout : layout
{
    public static void build()
    {
    }
}
