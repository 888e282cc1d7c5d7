/*
 * Plays the stage 130 confrontation with Ares as dialogue broken by two fights and an arrival.
 * Kundu's sudden attack comes first, then a longer exchange in which Ares fells the hero, and then
 * Lilith enters and both villains leave. The hero stays down from hero_falls until his swing
 * animation near the end, so the talk between is carried by the others.
 */
namespace Talvo.Game;

/// <summary>Robin confronts Ares the traitor, who fells Talvo and is called away by Lilith.</summary>
sealed class stage_130_ares() : war_event(stage: 130)
{
    /// <summary>
    /// Kundu's attack joins a second line to the same step through and(), after a wait of 1, so his
    /// words belong to the blow. The waits of the longer fight add up to 3.3. Lilith leaves in two
    /// moves: she crosses to the right position before her line from that side, while Ares is sent
    /// off, and is hidden only after Kundu's next line.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("robin", talk_3).paused().cyan().before(npc_script.npc_ares_show_right, hero_halts),
        right("ares", talk_1).paused(),
        left("robin", talk_2).cyan(),
        right("ares", talk_2),
        left("robin", talk_2).cyan(),
        left("robin", talk_2).cyan(),
        right("ares", talk_3),

        // Kundu has heard enough.
        right("ares", talk_1).before(hide_panels, sound_script.sword_play, once(kundu, "orc_attack_2")).wait(0.4)
            .then(once(ares, "damage"), sound_script.kill_play_3, effect_script.kill_effect_show).wait(0.5)
            .after().wait(1)
            .and(left("kundu", talk_2).cyan().before(event_script.pop_left_on)),
        right("ares", talk_1),
        left("player", talk_1).centred().white().before(hide_panels, once(ares, "attack_1")).wait(0.2)
            .then(once(hero, "damage"), sound_script.kill_play_3, effect_script.player_damage_FX_show).wait(0.4)
            .then(once(kundu, "orc_attack_1")).wait(0.5)
            .then(once(ares, "damage"), sound_script.kill_play_3, effect_script.kill_effect_show, effect_script.FX_hit).wait(0.5)
            .then(sound_script.sword_play, once(hero, "attack_2")).wait(0.2)
            .then(once(ares, "damage"), sound_script.kill_play_3, effect_script.kill_effect_show).wait(0.5)
            .then(sound_script.sword_play, once(ares, "attack_2")).wait(0.5)
            .then(hero_falls, sound_script.kill_play_3, effect_script.player_damage_FX_show).wait(0.5),
        left("robin", talk_1).cyan(),
        left("robin", talk_2).cyan(),
        right("ares", talk_2),

        // Lilith fetches him.
        left("lilith", talk_2).centred().red().before(npc_script.npc_lilith_obj_show_left_and_player_pos, event_script.pop_left_up),
        left("lilith", talk_2).centred().red().before(event_script.pop_left_up),
        right("ares", talk_1),
        right("ares", talk_3),
        right("lilith", talk_2).red().before(hide_panels, npc_script.npc_lilith_obj_go_right_and_right_pos, npc_script.npc_ares_obj_go_right_and_hide).wait(1),
        left("kundu", talk_1).cyan().after_next(npc_script.npc_lilith_obj_go_right_and_hide),
        left("player", talk_3).centred().white().before(hide_panels, once(hero, "swing"), depth(hero, -7)).wait(0.5).then(event_script.pop_left_down),
        left("kundu", talk_1).cyan(),
    ];
}
