namespace Talvo.Game;

sealed class core_layout : layout
{
    public static void build()
    {
    }
}
