namespace Talvo.Game;

public sealed partial class treasure_script : play_component
{
}
