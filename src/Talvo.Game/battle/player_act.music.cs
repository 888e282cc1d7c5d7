/*
 * Switches tracks on at full volume and fades them out in timed steps. The fades are lazy
 * sequences, so they change nothing until they are run or looped over. A fade keeps writing the
 * volume of its sources and disables them at the end, so a track switched on again during its own
 * fade is silenced.
 */
namespace Talvo.Game;

// The six tracks and the fades between them.
public sealed partial class player_act
{
    const double fade_step = 0.1;

    public AudioSource house_music = null!;
    public AudioSource battle_music = null!;
    public AudioSource boss_music = null!;
    public AudioSource boss_king_music = null!;
    public AudioSource dungeon_music = null!;
    public AudioSource sad_music = null!;

    public void battle_music_on()
    {
        music_on(battle_music);
        sad_music.Enabled = false;
    }

    public void sad_music_on() => sad_music.Enabled = true;

    public IEnumerable<Wait> boss_music_on()
    {
        var step = 0;
        foreach (var wait in music_fade(0.1f, battle_music))
        {
            // The boss comes in over the last of the battle music.
            if (step++ == 7)
                music_on(boss_music);
            yield return wait;
        }
    }

    public IEnumerable<Wait> boss_king_music_on()
    {
        foreach (var wait in music_fade(0.1f, battle_music))
            yield return wait;
        yield return 0.5;
        music_on(boss_king_music);
    }

    public IEnumerable<Wait> boss_music_off() =>
        music_fade(0.05f, boss_music, boss_king_music).Prepend(game_manager.auto_play_boss_die ? 0.5 : 3);

    public IEnumerable<Wait> battle_music_off() => music_fade(0.1f, battle_music, boss_music, dungeon_music, boss_king_music);

    public IEnumerable<Wait> house_music_off() => music_fade(0.1f, house_music);

    static void music_on(AudioSource music) => (music.Volume, music.Enabled) = (1, true);

    /// <summary>From volume 0.9 down to silence, then off.</summary>
    static IEnumerable<Wait> music_fade(float drop, params AudioSource[] sources)
    {
        // A drop of 0.1 gives 9 steps, 0.05 gives 18. Rounding keeps a quotient just under the
        // whole number from losing a step.
        for (var left = (int)MathF.Round(0.9f / drop); left > 0; left--)
        {
            foreach (var music in sources)
                music.Volume = left * drop;
            yield return fade_step;
        }
        foreach (var music in sources)
            (music.Volume, music.Enabled) = (0, false);
    }
}
