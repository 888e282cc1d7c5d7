namespace Talvo.Game;

public sealed partial class blacksmith_script : play_component
{
}
