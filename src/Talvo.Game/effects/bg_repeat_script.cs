namespace Talvo.Game;

public sealed partial class bg_repeat_script : play_component
{
}
