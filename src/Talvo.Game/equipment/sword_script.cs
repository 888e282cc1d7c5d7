namespace Talvo.Game;

public sealed partial class sword_script : play_component
{
}
