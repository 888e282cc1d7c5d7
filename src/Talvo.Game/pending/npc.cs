namespace Talvo.Game;

public sealed partial class monster_script
{
}

public sealed partial class battle_ui_script
{
}
