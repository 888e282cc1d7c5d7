namespace Talvo.Game;

public sealed partial class game_manager : play_component
{
}
