/*
 * Supplies the timed blows from which the Chaos fights are put together. swings, is_hit and
 * chaos_reels go through beat, which acts at once and returns the pause, and the iterators yield
 * those pauses in order. A beat whose result is not yielded still acts, but the next one then
 * starts in the same moment.
 */
namespace Talvo.Game;

/// <summary>The beats of the party's fights with Chaos, from stage 300 on. Each acts at once and gives its wait.</summary>
abstract class last_war_event(int stage) : war_event(stage)
{
    protected static Wait swings(Figure attacker, string blow, double seconds) => beat(seconds, sound_script.sword_play, once(attacker, blow));

    protected static Wait is_hit(Figure victim, double seconds) => beat(seconds, sound_script.kill_play_3, effect_script.player_damage_FX_show, once(victim, "damage"));

    protected static Wait chaos_reels(double seconds) => beat(seconds, blow_lands, once(chaos, "damage"));

    /// <summary>
    /// Sound and effect only: the caller adds the pose, so the same blow can end in a flinch or in
    /// a held "die".
    /// </summary>
    protected static void blow_lands() => act(sound_script.kill_play, effect_script.kill_effect_show);

    protected static void hero_revives() => act(once(hero, "revival"), depth(hero, -7));

    /// <summary>Chaos opens, and the hero answers.</summary>
    protected static IEnumerable<Wait> first_blows(string answer)
    {
        yield return swings(chaos, "attack_2", 0.3);
        yield return is_hit(hero, 0.5);
        yield return swings(hero, answer, 0.1);
        yield return chaos_reels(0.5);
    }

    protected static IEnumerable<Wait> hero_holds_on()
    {
        yield return swings(chaos, "attack_1", 0.2);
        yield return is_hit(hero, 0.5);
        yield return swings(hero, "attack_4", 0.1);
        yield return chaos_reels(0.3);
    }

    /// <summary>
    /// The last hit leaves out is_hit, whose once would return the hero to idle, and ends on
    /// hero_falls with no wait.
    /// </summary>
    protected static IEnumerable<Wait> hero_is_felled()
    {
        yield return swings(chaos, "attack_1", 0.2);
        yield return is_hit(hero, 0.3);
        yield return swings(chaos, "attack_2", 0.4);
        act(sound_script.kill_play_3, effect_script.player_damage_FX_show, hero_falls);
    }

    protected static Wait beat(double seconds, params Action[] actions)
    {
        act(actions);
        // The number converts to a Wait, which does nothing until an iterator yields it.
        return seconds;
    }
}
