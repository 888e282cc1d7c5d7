namespace Talvo.Game;

public sealed partial class adven_script : play_component
{
}
