namespace Talvo.Game;

public sealed partial class summon_script : play_component
{
}
