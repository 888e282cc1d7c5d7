namespace Talvo.Game;

public sealed partial class game_manager
{
    public static int event_ok_count;
    public static int intro_chk;
    public static int player_level;
    public static int stage_num;
    public static int blacksmith_making_now;
    public static bool battle_start;
    public static int[] friend_get_bool = new int[6];
}

public sealed partial class home_ui_script
{
    public static bool dark_shop_open_bool;
}

public sealed partial class monster_script
{
    public Figure boss_king_obj = new(scene.World, "king") { Active = false };
    public Figure boss_devil_obj = new(scene.World, "devil") { Active = false };
}
