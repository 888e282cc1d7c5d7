namespace Talvo.Game;

public sealed partial class player_act : play_component
{
}
