namespace Talvo.Game;

/// <summary>The village screen: the camera's glide along the street, the sliding interface, and what a return home resets.</summary>
public sealed partial class home_ui_script : play_component
{
    const float hero_trail = 100;
    const float far_view_share = 0.4f;
    const float cloud_step = 0.4f;
    const float bars_y_home = -145;
    const float bars_y_away = -225;

    /// <summary>The menu is away: a fight or a run is on.</summary>
    public static bool home_ui_close;

    /// <summary>The x of the building chosen last, to which the camera glides.</summary>
    public static int ui_select_pos_x;

    /// <summary>Where the menu and the hero's corner stand in the village, from where they slide away for a fight.</summary>
    public const float menu_y_at_home = 604, state_x_at_home = 90;

    public Node home_bottom_ui_set = null!;
    public Node state_area_obj = null!;

    /// <summary>It would lie across the street, so it fades as the bars slide home.</summary>
    public Node fever_gauge = null!;

    /// <summary>What the hero has equipped.</summary>
    public Image main_sword_Image = null!, main_armor_Image = null!, main_summon_Image = null!;

    public Figure player_obj => scene.cast.hero;
    public Figure player_skeleton_ani => scene.cast.hero;
    public Camera camera_obj => scene.Camera;
    public Node command_set_obj => player_act.command_set_obj;
    public Node battle_bottom_bar_set_obj => battle_ui_script.battle_bottom_bar_set_obj;

    /// <summary>False as well while the menu slides away, when its buttons can still be reached.</summary>
    public static bool at_home => in_village && !home_ui_close;

    static bool in_village => player_act.battle_ready == player_act.mode_home;

    /// <summary>The last step of every refresh, in a fight as at home.</summary>
    public void home_set()
    {
        battle_ui_script.hp_player_now = game_manager.player_max_hp;
        game_manager.stage_monster_kill = 0;
        battle_ui_script.hp_player_set();
        // The boss has to be reached again.
        game_manager.stage_sub_num = game_manager.stage_sub_num switch { 5 => 4, > 5 => 1, var wave => wave };
        game_manager.combo_count = 0;
        text_script.stage_num_set();
        ui_chk();
        player_act.adven_bool = false;
        player_act.dungeon_start_normal_bool = false;
        if (game_manager.after_prologue)
        {
            archive_script.archive_set();
            archive_script.new_archive_chk();
        }
        game_manager.command_re_set();
        monster_script.rush_atk_bool = false;
        banner_ad_script.banner_hide();
        gold_get_script.new_home_armor_bool = false;
        gold_get_script.new_home_summon_bool = false;
    }

    protected override void Update()
    {
        back_key_chk();
        if (in_village)
            follow_camera();
        prepare_pop_ups_ahead();
        village_pictures_follow_party();
    }

    protected override void FixedUpdate()
    {
        // Whatever the hero is doing: a pet's skill can end his run, and the menu must still come back.
        if (game_manager.battle_start || player_act.battle_ready >= player_act.mode_leaving)
            slide_interface();
        fever_gauge.Tint = Color.White with { A = Math.Clamp((battle_bottom_bar_set_obj.LocalY - bars_y_home) / (bars_y_away - bars_y_home), 0, 1) };
        if (!game_manager.battle_start)
            home_cloud_set.X = home_cloud_set.X < -6500 ? 3000 : home_cloud_set.X - cloud_step;
    }

    void follow_camera()
    {
        if (!state_pop_obj.Active && !cloth_pop_obj.Active)
            player_obj.X = game_math.ease(player_obj.X, camera_obj.X - hero_trail, 3, Time.Delta);
        camera_obj.X = game_math.ease(camera_obj.X, ui_select_pos_x, 5, Time.Delta);
        home_bg_obj.X = far_view_share * camera_obj.X;
    }

    void slide_interface()
    {
        home_bottom_ui_set.LocalY = slid(home_bottom_ui_set.LocalY, away: 50, at_home: menu_y_at_home);
        command_set_obj.LocalY = slid(command_set_obj.LocalY, away: -290, at_home: -357);
        battle_bottom_bar_set_obj.LocalY = slid(battle_bottom_bar_set_obj.LocalY, bars_y_away, bars_y_home);
        state_area_obj.LocalX = slid(state_area_obj.LocalX, away: 280, at_home: state_x_at_home);

        static float slid(float now, float away, float at_home) => game_math.ease(now, home_ui_close ? away : at_home, 5, Time.FixedDelta);
    }
}
