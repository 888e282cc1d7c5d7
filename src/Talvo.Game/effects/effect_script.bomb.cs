/*
 * Plays the bomb in two halves that the story calls in turn. bomb_effect_start places it ahead of
 * the hero, fades it in and cycles its pictures; bomb_effect_end swells it, sets off bomb_blast
 * and lets it shrink away. The halves share bomb_effect_obj, whose alpha is also the signal
 * between them: the picture cycle runs until it is 0. At stages 499 and 500 the end also grows the
 * bomb from nothing and shows or hides the king.
 */
namespace Talvo.Game;

// The story's bomb: a demon's last fire, which hangs before the hero, swells and bursts.
public sealed partial class effect_script
{
    const float bomb_scale = 2.35f;
    const int bomb_distance = 300;
    const int king_revealed_stage = 499;
    const int king_destroyed_stage = 500;

    /// <summary>In the finale the bomb first grows out of nothing, by these scales.</summary>
    static readonly float[] bomb_birth = [0, 0.2f, 0.5f, 0.9f, 1.5f, 2.3f];

    /// <summary>How much it grows, whether the screen flashes, and for how many frames that holds.</summary>
    static readonly (float growth, bool flash, int frames)[] bomb_swelling =
    [
        (0, false, 2), (0.01f, false, 2), (0.02f, false, 2), (0.03f, true, 2), (0.04f, false, 2), (0.05f, true, 2), (0.06f, false, 2),
        (0.07f, true, 2), (0.08f, false, 2), (0.09f, true, 2), (0.1f, false, 1), (0.12f, false, 1), (0.14f, false, 1), (0.17f, true, 1),
        (0.2f, false, 1), (0.25f, false, 1), (0.3f, false, 1), (0.35f, true, 1), (0.4f, false, 1), (0.5f, false, 1), (0.6f, false, 1),
    ];

    /// <summary>
    /// Growth is added to the scale left by the swelling, so the bomb shrinks from 5.93 to 4.63. No
    /// alpha here is 0, which keeps the pictures cycling to the last step.
    /// </summary>
    static readonly (float growth, float alpha)[] bomb_dying = [(0, 0.9f), (-0.5f, 0.9f), (-0.4f, 0.8f), (-0.2f, 0.6f), (-0.1f, 0.4f), (-0.1f, 0.2f)];

    public SpriteNode bomb_effect_obj = null!;

    readonly sprite_script bomb_effect_sprite_script = sprite_script.numbered("fx/bomb_", 8);
    int bomb_ani_count;

    public void bomb_effect_start()
    {
        (bomb_effect_obj.X, bomb_effect_obj.Scale) = (player_obj.X + bomb_distance, new(bomb_scale));
        Run(bomb_effect_a_plus_corou());
        Run(bomb_effect_start_corou());
    }

    public void bomb_effect_end() => Run(bomb_effect_end_corou());

    IEnumerable<Wait> bomb_effect_a_plus_corou()
    {
        for (var tenths = 1; tenths < 10; tenths++)
        {
            bomb_effect_obj.Alpha = tenths / 10f;
            yield return frame_time;
        }
        bomb_effect_obj.Alpha = 1;
    }

    IEnumerable<Wait> bomb_effect_start_corou()
    {
        // The bomb starts at alpha 0, which would end the loop below at once; this wait lets the
        // fade-in raise it first.
        yield return frame_time;
        while (bomb_effect_obj.Alpha != 0)
        {
            bomb_ani_count = (bomb_ani_count + 1) % bomb_effect_sprite_script.count;
            // Eight pictures of 0.06 seconds each bring a flash about every half second.
            if (bomb_ani_count == 0)
                bg_white_on_void();
            bomb_effect_obj.Sprite = bomb_effect_sprite_script[bomb_ani_count];
            yield return 2 * frame_time;
        }
    }

    IEnumerable<Wait> bomb_effect_end_corou()
    {
        var bomb = bomb_effect_obj;
        var grows_from_nothing = game_manager.stage_num is king_revealed_stage or king_destroyed_stage;
        bomb.Alpha = 1;
        // Placed anew from where the hero stands now, as he may have moved since the bomb
        // appeared.
        bomb.MoveTo(player_obj.X + bomb_distance, bomb.Y, 0);
        bg_white_on_void();
        foreach (var scale in grows_from_nothing ? bomb_birth : [])
        {
            bomb.Scale = new(scale);
            yield return 2 * frame_time;
        }
        bomb.Scale = new(bomb_scale);
        // The steps add up: their growths total 3.58, taking the scale from 2.35 to 5.93 in 31
        // frame times, about 0.93 seconds. Changing one entry shifts the size of all that follow,
        // the dying steps included.
        foreach (var (growth, flash, frames) in bomb_swelling)
        {
            if (flash)
                bg_white_on_void();
            bomb.Scale += new Vector2(growth);
            yield return frames * frame_time;
        }

        bomb_blast();
        foreach (var (growth, alpha) in bomb_dying)
        {
            (bomb.Scale, bomb.Alpha) = (bomb.Scale + new Vector2(growth), alpha);
            yield return 2 * frame_time;
        }
        // Exactly 0, since this is what stops bomb_effect_start_corou.
        bomb.Alpha = 0;
        FX_command_failed_play();
        if (game_manager.stage_num == king_destroyed_stage)
            npc_script.npc_boss_king_hide();
    }

    void bomb_blast()
    {
        bg_white_on_void();
        bg_white_on_void_2();
        kill_effect_aron();
        kill_effect_show();
        // The king appears under cover of the flashes just started, and at stage 500 he is hidden
        // only after the bomb is gone.
        if (game_manager.stage_num == king_revealed_stage)
            npc_script.king_boss_view();
        sound_script.thunder_play();
        sound_script.kill_play_3();
        scene.cast.friend[4].Active = false;
        npc_script.wolf_die();
        npc_script.npc_boss_fire_obj.Active = false;
        player_obj.Play("damage");
        player_obj.Queue("idle");
    }
}
