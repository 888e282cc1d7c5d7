/*
 * Plays sound effects by name through one shared AudioSource. The public methods hand their clips
 * to the private play, or start a coroutine that spaces them out, and the kill sounds draw a
 * random set through kill_set_play. Flags cleared by timers hold back some sounds that are asked
 * for in quick succession. sound_on_off switches the shared source and stores the choice.
 */
namespace Talvo.Game;

/// <summary>The one sound-effect player. Music is not played here.</summary>
public sealed class sound_script : play_component
{
    const double kill_sound_delay_time = 0.2;

    public readonly AudioSource sound_manager_audio_source = new(scene.World);
    public int coin_drop_ran;
    public int sound_chk;
    public int ran_kill;
    public bool kill_sound_play_bool;
    public bool level_up_sound;

    public static sound_script sound_singleton => play_component.sound_script;

    public void score_up_play() => play("score_up");
    public void pop_open_play() => play("pop_open");
    public void item_get_play() => play("item_get");
    /// <summary>
    /// The string goes to Clip.Named as it is spelled, so changing it here alone would ask for
    /// another clip.
    /// </summary>
    public void get_achieve_play() => play("get_achive");
    public void iron_drop_play() => play("iron_drop");
    public void gem_drop_play() => play("gem_drop");
    public void heal_play() => play("heal");
    public void boss_kill_play() => play("boss_kill");
    public void fever_start_play() => play("fever_start");
    public void thunder_play() => play("thunder");
    public void equip_1_play() => play("equip_1");
    public void equip_2_play() => play("equip_2");
    public void get_friend_play() => play("get_friend");
    public void talk_1_play() => play("talk_1");
    public void talk_2_play() => play("talk_2");
    public void talk_3_play() => play("talk_3");
    public void player_hit_play() => play("hit_2", "player_hit");
    public void kill_play_3() => play("kill_3");
    public void sword_play() => play("hit_3", "sword_1");
    public void sword_upgrade_play() => play("hit_3", "sword_1", "sword_upgrade");
    public void sword_use_play() => play("hit_3", "sword_1", "sword_use", "blacksmith");
    public void armor_use_play() => play("armor_use", "sword_upgrade");
    public void blacksmith_play() => Run(blacksmith_corou());
    public void kill_play_boss_many_play() => Run(kill_many_corou());

    public void coin_drop_play()
    {
        coin_drop_ran = Rng.Range(0, 3);
        play(coin_drop_ran switch { 0 => "coin_drop_1", 1 => "coin_drop_2", _ => "coin_drop_3" });
    }

    /// <summary>At most once a second.</summary>
    public void level_up_play()
    {
        if (!level_up_sound)
            play("level_up");
        level_up_sound = true;
        after(1, () => level_up_sound = false);
    }

    /// <summary>Kills in quick succession share one kill set.</summary>
    public void kill_play()
    {
        play("hit_1");
        if (kill_sound_play_bool)
            return;
        // The flag and its timer are set only by a kill that gets past the check, so later kills
        // do not stretch the wait. Kills at 0, 0.1 and 0.25 seconds give three hits, but kill sets
        // only at 0 and 0.25.
        kill_sound_play_bool = true;
        after(kill_sound_delay_time, () => kill_sound_play_bool = false);
        kill_set_play();
    }

    public void kill_play_2()
    {
        play("hit_1");
        kill_set_play();
    }

    public void sound_on_off()
    {
        // The number is the reverse of the switch: a source that is on gives 1 and is turned off.
        // Whatever reads SOUND_CHK must therefore take 1 for silence.
        sound_chk = sound_manager_audio_source.Enabled ? 1 : 0;
        sound_manager_audio_source.Enabled = sound_chk == 0;
        store.SetInt("SOUND_CHK", sound_chk);
    }

    IEnumerable<Wait> kill_many_corou()
    {
        // One hit, then kill sets at 0.17 and 0.27 seconds; these neither check nor set
        // kill_play's flag.
        play("hit_1");
        yield return 0.17;
        kill_set_play();
        yield return 0.1;
        kill_set_play();
    }

    IEnumerable<Wait> blacksmith_corou()
    {
        play("blacksmith");
        yield return 0.3;
        play("blacksmith");
    }

    void kill_set_play()
    {
        ran_kill = Rng.Range(1, 4);
        play(ran_kill switch { 1 => ["kill_1", "hit_2"], 2 => ["kill_2", "hit_1"], _ => ["kill_3"] });
    }

    void play(params ReadOnlySpan<string> clips)
    {
        foreach (var clip in clips)
            sound_manager_audio_source.PlayOneShot(Clip.Named(clip));
    }
}
