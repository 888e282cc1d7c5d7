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

    /// <summary>
    /// Each burst of sparkles still awaited, by whoever awaits it, with whether it may still come; the sparkles are readied for
    /// all of them at once.
    /// </summary>
    readonly List<(object by, Func<bool> may_come)> sparkles_awaited = [];

    /// <summary>The sparkles are held for the bursts, until each has sprayed or is no longer awaited.</summary>
    bool sparkles_held;

    /// <summary>
    /// A reward's box, a banner, a challenge won and a fever burst into sparkles that a fight seldom shows, and which may have
    /// given their room to other pictures long before: whoever knows that one is coming has them readied a moment before, here,
    /// in the place of what it awaited before. They are asked for again every second while any <paramref name="may_come"/>
    /// holds, and let go once every burst awaited has sprayed, or has said that it is not coming after all, so that nothing of
    /// them is held further from one. A burst that sprays ends only its own wait: a box that rises as a fever comes is still
    /// awaited after the fever's spray.
    /// </summary>
    /// <param name="by">Whoever awaits the burst, and names it again as it sprays: one burst at a time each.</param>
    public void sparkles_ready(object by, Func<bool> may_come)
    {
        if (sparkles_awaited.Count == 0)
            Runtime.Current.Host.PrepareAhead(sparkles_set, FX_item_get.Sprites);
        sparkles_awaited.RemoveAll(wait => wait.by == by);
        sparkles_awaited.Add((by, may_come));
        sparkles_held = true;
    }

    /// <param name="by">Whoever awaited this burst, whose wait it ends.</param>
    public void FX_item_get_play(object by)
    {
        sparkles_awaited.RemoveAll(wait => wait.by == by);
        play(FX_item_get, 100, FX_item_get.Y);
    }

    void sparkles_update()
    {
        sparkles_awaited.RemoveAll(wait => !wait.may_come());
        if (sparkles_awaited.Count > 0)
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
