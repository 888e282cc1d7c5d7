namespace Talvo.Game;

/// <summary>Tells the story: the dialogue box, the steps that speak in it, and what an event leaves behind.</summary>
public sealed partial class event_script : play_component
{
    public const float panel_low_y = 250;
    public const float left_panel_x = -130;
    public const float band_battle_y = -615;
    const float band_village_y = -525;
    const float panel_high_y = 320;
    const float left_panel_centre_x = -30;
    const int skip_seconds = 3;

    /// <summary>Next presses itself, because auto play was on when the boss fell.</summary>
    public static bool auto_skip_bool;

    /// <summary>The dialogue sent a summon away, which the next stage calls back.</summary>
    public static bool event_summon_hide_bool;

    public Node event_pop_obj = null!;
    public Node event_bottom_black_bg_obj = null!;
    public Image band_cloth = null!;

    /// <summary>
    /// In the village the band fades out after the last Next instead of vanishing, and holds the pointer while it does:
    /// Next lies over Battle!, and the second press of a double click must not start a fight.
    /// </summary>
    public Image band_fading = null!;
    public speech_panel left_panel = null!, right_panel = null!;
    public Button event_next_btn = null!;
    public Button skip_stop_btn = null!;
    public Label skip_text = null!;

    Sequence? skip_countdown;

    public Node event_pop_left => left_panel.root;
    public Node event_pop_right => right_panel.root;
    public Label event_text_left => left_panel.line;
    public Label event_text_right => right_panel.line;
    public Label event_text_left_name_text => left_panel.name;
    public Label event_text_right_name_text => right_panel.name;
    public Node home_pop_wait_obj => player_act.home_pop_wait_obj;

    /// <summary>From an event's first step until its ending has been stored.</summary>
    public bool event_runs { get; private set; }

    /// <summary>A stage has been cleared: tells its event if that is still due, or else moves on.</summary>
    public void event_chk()
    {
        talk_step = 1;
        lines_clear();
        event_text_left.Color = event_text_right.Color = Color.White;
        if (game_manager.event_ok_count < game_manager.stage_num && story_event.by_stage.TryGetValue(game_manager.stage_num, out var story))
        {
            event_runs = true;
            event_pop_open();
            tell(story);
        }
        else
            player_act.next_stage_corou_start();
    }

    public void event_pop_open()
    {
        event_pop_obj.Active = true;
        event_summon_hide_bool |= game_manager.summon_active_bool;
        player_act.summon_hide();
        panels_hide();
        pop_left_down();
        pop_right_down();
        band_place(band_battle_y);
        skip_stop_btn.Active = auto_skip_bool = monster_script.auto_play_true_chk;
        player_act.auto_play_end_event();
        home_pop_wait_obj.Active = false;
    }

    public void pop_left_on() => show_only(left_panel);
    public void pop_right_on() => show_only(right_panel);
    public void pop_left_up() => event_pop_left.LocalY = panel_high_y;
    public void pop_left_down() => event_pop_left.LocalY = panel_low_y;
    public void pop_right_up() => event_pop_right.LocalY = panel_high_y;
    public void pop_right_down() => event_pop_right.LocalY = panel_low_y;
    public void pop_left_pos_x_center() => event_pop_left.LocalX = left_panel_centre_x;
    public void panels_hide() => event_pop_left.Active = event_pop_right.Active = false;

    public void event_next_btn_open()
    {
        event_next_btn.Active = true;
        skip_countdown?.Stop();
        if (auto_skip_bool)
            skip_countdown = Run(skip_time_go_corou());
    }

    public void event_skip_stop()
    {
        skip_countdown_end();
        skip_stop_btn.Active = auto_skip_bool = monster_script.auto_play_true_chk = false;
    }

    IEnumerable<Wait> skip_time_go_corou()
    {
        for (var left = skip_seconds; left > 0; left--)
        {
            skip_text.Text = Texts.Get("dialogue/skip", left);
            yield return 1;
            if (!auto_skip_bool)
            {
                skip_text.Text = "";
                yield break;
            }
        }
        event_ok_btn_click();
    }

    const double band_fade_seconds = 0.4;

    void band_fade_out()
    {
        if (event_bottom_black_bg_obj.LocalY != band_village_y)
            return;
        band_fading.LocalPosition = band_cloth.ToRoot(default);
        Run(steps());

        IEnumerable<Wait> steps()
        {
            band_fading.Active = true;
            for (var left = band_fade_seconds; left > 0; left -= 1 / 60.0)
            {
                band_fading.Alpha = band_cloth.Alpha * (float)(left / band_fade_seconds);
                yield return Wait.Frame;
            }
            band_fading.Active = false;
        }
    }

    /// <summary>The band covers the tap buttons in a fight, and reaches up over the whole menu in the village.</summary>
    void band_place(float y) => (event_bottom_black_bg_obj.LocalY, band_cloth.LocalY) = (y, y == band_village_y ? 75 : 0);

    void skip_countdown_end()
    {
        skip_countdown?.Stop();
        skip_text.Text = "";
    }

    void show_only(speech_panel panel)
    {
        panels_hide();
        event_pop_obj.Active = panel.root.Active = true;
        lines_clear();
    }

    void lines_clear() => event_text_left.Text = event_text_right.Text = "";
}
