namespace Talvo.Game;

sealed class rebirth_layout : layout
{
    public static void build()
    {
    }
}
