/*
 * Scripts the stage 230 encounter as plain dialogue without a fight, the wolf on the right and the
 * party on the left.
 */
namespace Talvo.Game;

/// <summary>Aron's wolf, now cursed, bars the road but still remembers him.</summary>
sealed class stage_230_wolf() : war_event(stage: 230)
{
    /// <summary>
    /// The wolf uses talk_1 for all its lines. Its exit hangs on its last one, ahead of the two
    /// closing lines.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("wolf", talk_1).paused().before(npc_script.npc_wolf_show_right, hero_halts),
        left("player", talk_3).paused().white(),
        right("wolf", talk_1),
        left("aron", talk_2).cyan(),
        left("aron", talk_3).cyan(),
        right("wolf", talk_1),
        left("player", talk_3).centred().white(),
        left("aron", talk_2).cyan(),
        right("wolf", talk_1),
        left("aron", talk_2).cyan(),
        right("wolf", talk_1).after_next(npc_script.npc_wolf_obj_go_right_and_hide),
        left("player", talk_3).centred().white(),
        left("aron", talk_2).cyan(),
    ];
}
