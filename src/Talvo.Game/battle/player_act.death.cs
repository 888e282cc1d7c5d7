namespace Talvo.Game;

// The hero is hit, dies, and comes back.
public sealed partial class player_act
{
    const int combo_lost_per_hit = 50;
    const float revival_light_peak = 0.7f;

    static readonly float[] revival_light_widths =
    [
        0.02f, 0.03f, 0.05f, 0.08f, 0.12f, 0.17f, 0.23f, 0.3f, 0.38f, 0.47f, 0.57f, 0.64f, 0.66f, 0.68f, revival_light_peak,
        0.69f, 0.67f, 0.64f, 0.6f, 0.55f, 0.49f, 0.42f, 0.34f, 0.23f, 0.13f, 0.1f, 0.07f, 0.04f, 0.02f, 0,
    ];

    /// <summary>What the line over him says as he gets up again.</summary>
    public const string revival_line = "fight/revival";

    /// <summary>The sets of what getting up again shows, readied while it may come: the line over him, and the pictures.</summary>
    public const string revival_line_set = "getting up again, the line", revival_pictures_set = "getting up again, the pictures";

    /// <summary>
    /// The attachments that he shows as he gets up and swings, and may not have shown yet in this fight: the faces, the dust of
    /// his landing, and the blade's whirl and glint. The rest of him is on screen already.
    /// </summary>
    static readonly HashSet<string> revival_shows =
        ["eyes_shut", "eyes_open", "eyes_fierce", "eyes_wink", "mouth_smile", "mouth_grit", "mouth_shout", "mouth_grin", "dust", "whirl", "glint"];

    /// <summary>The result of the revival's video is awaited.</summary>
    public static bool video_ad_wait;

    /// <summary>Counts down each time the continue pop-up opens; at 0 there is no revival.</summary>
    public int revival_ad_count_int;

    /// <summary>1 once the shop's automatic revival is used up.</summary>
    public int game_auto_revival_count;

    /// <summary>The magic combo in tens, as last shown after a hit.</summary>
    public float chk_magic_combo_count;

    public Node continue_pop_obj = null!;
    public Button continue_btn = null!;
    public Button continue_leave_btn = null!;
    public Node continue_ad_icon_obj = null!;
    public Label revival_ad_count = null!;
    public Node revival_light_obj = null!;

    /// <summary>The combo's line as it reads when he gets up again, in the current language; never shown, only readied.</summary>
    public Label revival_line_ahead = null!;

    public void player_damage_ani()
    {
        game_manager.combo_count = summon_combo_count = 0;
        combo_text_text.Text = Texts.Get(game_manager.auto_play ? "fight/hit_in_auto_play" : "fight/hit");
        monster_script.monster_attack();
        run_in_fight(player_damage_ani_corou());

        heal_combo_count = Math.Max(heal_combo_count - combo_lost_per_hit, 0);
        magic_combo_count = Math.Max(magic_combo_count - combo_lost_per_hit, 0);
        if (magic_combo_count > 0)
            chk_magic_combo_count = game_math.round_single(magic_combo_count * 0.1f);
        heal_per.Text = Texts.Get("fight/percent", game_manager.pet_heal_bonus + heal_combo_count / 10 + 10);
        magic_per.Text = Texts.Get("fight/percent", (int)chk_magic_combo_count * 10 + game_manager.pet_skill_bonus + 200);
    }

    public void player_die_ani()
    {
        monster_script.auto_play_true_chk |= game_manager.auto_play;
        game_manager.auto_play = game_manager.command_start = false;
        summon_combo_count = 0;
        monster_script.command_attack_time_bar_speed = 2.5f;
        monster_script.monster_attack();
        Run(combo_text_ani());
        run_in_fight(player_die_slow());
        hero.Z = 0;
    }

    bool second_life_waits => game_manager.artifact_shop[1] == 1 && game_auto_revival_count == 0;

    /// <summary>Auto play that loses away from the boss begins the stage again, without the question.</summary>
    bool auto_play_restarts => monster_script.auto_play_true_chk && !game_manager.auto_play_boss_die;

    public void continue_pop_open()
    {
        continue_pop_fill();
        revival_ad_count_int = Math.Max(revival_ad_count_int - 1, 0);
        continue_pop_obj.Active = true;
        home_ui_script.continue_pop_shown();
        if (revival_ad_count_int > 0)
        {
            effect_script.revival_glow_ready();
            revival_ahead();
        }
        video_ad_script.ready_video();
    }

    /// <summary>Fills the question as it opens next: with the revivals that are left after that opening, and the video's mark.</summary>
    public void continue_pop_fill()
    {
        revival_ad_count.Text = Texts.Get("fight/revivals_left", Math.Max(revival_ad_count_int - 1, 0));
        continue_ad_icon_obj.Active = true;
    }

    /// <summary>
    /// Getting up again starts with the light that falls on him, a line over him and faces of his that the fight may not have
    /// shown, in the frame that it starts: they are readied while it may come, for the workers need a few frames, and held until
    /// it is over or left.
    /// </summary>
    public void revival_ahead()
    {
        Runtime.Current.PrepareAhead(revival_line_ahead, revival_line_set);
        Runtime.Current.Host.PrepareAhead(revival_pictures_set, revival_light_obj.Children.SelectMany(light => light.Sprites).Concat(hero_faces_and_swing()));
    }

    /// <summary>His attachments of <see cref="revival_shows"/>, in the skin that he wears.</summary>
    public IEnumerable<Sprite> hero_faces_and_swing() =>
        hero.Skeleton.Rig.SpritesOf(hero.Skeleton.SkinName).Where(sprite => revival_shows.Contains(sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..]));

    public static void revival_ahead_release()
    {
        Runtime.Current.Host.PrepareAhead(revival_line_set, []);
        Runtime.Current.Host.PrepareAhead(revival_pictures_set, []);
    }

    /// <summary>The first press asks for the video; once that has been watched, the next revives.</summary>
    public void game_continue()
    {
        if (revival_ad_count_int == 0)
            return;
        if (!continue_ad_icon_obj.Active)
        {
            run_in_fight(game_continue_corou());
            return;
        }
        video_ad_wait = true;
        video_ad_script.ad_name = "revival";
        video_ad_script.ShowRewardedVideo();
    }

    public void revival_light_start() => Run(revival_light_start_corou());

    void revivals_reset() => (revival_ad_count_int, game_auto_revival_count) = (6, 0);

    static void hero_heal_fully()
    {
        battle_ui_script.hp_player_now = game_manager.player_max_hp;
        battle_ui_script.hp_player_set();
    }

    IEnumerable<Wait> player_damage_ani_corou()
    {
        if (monster_script.boss_big_attack)
            yield return 0.25;
        hero.Play("damage");
        hero.Queue("idle");
        effect_script.player_damage_FX_show();
        sound_script.player_hit_play();
        run_in_fight(chk_home_pop());
        if (game_manager.auto_play)
            run_in_fight(auto_play_damage_delay());
    }

    IEnumerable<Wait> chk_home_pop()
    {
        yield return 0.7;
        waiting_leave_open();
    }

    IEnumerable<Wait> player_die_slow()
    {
        sound_script.player_hit_play();
        effect_script.player_damage_FX_show();
        yield return monster_script.boss_big_attack ? 0.2 : 0.1;

        hero.Play("die", loop: false);
        Time.Scale = 0.1f;
        yield return 0.2;

        Time.Scale = 1;
        // Asked for here, not as he falls: the slowed fall takes two seconds, longer than what is readied is held.
        if (game_manager.after_prologue && second_life_waits)
        {
            effect_script.revival_glow_ready();
            revival_ahead();
        }
        // The question that opens otherwise shows a panel, pictures and letters that the fight does not.
        else if (game_manager.after_prologue && !auto_play_restarts)
            home_ui_script.continue_pop_ready();
        game_manager.command_start = false;
        if (game_manager.intro_chk < game_manager.prologue_done)
            event_script.intro_3_player_die_start();
        yield return 0.8;

        if (!game_manager.after_prologue)
            yield break;
        if (second_life_waits)
        {
            game_auto_revival_count = 1;
            run_in_fight(game_continue_corou());
        }
        else if (auto_play_restarts)
            battle_restart();
        else
            continue_pop_open();
    }

    IEnumerable<Wait> game_continue_corou()
    {
        battle_ui_script.monster_attack_x_pos = 68;
        combo_text_text.Text = Texts.Get(revival_line);
        continue_pop_obj.Active = false;
        effect_script.bg_white_on_void();
        revival_light_start();
        effect_script.bg_white_on_void();
        yield return 0.5;

        hero.Play("revival", loop: false);
        hero.Queue("swing");
        hero.Queue("idle");
        hero_heal_fully();
        // Nobody struck while he lay, in slowed time, and what blows show may have given its room: the party strikes again as
        // soon as he is up.
        effect_script.sword_effect_ready();
        yield return 1;

        hero.Z = -7;
        game_manager.command_start = true;
        auto_play_resume();
        // The swing that follows shows the whirl.
        yield return hero.Skeleton.Rig.Duration("swing", hero.Skeleton.SkinName);
        revival_ahead_release();
    }

    IEnumerable<Wait> revival_light_start_corou()
    {
        sound_script.level_up_play();
        effect_script.level_up_effect_show_no_text();
        // Death has thrown him backwards.
        revival_light_obj.X = hero.X - (battle_ui_script.hp_player_now <= 0 ? 220 : 0);
        foreach (var width in revival_light_widths)
        {
            revival_light_obj.ScaleX = width;
            // In the prologue the light takes him away.
            if (width == revival_light_peak && game_manager.intro_chk == 4)
                hero.Alpha = 0;
            yield return width == revival_light_peak ? 0.1 : 0.03;
        }
    }
}
