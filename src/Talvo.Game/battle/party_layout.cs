namespace Talvo.Game;

sealed class party_layout : layout
{
    public static void build()
    {
    }
}
