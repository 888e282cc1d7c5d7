namespace Talvo.Game;

/// <summary>The battle's bars and the numbers behind them. This file holds both sides' hit points.</summary>
public sealed partial class battle_ui_script : play_component
{
    // A hit-point fill slides this far under its mask, to this distance from the centre when it is empty.
    const float hp_bar_width = 120, hp_bar_empty_x = 190;
    const float monster_bar_refill_x = 140;
    const float fever_lost_per_hit = 15;

    /// <summary>A second: a host keeps what it was asked to prepare for longer than that.</summary>
    const int screen_covers_kept_frames = 60;

    public static decimal hp_player_now;
    public static decimal hp_monster_now;

    /// <summary>From 0 to 1.</summary>
    public static decimal player_hp_percent;
    public static float monster_hp_bar_x_pos;

    public decimal monster_hp_percent;
    public float player_hp_bar_x_pos;
    public bool level_up_hp_full;
    public int intro_player_hp_0_count;
    public string hp_player_now_string = "";
    public string player_max_hp_string = "";
    public string hp_monster_now_string = "";
    public string monster_max_hp_string = "";

    /// <summary>The fallen opponent has been paid for; further hits on it are no kills.</summary>
    public bool monster_kill_counted;

    public Node battle_bottom_bar_set_obj = null!;
    public Node hp_bar_player_obj = null!;
    public Node hp_bar_monster_obj = null!;
    public Label hp_player_text_Text = null!;
    public Label hp_player_text_p_Text = null!;
    public Label hp_monster_text_Text = null!;
    public Label hp_monster_text_p_Text = null!;
    public Image player_face_Image = null!;

    /// <summary>Never shown: the bars' texts, for their letters to be made ahead (<see cref="bars_ahead_fill"/>).</summary>
    public Node bars_ahead_obj = null!;
    public Label[] bars_ahead = [];

    string portrait_skin = "";

    protected override void Start()
    {
        (fever_num, fever_bool) = (0, false);
        monster_hp_percent = player_hp_percent = 1;
        exp_percent = 1;
        level_text_set();
        monster_attack_x_pos = timer_start;
        Run(damage_bar_warning_corou_show());
    }

    protected override void Update()
    {
        fever_update();
        // These cover the whole screen at a fever, a summon, a challenge or a boss's arrival, at any moment of a fight,
        // and a picture that size takes a worker several frames: they are kept ready while the fight lasts.
        if (game_manager.battle_start && Time.Frame % screen_covers_kept_frames == 0)
            Runtime.Current.Host.Prepare(screen_covers);
        if (portrait_skin != scene.cast.hero.Skeleton.SkinName)
        {
            portrait_skin = scene.cast.hero.Skeleton.SkinName;
            player_face_Image.Sprite = Sprite.Named($"hero/{portrait_skin}/portrait");
        }
    }

    Sprite[] screen_covers => field ??= [.. bg_black_skill_renderer.Sprites, .. bg_alert_Image.Sprites, .. effect_script.boss_skeleton.Sprites];

    protected override void FixedUpdate()
    {
        if (game_manager.intro_chk != 2)
            bg_black_skill_renderer.Alpha = game_math.ease(bg_black_skill_renderer.Alpha, 0, 1, Time.FixedDelta);
        monster_hp_bar_x_pos = (float)monster_hp_percent * -hp_bar_width + hp_bar_empty_x;
        player_hp_bar_x_pos = (float)player_hp_percent * hp_bar_width - hp_bar_empty_x;
        slide(hp_bar_monster_obj, monster_hp_bar_x_pos, 100);
        slide(hp_bar_player_obj, player_hp_bar_x_pos, 10);
        slide(exp_bar_obj, exp_bar_x_pos, 10);
        if (game_manager.intro_chk >= 2)
            attack_timer_step();
        else
            tutorial_step();

        static void slide(Node bar, float x, float rate) => bar.LocalX = game_math.ease(bar.LocalX, x, rate, Time.FixedDelta);
    }

    public void hp_player_set()
    {
        var full = game_manager.player_max_hp;
        if (level_up_hp_full || hp_player_now > full)
            hp_player_now = full;
        level_up_hp_full = false;
        player_hp_percent = share(hp_player_now, full, 0);
        hp_player_now_string = number_text.of(Math.Max(0, hp_player_now));
        player_max_hp_string = number_text.of(full);
        hp_player_text_Text.Text = amount_text(hp_player_now_string, player_max_hp_string);
        hp_player_text_p_Text.Text = percent_text(hp_player_now > 0 ? Math.Max(0.01m, player_hp_percent) : 0);
    }

    /// <summary>The last damage lands on the hero.</summary>
    public void fever_minus()
    {
        // The prologue's fight is lost at the second hit, whatever happens.
        if (game_manager.intro_chk == 4 && ++intro_player_hp_0_count == 2)
            hp_player_now = 0;
        if (!fever_bool)
            fever_num -= fever_lost_per_hit;
        hp_player_now = game_math.add(hp_player_now, -damage_num_script.damage_ran);
        if (hp_player_now <= 0)
        {
            player_act.player_die_ani();
            hp_player_now = 0;
            game_manager.command_start = false;
        }
        else
        {
            monster_attack_x_pos = Math.Max(timer_start, monster_attack_x_pos - timer_won_per_hit);
            player_act.player_damage_ani();
        }
        hp_player_set();
    }

    public void monster_hp_take(decimal damage)
    {
        if (hp_monster_now > 0)
            monster_kill_counted = false;
        hp_monster_now = game_math.add(hp_monster_now, -damage);
        monster_hp_down();
    }

    public void monster_hp_down()
    {
        monster_hp_percent = share(hp_monster_now, monster_script.monster_hp, 0.01m);
        hp_monster_now_string = number_text.of(Math.Max(0, hp_monster_now));
        hp_monster_text_p_Text.Text = percent_text(monster_hp_percent);
        hp_monster_text_Text.Text = amount_text(hp_monster_now_string, monster_max_hp_string);
    }

    public void hp_monster_first_set()
    {
        hp_monster_text_p_Text.Text = percent_text(1);
        hp_monster_text_Text.Text = Texts.Get("bars/unknown_amount");
        monster_attack_x_pos = timer_start;
        damage_bar_obj.LocalX = 130;
        monster_hp_percent = 1;
        hp_bar_monster_obj.LocalX = monster_bar_refill_x;
    }

    public void hp_monster_set() => Run(monster_die());

    public void hp_boss_die()
    {
        hp_monster_text_p_Text.Text = percent_text(0);
        hp_monster_text_Text.Text = amount_text("0", monster_max_hp_string);
    }

    /// <summary>Fills the bar for the next opponent, who in a wave is chosen during the wait.</summary>
    IEnumerable<Wait> monster_die()
    {
        if (player_act.battle_ready == 1)
            hp_boss_die();
        if (game_manager.stage_sub_num < monster_script.boss_sub_stage)
            yield return 0.03;
        hp_bar_monster_obj.LocalX = monster_bar_refill_x;
        hp_monster_now = monster_script.monster_hp;
        monster_kill_counted = false;
        monster_max_hp_string = number_text.of(monster_script.monster_hp);
        monster_hp_down();
    }

    static decimal share(decimal part, decimal whole, decimal least) => part <= 0 ? least : part >= whole ? 1 : Math.Max(least, part / whole);

    /// <summary>
    /// The opponent's bar shows his level and health in the very frames that the party sets out in, too soon for letters made
    /// then, and the village shows only the hero's: the village readies every character that the bars' numbers may show, in the
    /// shown language, in each of their styles.
    /// </summary>
    public void bars_ahead_fill()
    {
        var characters = number_text.characters;
        bars_ahead[0].Text = bars_ahead[1].Text = amount_text(characters[..10], characters[10..]) + percent_text(1) + Texts.Get("bars/unknown_amount");
        bars_ahead[2].Text = Texts.Get("bars/monster_level", characters[..10]);
    }

    static string percent_text(decimal share) => Texts.Get("bars/percent", (int)(share * 100));

    static string amount_text(string part, string whole) => Texts.Get("bars/amount", part, whole);
}
