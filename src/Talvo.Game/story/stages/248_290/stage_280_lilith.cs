/*
 * Scripts the stage 280 quarrel between Lilith on the right and Elisha on the left.
 */
namespace Talvo.Game;

/// <summary>Lilith taunts Elisha for changing sides.</summary>
sealed class stage_280_lilith() : war_event(stage: 280)
{
    /// <summary>
    /// Lilith's exit hangs on Elisha's last line, not on her own, so she stays to be answered.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("lilith", talk_1).paused().before(npc_script.npc_lilith_show_right, hero_halts),
        right("lilith", talk_2),
        left("elisha", talk_1).paused().cyan(),
        left("elisha", talk_2).cyan(),
        right("lilith", talk_2),
        right("lilith", talk_2),
        left("elisha", talk_3).cyan(),
        right("lilith", talk_2),
        left("elisha", talk_3).cyan().after_next(npc_script.npc_lilith_obj_go_right_and_hide),
        left("player", talk_1).centred().white(),
    ];
}
