namespace Talvo.Game;

public sealed partial class cloudsave_script : play_component
{
}
