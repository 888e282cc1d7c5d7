/*
 * Runs stage 220 as talk with two fights chained to Mammon's lines: first Aron strikes alone, then
 * the hero, Robin, Aron and the hero again. Mammon leaves near the end, and Aron and the player
 * close the scene.
 */
namespace Talvo.Game;

/// <summary>Aron meets the killer of his tribe, who decides that their souls are nearly ripe.</summary>
sealed class stage_220_mammon() : war_event(stage: 220)
{
    /// <summary>
    /// Each swing is followed by a wait and then by Mammon's "damage" clip, so the waits must suit
    /// the length of the swings. The second fight's waits add up to 3.1, and its last two hits add
    /// the kill sound and kill effect that the first two lack.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("aron", talk_1).paused().cyan().before(npc_script.npc_mammon_show_right, hero_halts),
        right("mammon", talk_3).paused(),
        left("aron", talk_2).cyan(),
        right("mammon", talk_2),
        left("aron", talk_2).cyan(),
        right("mammon", talk_2).before(hide_panels, sound_script.sword_play, once(aron, "aron_attack")).wait(0.5)
            .then(once(mammon, "damage"), effect_script.FX_hit, sound_script.kill_play_3, effect_script.kill_effect_show).wait(0.5),
        left("player", talk_1).centred().white(),
        right("mammon", talk_3).before(hide_panels, sound_script.sword_play, once(hero, "attack_4")).wait(0.2)
            .then(once(mammon, "damage"), effect_script.FX_hit).wait(0.2)
            .then(sound_script.sword_play, once(robin, "m_attack")).wait(0.5)
            .then(once(mammon, "damage"), effect_script.FX_hit).wait(0.5)
            .then(sound_script.sword_play, once(aron, "aron_attack")).wait(0.5)
            .then(once(mammon, "damage"), effect_script.FX_hit, sound_script.kill_play_3, effect_script.kill_effect_show).wait(0.5)
            .then(sound_script.sword_play, once(hero, "attack_4")).wait(0.2)
            .then(once(mammon, "damage"), effect_script.FX_hit, sound_script.kill_play_3, effect_script.kill_effect_show).wait(0.5),
        right("mammon", talk_2),
        right("mammon", talk_1).after_next(npc_script.npc_mammon_obj_go_right_and_hide),
        left("aron", talk_1).cyan(),
        left("player", talk_3).centred().white(),
    ];
}
