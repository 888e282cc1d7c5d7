namespace Talvo.Game;

public sealed partial class home_ui_script : play_component
{
}
