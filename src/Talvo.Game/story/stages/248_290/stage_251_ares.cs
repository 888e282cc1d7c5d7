/*
 * Scripts stage 251, where Ares speaks from the right and Lilith joins from the left in red, with
 * their entries and exits tied to single lines.
 */
namespace Talvo.Game;

/// <summary>Ares and Lilith come to see where Mammon fell.</summary>
sealed class stage_251_ares() : war_event(stage: 251)
{
    /// <summary>
    /// Ares is moved aside after Lilith's first line, with a wait of 1, and is brought back by
    /// npc_ares_obj_go_left_pos_re once she has gone. Keep those calls in that order, because his
    /// last lines follow his return.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(npc_script.npc_ares_show_right, hero_halts),
        right("ares", talk_2).paused(),
        left("player", talk_2).centred().white(),
        right("ares", talk_2),
        left("lilith", talk_3).centred().red().before(npc_script.npc_lilith_obj_show_left, event_script.pop_left_up)
            .after().wait(1).then(npc_script.npc_ares_obj_go_right_and_right),
        left("lilith", talk_3).centred().red(),
        right("ares", talk_1),
        left("lilith", talk_2).centred().red(),
        left("lilith", talk_3).centred().red(),
        left("robin", talk_2).cyan(),
        left("lilith", talk_3).centred().red(),
        left("lilith", talk_2).centred().red(),
        left("robin", talk_3).cyan().before(npc_script.npc_lilith_obj_go_right_and_hide),
        right("ares", talk_2).before(npc_script.npc_ares_obj_go_left_pos_re),
        right("ares", talk_3),
        left("player", talk_2).centred().white(),
        right("ares", talk_1).after_next(npc_script.npc_ares_obj_go_right_and_hide),
        left("robin", talk_3).cyan().before(npc_script.npc_lilith_obj_go_right_and_right_pos),
        left("player", talk_1).centred().white(),
    ];
}
