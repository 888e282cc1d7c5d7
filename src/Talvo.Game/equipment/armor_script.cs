namespace Talvo.Game;

public sealed partial class armor_script : play_component
{
}
