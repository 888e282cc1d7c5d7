/*
 * Plays the stage 140 scene, in which the hero strikes Mammon twice between lines of talk. Mammon
 * takes only his damage animation and FX_hit, so he can go on speaking and leave after his last
 * line.
 */
namespace Talvo.Game;

/// <summary>Mammon looks in on Talvo's soul, and Kundu teases Talvo afterwards.</summary>
sealed class stage_140_mammon() : war_event(stage: 140)
{
    /// <summary>
    /// The two strikes take 1.4 in waits (0.2 + 0.5, twice). The hero turns for Kundu's teasing and
    /// turns back on the final line.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("mammon", talk_2).paused().before(npc_script.npc_mammon_show_right, hero_halts),
        left("player", talk_3).paused().centred().white(),
        right("mammon", talk_2),
        left("player", talk_3).centred().white(),
        right("mammon", talk_2).before(hide_panels, sound_script.sword_play, once(hero, "attack_2")).wait(0.2)
            .then(once(mammon, "damage"), effect_script.FX_hit).wait(0.5)
            .then(sound_script.sword_play, once(hero, "attack_4")).wait(0.2)
            .then(once(mammon, "damage"), effect_script.FX_hit).wait(0.5),
        left("kundu", talk_2).cyan(),
        right("mammon", talk_3),
        right("mammon", talk_2).after_next(npc_script.npc_mammon_obj_go_right_and_hide),
        left("kundu", talk_3).cyan().before(turn(hero)),
        left("player", talk_3).centred().white(),
        left("kundu", talk_3).cyan(),
        left("player", talk_1).centred().white().before(turn(hero)),
    ];
}
