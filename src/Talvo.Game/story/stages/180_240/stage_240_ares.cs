/*
 * Plays stage 240 in two parts: the party's charge, which ends with Ares felling the hero, and a
 * bargain between Mammon on the left and Ares on the right. The steps share ares_is_hit for the
 * three blows that land on Ares.
 */
namespace Talvo.Game;

/// <summary>Ares beats the party, then yields them to Mammon in return for the souls of the kingdom's guardians.</summary>
sealed class stage_240_ares() : war_event(stage: 240)
{
    /// <summary>
    /// Aron's depth is set in a lambda, so it is read from Ares when the step runs and not when the
    /// list is built: with Ares at 5 he gets 4.999. The hero falls at the end of the charge and
    /// swings again once Mammon leaves. pop_left_up, called for Mammon's entry, is matched by
    /// pop_left_down before Robin's line.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("aron", talk_3).paused().cyan().before(npc_script.npc_ares_show_right, hero_halts),
        right("ares", talk_3).paused(),
        right("ares", talk_2),
        left("aron", talk_2).cyan(),
        right("ares", talk_2),
        // The last of the wolf tribe calls the charge himself.
        left("aron", talk_2).cyan(),
        left("player", talk_1).centred().white()
            .before(hide_panels, () => aron.Z = ares.Z - 0.001f, sound_script.sword_play, once(aron, "aron_s_attack")).wait(0.5)
            .then(ares_is_hit).wait(0.5)
            .then(sound_script.sword_play, once(hero, "attack_4")).wait(0.2)
            .then(ares_is_hit).wait(0.5)
            .then(sound_script.sword_play, once(aron, "aron_s_attack")).wait(0.5)
            .then(ares_is_hit).wait(0.5)
            .then(sound_script.sword_play, once(ares, "attack_2")).wait(0.5)
            .then(hero_falls, sound_script.kill_play_3, effect_script.player_damage_FX_show),

        // Mammon claims the beaten party.
        left("mammon", talk_2).centred().red().before(npc_script.npc_mammon_obj_show_left_and_player_pos, event_script.pop_left_up),
        right("ares", talk_3),
        left("mammon", talk_2).centred().red(),
        right("ares", talk_3),
        left("mammon", talk_2).centred().red(),
        right("ares", talk_3),
        right("ares", talk_3),
        left("mammon", talk_2).centred().red(),
        left("mammon", talk_2).centred().red(),
        right("ares", talk_3),
        left("mammon", talk_3).centred().red(),
        right("mammon", talk_2).red().before(hide_panels, npc_script.npc_mammon_obj_go_right_and_right_pos, npc_script.npc_ares_obj_go_right_and_hide).wait(1),
        left("player", talk_3).centred().white()
            .before(hide_panels, npc_script.npc_mammon_obj_go_right_and_hide, once(hero, "swing"), depth(hero, -7)).wait(0.5)
            .then(event_script.pop_left_down),
        left("robin", talk_1).cyan(),
    ];

    /// <summary>
    /// Passed by name to then(), so it runs at each impact; a change here alters all three hits.
    /// </summary>
    static void ares_is_hit() => act(once(ares, "damage"), sound_script.kill_play_3, effect_script.kill_effect_show, effect_script.FX_hit);
}
