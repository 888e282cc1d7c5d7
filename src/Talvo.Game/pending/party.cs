namespace Talvo.Game;

public sealed partial class player_act
{
    public static bool player_go_right_bool;
    public Button home_btn_Button = new(scene.Canvas) { Active = false };
    public Button auto_btn_Button = new(scene.Canvas) { Active = false };
    public SpriteNode bg_black_bg_obj = new(scene.World) { Active = false };
    public Label combo_text = new(scene.Canvas, kit.line) { Active = false };
    public AudioSource dungeon_music = new(scene.music_obj);
    public AudioSource house_music = new(scene.music_obj);
    public bool event_chk_bool;
    public bool remember_sub_stage_bool;
    public int remember_sub_stage;
    public int game_auto_revival_count;
    public int revival_ad_count_int;
    public float pet_rori_y_pos, pet_zoze_y_pos, pet_3_y_pos, pet_4_y_pos;
    public float player_taget_x;
    public void battle_out() { }
    public IEnumerable<Wait> battle_out_corou() => [];
    public void house_music_off() { }
    public void intro_start() { }
    public void tap_buttons_show(bool fever) { }
}

public sealed partial class battle_ui_script
{
}

public sealed partial class bg_repeat_script
{
    public void command_reset() { }
}

public sealed partial class damage_num_script
{
}

public sealed partial class monster_script
{
}

public sealed partial class summon_script
{
    public static int summon_show_combo;
    public static float summon_speed;
}
