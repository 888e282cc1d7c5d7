namespace Talvo.Game;

sealed class effect_layout : layout
{
    public static void build()
    {
    }
}
