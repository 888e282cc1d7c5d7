namespace Talvo.Game;

public sealed partial class monster_script
{
    public Figure boss_king_obj = new(scene.World, "king") { Active = false };
    public Figure boss_devil_obj = new(scene.World, "devil") { Active = false };
}

public sealed partial class battle_ui_script
{
    public static decimal hp_player_now;
}
