namespace Talvo.Game;

public sealed partial class gold_get_script : play_component
{
}
