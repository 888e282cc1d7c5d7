namespace Talvo.Game;

public sealed partial class effect_script : play_component
{
}
