namespace Talvo.Game;

sealed class sheet_layout : layout
{
    public static void build()
    {
    }
}
