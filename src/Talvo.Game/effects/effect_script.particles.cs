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

    public void FX_item_get_play() => play(FX_item_get, 100, FX_item_get.Y);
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
