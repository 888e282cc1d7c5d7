/*
 * Plays stage 315 from a short fight to the hero's return. The hero is felled early, Chaos hands
 * over to Lilith, and she talks to the party until she leaves; hero_revives runs only after that.
 */
namespace Talvo.Game;

/// <summary>Elisha's voice stops Chaos, and the hero outlasts Lilith by playing dead.</summary>
sealed class stage_315_king_boss() : last_war_event(stage: 315)
{
    /// <summary>
    /// The player's three lines between the fall and hero_revives are spoken while he is down, so
    /// moving the revival earlier would spoil the ruse. Lilith enters on the left, then crosses as
    /// Chaos goes, and her lines switch to the right in that same step.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("king_boss", talk_2).paused().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_3),
        left("player", talk_1).paused().centred().white(),
        left("elisha", talk_1).cyan().before(hide_panels).through(() => first_blows("attack_4")).through(hero_is_felled).wait(1),
        left("elisha", talk_3).cyan().after_next(effect_script.bg_white_on_big),
        right("king_boss", talk_2).before(npc_script.npc_king_boss_bounce),
        right("king_boss", talk_2).before(npc_script.npc_king_boss_bounce),
        // Chaos leaves the rest to Lilith.
        left("lilith", talk_3).centred().red().before(npc_script.npc_lilith_obj_show_left, event_script.pop_left_up).after_next().wait(1).then(npc_script.npc_boss_king_obj_go_right_stage_170),
        right("king_boss", talk_3),
        right("lilith", talk_1).red().before(npc_script.npc_lilith_obj_go_right_and_right_pos, npc_script.npc_boss_king_obj_go_right_and_hide),
        right("lilith", talk_2).red(),
        right("lilith", talk_2).red(),
        left("elisha", talk_3).cyan().before(event_script.pop_left_down),
        right("lilith", talk_3).red(),
        right("lilith", talk_2).red(),
        left("player", talk_1).white(),
        right("lilith", talk_1).red(),
        left("player", talk_1).white(),
        right("lilith", talk_3).red(),
        right("lilith", talk_2).red(),
        right("lilith", talk_3).red().after_next(npc_script.npc_lilith_obj_go_right_and_hide),
        left("robin", talk_3).cyan(),
        left("player", talk_1).white(),
        left("robin", talk_1).cyan(),
        left("player", talk_3).centred().white().before(hero_revives),
        left("robin", talk_1).cyan(),
        left("elisha", talk_1).cyan(),
    ];
}
