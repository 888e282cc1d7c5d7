namespace Talvo.Game;

// The player's two taps, and the prompt rows that they are judged by.
public sealed partial class game_manager
{
    public const int left_side = 0, right_side = 1, either_side = 2;
    const double command_delay = 0.015;

    /// <summary>Where the two rows are sliding to.</summary>
    public static float command_now_x_pos_1, command_now_x_pos_2;

    public Node command_set_1_obj = null!;
    public Node command_set_2_obj = null!;

    /// <summary>The side that is due, between the rows.</summary>
    public Image command_now_Image_1 = null!;

    /// <summary>The same in each row's frame.</summary>
    public family<Image> command_frame_Image = null!;

    /// <summary>The covers that dim the left row, the middle and the right row.</summary>
    public family<Node> command_hide_obj = null!;

    double next_match_time;

    public Label text_Text => player_act.combo_text_text;

    /// <summary>A tap has only just been accepted; another one now is a bounce.</summary>
    public bool command_input_delay
    {
        get => Time.Now < next_match_time;
        set => next_match_time = value ? Time.Now + command_delay : 0;
    }

    public void left_tap() => tap(left_side);

    public void right_tap() => tap(right_side);

    public void command_match()
    {
        if (command_input_delay)
            return;
        rows_slide();
        combo_add(1);
        combo_max_chk();
        player_act.player_act_ani();
        command_input_delay = true;
    }

    /// <summary>A wrong tap, or the monster's timer running out.</summary>
    public void miss_func()
    {
        player_act.camera_miss();
        if (battle_ui_script.player_hp_percent > 0)
            text_Text.Text = Texts.Get(banner_ad_script.banner_view_chk_bool ? "fight/miss_in_auto_play" : "fight/miss");
        combo_count = 0;
    }

    public void combo_max_chk() => archive_script.combo_max = Math.Max(archive_script.combo_max, combo_count);

    public void first_command_roll()
    {
        auto_play = false;
        combo_max_chk();
        battle_ui_script.hp_monster_now = 1;
        player_act.pet_combo_set();
        player_act.monster_kill_chk();
        text_Text.Text = Texts.Get("fight/start");
        Run(first_command_roll_corou());
    }

    public void command_re_set()
    {
        command_now_x_pos_1 = command_now_x_pos_2 = command_set_1_obj.LocalX = command_set_2_obj.LocalX = 0;
        command_script.line_up();
    }

    protected override void Update()
    {
        if (battle_start && !auto_play)
        {
            command_set_1_obj.LocalX = game_math.ease(command_set_1_obj.LocalX, command_now_x_pos_1, 15, Time.Delta);
            command_set_2_obj.LocalX = game_math.ease(command_set_2_obj.LocalX, command_now_x_pos_2, 15, Time.Delta);
            if (!event_script.event_pop_obj.Active)
                keys_read();
        }

        // After the keys, so that the frame of a tap already shows the next prompt.
        if (command_now_num is >= left_side and <= either_side)
            command_now_Image_1.Sprite = command_frame_Image[1].Sprite = command_frame_Image[2].Sprite = command_script.looks[command_now_num];
        foreach (var cover in command_hide_obj)
            cover.Active = !command_start || monster_script.boss_big_attack;
    }

    void keys_read()
    {
        var alive = battle_ui_script.hp_player_now > 0;
        if (alive && Input.WasPressed(Key.Left))
            left_tap();
        if (alive && Input.WasPressed(Key.Right))
            right_tap();
        if (pet_level[1] == 1 && Input.WasPressed(Key.Up))
            player_act.skill_heal();
        if (pet_level[2] == 1 && Input.WasPressed(Key.Down))
            player_act.skill_attack();
    }

    void tap(int side)
    {
        if (event_script.event_pop_obj.Active)
            return;
        if (player_act.adven_bool)
            player_act.player_jump();
        if (command_start && Time.Scale == 1 && !monster_script.boss_big_attack)
        {
            if (command_now_num == side || command_now_num == either_side)
                command_match();
            else if (!battle_ui_script.fever_bool && command_script.fever_end_delay <= 0)
                miss_func();
        }
        auto_play = false;
        if (monster_script.boss_big_attack)
            challenge_answer(side);
    }

    void combo_add(int strikes)
    {
        combo_count += strikes;
        text_Text.Text = Texts.Get("fight/combo", combo_count);
    }

    static void rows_slide()
    {
        command_now_x_pos_1 -= command_script.spacing;
        command_now_x_pos_2 += command_script.spacing;
        command_script.advance();
    }

    /// <summary>The rows spin like a slot machine.</summary>
    IEnumerable<Wait> first_command_roll_corou()
    {
        for (var slide = 1; slide < 10; slide++)
        {
            rows_slide();
            yield return command_delay;
            yield return command_delay;
        }
        rows_slide();
        command_re_set();
    }
}
