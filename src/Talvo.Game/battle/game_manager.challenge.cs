/*
 * Rolls a challenge's six left or right prompts, lights them after a short pause and judges the
 * answers one at a time. command_attack_command_set starts a round, and tap passes each side to
 * challenge_answer while the boss's challenge runs. command_attack_step links them: it is the
 * prompt now due, from 1 to 6, and outside that range taps are ignored. The last right answer
 * leads to command_success and a wrong one to the monster's command_failed.
 */
namespace Talvo.Game;

// A boss's challenge: six prompts to answer in slow motion. These are the prompts and their answers.
public sealed partial class game_manager
{
    public const int challenge_length = 6;

    /// <summary>The side of each prompt.</summary>
    public readonly int[] command_attack_what = new int[challenge_length + 1];

    public family<Image> command_attack_Image = null!;
    public family<Image> command_attack_effect_Image = null!;

    /// <summary>
    /// Indexed by side, so the order must match left_side, 0, and right_side, 1.
    /// </summary>
    readonly sprite_script dim_prompts = new("prompt/left_dim", "prompt/right_dim");
    readonly sprite_script command_attack_effect_sprite_script = sprite_script.numbered("prompt/flash_", 5);

    public void command_attack_command_set()
    {
        Run(command_attack_corou());
        for (var n = 1; n <= challenge_length; n++)
        {
            command_attack_what[n] = Rng.Range(0, 2);
            command_attack_Image[n].Sprite = dim_prompts[command_attack_what[n]];
        }
    }

    public void command_success()
    {
        // Closes the challenge and sets the step back to 0; the six answers then count as six
        // strikes in the combo.
        monster_script.command_success();
        combo_add(challenge_length);
        player_act.player_act_ani();
    }

    IEnumerable<Wait> command_attack_corou()
    {
        // The step stays at -1 for 0.05 seconds, so that no tap is judged before the prompts light
        // up.
        command_attack_step = -1;
        yield return 0.05;
        command_attack_step = 1;
        for (var n = 1; n <= challenge_length; n++)
        {
            Run(command_attack_effect_start(n));
            command_attack_Image[n].Sprite = command_script.looks[command_attack_what[n]];
        }
    }

    IEnumerable<Wait> command_attack_effect_start(int n)
    {
        var flash = command_attack_effect_Image[n];
        flash.Alpha = 1;
        foreach (var frame in command_attack_effect_sprite_script.sprite_img)
        {
            flash.Sprite = frame;
            yield return 0.003;
        }
        flash.Alpha = 0;
    }

    void challenge_answer(int side)
    {
        var n = command_attack_step;
        if (n is < 1 or > challenge_length)
            return;
        if (side != command_attack_what[n])
        {
            monster_script.command_failed();
            return;
        }
        Run(command_attack_effect_start(n));
        command_attack_Image[n].Sprite = dim_prompts[side];
        sound_script.kill_play_2();
        if (n < challenge_length)
            command_attack_step++;
        else
            command_success();
    }
}
