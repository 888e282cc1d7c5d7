namespace Talvo.Game;

public sealed partial class battle_ui_script : play_component
{
}
