namespace Talvo.Game;

// The combo's texts, the hit zone's pulses and the shake of a miss.
public sealed partial class player_act
{
    public const float hit_zone_rest_scale = 2;
    const double pop_step = 0.03;

    static readonly float[] pop_in = [1.3f, 1.2f, 1.1f, 1.05f, 1];
    static readonly float[] pop_out = [0.9f, 0.8f, 0.7f, 0.5f, 0.3f, 0.1f, 0];
    static readonly float[] big_pulse = [3, 2.9f, 2.6f, 2.2f, hit_zone_rest_scale];
    static readonly float[] small_pulse = [2.4f, 2.3f, 2.2f, hit_zone_rest_scale];
    static readonly (float camera, float rows, double wait)[] miss_shake =
        [(-25, -15, 0.03), (15, 15, 0.03), (-15, -10, 0.03), (25, 10, 0.03), (5, 0, 0.03), (-5, 0, 0.1)];

    public Label combo_text_text = null!;

    /// <summary>Never shown: the combo's line, readied among the fight's numbers.</summary>
    public Label[] combo_lines_ahead = [];

    /// <summary>
    /// What the combo's line may say in a fight, one line each: the combo, with all ten digits over two, and the words of the
    /// first prompt, of a miss and of a hit, which several languages write apart.
    /// </summary>
    public static string[] combo_lines() => [Texts.Get("fight/combo", 12345), Texts.Get("fight/combo", 67890),
        Texts.Get("fight/start"), Texts.Get("fight/miss"), Texts.Get("fight/miss_in_auto_play"), Texts.Get("fight/hit"), Texts.Get("fight/hit_in_auto_play")];

    /// <summary>The lines of <see cref="combo_lines_ahead"/> that hold words, after the combo's two of digits.</summary>
    public IEnumerable<Node> combo_words_ahead => combo_lines_ahead.Skip(2);

    /// <summary>Between the combo's largest and its rest, so that one size of its letters does for its whole pop.</summary>
    public const float combo_ahead_scale = 1.15f;

    /// <summary>The word at a combo's milestone.</summary>
    public Label combo_text_2_text = null!;

    /// <summary>The result of a boss's challenge.</summary>
    public Label combo_text_3_text = null!;

    /// <summary>The combo as it is carried from one wave to the next.</summary>
    public Label combo_text_chk_text = null!;

    /// <summary>The rows and the tap buttons, which the village slides away.</summary>
    public Node command_set_obj = null!;

    /// <summary>The rows and the hit zone, which a miss shakes.</summary>
    public Node command_shake_obj = null!;

    public Node combo_text_obj => combo_text_text;
    public Node combo_text_2_obj => combo_text_2_text;
    public Node combo_text_3_obj => combo_text_3_text;
    public Node command_now_obj => game_manager.command_now_Image_1;

    public IEnumerable<Wait> combo_text_ani()
    {
        if (!game_manager.summon_active_bool && game_manager.combo_count >= 20)
            summon_chk();
        if (game_manager.combo_count is 50 or 100 or 200 or 300 or 400 or 500)
        {
            combo_text_2_text.Text = Texts.Get($"fight/milestone_{game_manager.combo_count}");
            Run(combo_text_2_ani());
        }
        foreach (var wait in scale_through(combo_text_obj, pop_in))
            yield return wait;
    }

    public IEnumerable<Wait> combo_text_2_ani() => word_pop(combo_text_2_obj);

    public void combo_text_3_ani_start() => Run(combo_text_3_ani());

    public IEnumerable<Wait> combo_text_3_ani()
    {
        foreach (var wait in word_pop(combo_text_3_obj))
            yield return wait;
        yield return 0.3;
        monster_script.boss_big_attack = false;
    }

    public IEnumerable<Wait> combo_text_chk_ani()
    {
        if (game_manager.stage_sub_num != boss_sub_stage)
        {
            combo_text_chk_text.Text = combo_text_text.Text;
            Run(combo_text_chk_ani_ani());
        }
        yield return 2;
        combo_text_chk_text.Text = "";
    }

    public void command_shake()
    {
        if (!game_manager.auto_play)
            Run(command_shake_corou());
    }

    public void command_shake_2()
    {
        if (!game_manager.auto_play)
            Run(command_shake_corou_2());
    }

    public void camera_miss() => run_in_fight(camera_shake_miss());

    IEnumerable<Wait> command_shake_corou() => scale_through(command_now_obj, big_pulse);

    IEnumerable<Wait> command_shake_corou_2() => scale_through(command_now_obj, small_pulse);

    IEnumerable<Wait> camera_shake_miss()
    {
        game_manager.command_start = false;
        damage_num_script.damage_num_show_player();
        hero.Skeleton.HitTint = Color.Grey(0.7f);
        if (battle_ui_script.hp_player_now > 0)
        {
            foreach (var (camera, rows, wait) in miss_shake)
            {
                scene.Camera.LocalPosition += new Vector2(camera);
                command_shake_obj.LocalPosition += new Vector2(rows);
                yield return wait;
            }
        }
        else
            yield return 0.1;

        hero.Skeleton.HitTint = Color.Clear;
        yield return 0.3;
        game_manager.command_start = battle_ui_script.player_hp_percent > 0;
    }

    IEnumerable<Wait> combo_text_chk_ani_ani()
    {
        while (combo_text_chk_text.Text.Length > 0)
        {
            combo_text_chk_text.Alpha = 0.85f;
            yield return 0.033;
            combo_text_chk_text.Alpha = 1;
            yield return 0.033;
        }
    }

    IEnumerable<Wait> combo_text_effect()
    {
        for (var bright = true; ; bright = !bright)
        {
            combo_text_text.Alpha = combo_text_2_text.Alpha = combo_text_3_text.Alpha = bright ? 1 : 0.8f;
            yield return pop_step;
        }
    }

    static IEnumerable<Wait> word_pop(Node word) => scale_through(word, pop_in).Append(0.5).Concat(scale_through(word, pop_out));

    static IEnumerable<Wait> scale_through(Node node, float[] scales)
    {
        for (var i = 0; i < scales.Length; i++)
        {
            if (i > 0)
                yield return pop_step;
            node.Scale = new(scales[i]);
        }
    }
}
