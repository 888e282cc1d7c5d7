/*
 * Runs stage 248 as a talk in which the party keeps hitting the wolf between lines. The steps hand
 * the iterator aron_strikes to through() four times, and it calls wolf_is_hit, which the first
 * fight also uses directly.
 */
namespace Talvo.Game;

/// <summary>The wolf tries to keep Aron from going on, and takes every blow without striking back.</summary>
sealed class stage_248_wolf() : war_event(stage: 248)
{
    /// <summary>
    /// Aron is moved to the hero's depth once, before his first strike. That fight goes on with the
    /// hero and Robin, so its waits come to 1.0 + 1.4 = 2.4.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("wolf", talk_1).paused().before(npc_script.npc_wolf_show_right, hero_halts),
        left("player", talk_3).paused().white(),
        left("aron", talk_2).cyan(),
        right("wolf", talk_1),
        left("aron", talk_2).cyan(),
        left("player", talk_3).centred().white(),
        right("wolf", talk_1),
        left("aron", talk_2).cyan(),
        left("aron", talk_2).cyan(),
        right("wolf", talk_1).before(() => aron.Z = hero.Z).through(aron_strikes)
            .then(sound_script.sword_play, once(hero, "attack_4")).wait(0.2)
            .then(wolf_is_hit).wait(0.2)
            .then(once(robin, "m_attack")).wait(0.5)
            .then(wolf_is_hit).wait(0.5),
        left("player", talk_2).centred().white(),
        left("aron", talk_1).cyan(),
        right("wolf", talk_1).through(aron_strikes),
        left("aron", talk_3).cyan(),
        left("aron", talk_3).cyan().through(aron_strikes),
        left("player", talk_3).centred().white(),
        left("aron", talk_2).cyan().through(aron_strikes),
        right("wolf", talk_1).after_next(npc_script.npc_wolf_obj_go_right_and_hide),
        left("aron", talk_2).cyan(),
        left("player", talk_3).centred().white(),
        left("aron", talk_3).cyan(),
    ];

    /// <summary>
    /// Yields its pauses as numbers converted to Wait: 0.5 for the swing and 0.5 after the hit, 1.0
    /// in all.
    /// </summary>
    static IEnumerable<Wait> aron_strikes()
    {
        act(hide_panels, sound_script.sword_play, once(aron, "aron_s_attack"));
        yield return 0.5;
        wolf_is_hit();
        yield return 0.5;
    }

    /// <summary>
    /// The wolf's clip is named "dmg", not "damage" as for Ares, Lilith and Mammon.
    /// </summary>
    static void wolf_is_hit() => act(once(wolf, "dmg"), sound_script.kill_play_3, effect_script.kill_effect_show, effect_script.FX_hit);
}
