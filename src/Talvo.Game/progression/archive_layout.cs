namespace Talvo.Game;

sealed class archive_layout : layout
{
    public static void build()
    {
    }
}
