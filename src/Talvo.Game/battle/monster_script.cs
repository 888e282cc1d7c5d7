namespace Talvo.Game;

public sealed partial class monster_script : play_component
{
}
