namespace Talvo.Game;

public sealed partial class event_script : play_component
{
}
