namespace Talvo.Game;

public sealed partial class text_script : play_component
{
}
