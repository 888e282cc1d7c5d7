/*
 * Plays stage 190 as talk broken by three bursts of fighting: the hero hits Lilith, she hits him,
 * then Aron hits her. Each burst is chained to the spoken line it precedes, so the order of the
 * list also sets the order of the blows.
 */
namespace Talvo.Game;

/// <summary>Lilith toys with Talvo until Aron hurts her, and she wounds his pride in return.</summary>
sealed class stage_190_lilith() : war_event(stage: 190)
{
    /// <summary>
    /// Moving or deleting a line takes its fight along. The waits space a swing from its impact:
    /// the hero's two blows take 0.2 + 0.5 + 0.2 + 0.5 = 1.4 in all. Of the blows on Lilith, Aron's
    /// alone adds the kill sound and kill effect.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("lilith", talk_3).paused().before(npc_script.npc_lilith_show_right, hero_halts),
        left("player", talk_3).paused().centred(),
        right("lilith", talk_2),
        left("player", talk_1).centred().white(),
        right("lilith", talk_2).before(hide_panels, sound_script.sword_play, once(hero, "attack_2")).wait(0.2)
            .then(once(lilith, "damage"), effect_script.FX_hit).wait(0.5)
            .then(sound_script.sword_play, once(hero, "attack_4")).wait(0.2)
            .then(once(lilith, "damage"), effect_script.FX_hit).wait(0.5),
        left("player", talk_1).white()
            .before(hide_panels, once(lilith, "attack_1"), sound_script.sword_play, sound_script.kill_play_3, effect_script.player_damage_FX_show).wait(0.2)
            .then(once(hero, "damage")).wait(0.5)
            .then(sound_script.sword_play, once(lilith, "attack_2")).wait(0.5)
            .then(once(hero, "damage"), sound_script.kill_play_3, effect_script.player_damage_FX_show).wait(0.5),
        right("lilith", talk_3),
        left("aron", talk_3).cyan(),
        right("lilith", talk_1).before(hide_panels, sound_script.sword_play, once(aron, "aron_attack")).wait(0.3)
            .then(effect_script.FX_hit, sound_script.kill_play_3, effect_script.kill_effect_show, once(lilith, "damage")).wait(0.5),
        right("lilith", talk_2),
        right("lilith", talk_2),
        left("aron", talk_1).cyan().before(npc_script.npc_lilith_obj_go_right_and_hide),
        left("aron", talk_2).cyan(),
        left("player", talk_1).centred().white().before(turn(hero)),
        left("aron", talk_1).cyan(),
        left("player", talk_3).centred().white().before(turn(hero)),
    ];
}
