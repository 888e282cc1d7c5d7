namespace Talvo.Game;

public sealed partial class archive_script : play_component
{
}
