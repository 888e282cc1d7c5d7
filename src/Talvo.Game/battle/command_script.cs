namespace Talvo.Game;

/// <summary>One prompt, shown twice: in the left row (1) and, mirrored, in the right (2).</summary>
public sealed class prompt_pair(Image command_1, Image command_2)
{
    public const int left = 1, right = 2, either = 3;

    public readonly Image command_1 = command_1, command_2 = command_2;

    /// <summary><see cref="left"/>, <see cref="right"/> or <see cref="either"/>.</summary>
    public int ran_set_command = left;

    /// <summary>Its place, counted outwards from the middle of the screen.</summary>
    public int slot;
}

/// <summary>
/// The ring of six prompts. A tap turns it at once and only the picture eases after it,
/// so however fast the taps come, the prompt that is shown as due is the one that is judged.
/// </summary>
public sealed class command_script : play_component
{
    public const int pair_count = 6, due_slot = 3;
    public const float spacing = 74;
    const float first_slot_x = 100;

    /// <summary>The side last rolled: 0 left, 1 right.</summary>
    public static int ran_command;

    /// <summary>For this many prompts after a fever, a wrong tap is forgiven.</summary>
    public static int fever_end_delay;

    public family<prompt_pair> pair = null!;

    /// <summary>Left, right, either.</summary>
    public readonly sprite_script looks = new("prompt/left", "prompt/right", "prompt/either");

    public static float slot_x(int slot) => first_slot_x + spacing * slot;

    public prompt_pair pair_at(int slot) => pair[(slot - pair[1].slot + pair_count) % pair_count + 1];

    /// <summary>Rolls a pair's side. The longer the combo, the more often the side changes; against a boss, most often.</summary>
    public void ran_set(int n) => roll(pair[n]);

    /// <summary>Moves every pair one place outwards. The outermost comes back in the middle as a new prompt.</summary>
    public void advance()
    {
        foreach (var each in pair)
            each.slot = (each.slot + 1) % pair_count;
        var newest = pair_at(0);
        if (battle_ui_script.fever_bool)
            turn(newest, prompt_pair.either);
        else
            roll(newest);
        place(newest);
        make_due();
    }

    public void line_up()
    {
        for (var n = pair.first; n <= pair.last; n++)
        {
            pair[n].slot = n - 1;
            place(pair[n]);
        }
        make_due();
    }

    /// <summary>In a fever, every prompt takes either side.</summary>
    public void rows_show_either()
    {
        foreach (var each in pair)
            turn(each, prompt_pair.either);
        game_manager.command_now_num = game_manager.either_side;
    }

    protected override void Start()
    {
        foreach (var each in pair)
            roll(each);
        fever_end_delay = 0;
    }

    void roll(prompt_pair rolled)
    {
        if (game_manager.stage_sub_num == 5 || game_manager.combo_count > 250)
            ran_command = Rng.Range(0, 2) == 1 ? Rng.Range(0, 2) : 1 - ran_command;
        else if (game_manager.combo_count >= 100 || Rng.Range(0, 3) == 0)
            ran_command = Rng.Range(0, 2);
        turn(rolled, ran_command + 1);
    }

    void turn(prompt_pair turned, int side)
    {
        turned.ran_set_command = side;
        turned.command_1.Sprite = turned.command_2.Sprite = looks[side - 1];
    }

    void make_due()
    {
        var due = pair_at(due_slot);
        if (battle_ui_script.fever_bool)
            turn(due, prompt_pair.either);
        if (fever_end_delay > 0)
            fever_end_delay--;
        game_manager.command_now_num = due.ran_set_command - 1;
        player_act.tap_buttons_show(fever: due.ran_set_command == prompt_pair.either);
    }

    static void place(prompt_pair placed)
    {
        placed.command_1.LocalX = -slot_x(placed.slot) - game_manager.command_now_x_pos_1;
        placed.command_2.LocalX = slot_x(placed.slot) - game_manager.command_now_x_pos_2;
    }
}

public sealed partial class bg_repeat_script
{
    /// <summary>New prompts for a new fight.</summary>
    public void command_reset()
    {
        game_manager.command_now_num = Rng.Range(0, 2);
        for (var n = 1; n <= command_script.pair_count; n++)
            command_script.ran_set(n);
    }
}

public sealed partial class player_act
{
    public Button btn_left = null!;
    public Button btn_right = null!;

    readonly sprite_script btn_left_sprite_script = new("prompt/button_left", "prompt/button_left_fever");
    readonly sprite_script btn_right_sprite_script = new("prompt/button_right", "prompt/button_right_fever");

    /// <summary>The prompts and the buttons that answer them, in both looks: a fever shows only its own for seconds on end.</summary>
    public IEnumerable<Sprite> prompt_sprites => command_script.looks.sprite_img.Concat(btn_left_sprite_script.sprite_img).Concat(btn_right_sprite_script.sprite_img);

    public void tap_buttons_show(bool fever)
    {
        btn_left.Sprite = btn_left_sprite_script[fever ? 1 : 0];
        btn_right.Sprite = btn_right_sprite_script[fever ? 1 : 0];
    }
}
