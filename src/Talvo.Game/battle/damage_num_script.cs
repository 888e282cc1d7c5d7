namespace Talvo.Game;

public sealed partial class damage_num_script : play_component
{
}
