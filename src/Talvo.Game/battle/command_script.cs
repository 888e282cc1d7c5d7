namespace Talvo.Game;

public sealed partial class command_script : play_component
{
}
