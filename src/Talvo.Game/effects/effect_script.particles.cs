namespace Talvo.Game;

// Sparks and splashes at the hero. A pool whose members are all playing drops the request.
public sealed partial class effect_script
{
    const int first_combo_with_sparks = 4;
    const int blow_distance = 200;

    public family<Emitter> FX_blood_normal = null!;
    public family<Emitter> FX_blood = null!;

    /// <summary>A kill's second look.</summary>
    public family<Emitter> FX_blood_second = null!;
    public family<Emitter> FX_blood_player = null!;
    public Emitter FX_blood_aron = null!;
    public Emitter FX_item_get = null!;
    public Emitter FX_command_failed = null!;

    public void FX_hit()
    {
        if (game_manager.combo_count >= first_combo_with_sparks)
            play_first_free(FX_blood_normal);
    }

    public void kill_effect_show()
    {
        bg_white_on_void();
        play_first_free(FX_blood);
        play_first_free(FX_blood_second);
    }

    public void player_damage_FX_show()
    {
        foreach (var wound in FX_blood_player)
            play(wound, 0, player_obj.Y + 30);
    }

    const string sparkles_set = "the sparkles";

    /// <summary>Whether a burst of sparkles is still awaited, while they are readied for it; null when none is.</summary>
    Func<bool>? sparkles_may_come;

    /// <summary>The sparkles are held for a burst, until it has sprayed or is no longer awaited.</summary>
    bool sparkles_held;

    /// <summary>
    /// A reward's box, a banner and a challenge won burst into sparkles that a fight seldom shows, and which may have given their
    /// room to other pictures long before: whoever knows that one is coming has them readied a moment before, here. They are
    /// asked for again every second while <paramref name="may_come"/> holds, and let go once the burst has sprayed, or once it
    /// says that none is coming after all, so that nothing of them is held further from one.
    /// </summary>
    public void sparkles_ready(Func<bool> may_come)
    {
        if (sparkles_may_come is null)
            Runtime.Current.Host.PrepareAhead(sparkles_set, FX_item_get.Sprites);
        (sparkles_may_come, sparkles_held) = (may_come, true);
    }

    public void FX_item_get_play()
    {
        sparkles_may_come = null;
        play(FX_item_get, 100, FX_item_get.Y);
    }

    void sparkles_update()
    {
        if (sparkles_may_come is { } may_come && !may_come())
            sparkles_may_come = null;
        if (sparkles_may_come is not null)
        {
            if (Time.Frame % ask_again_frames == 0)
                Runtime.Current.Host.PrepareAhead(sparkles_set, FX_item_get.Sprites);
        }
        else if (sparkles_held && !FX_item_get.IsPlaying)
        {
            sparkles_held = false;
            Runtime.Current.Host.PrepareAhead(sparkles_set, []);
        }
    }

    public void FX_command_failed_play() => play(FX_command_failed, 100, FX_command_failed.Y);
    public void kill_effect_aron() => play(FX_blood_aron, 150, FX_blood_aron.Y);

    static void play_first_free(family<Emitter> pool)
    {
        if (pool.FirstOrDefault(emitter => !emitter.IsPlaying) is { } free)
            play(free, blow_distance, player_obj.Y);
    }

    static void play(Emitter emitter, float ahead, float y)
    {
        emitter.Position = new(player_obj.X + ahead, y);
        emitter.Play();
    }
}
