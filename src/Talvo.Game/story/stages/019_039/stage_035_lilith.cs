/*
 * Builds stage 35's talk in two halves: first Lilith on the right facing Robin and the player on
 * the left, then those two alone.
 */
namespace Talvo.Game;

/// <summary>The demon Lilith shows herself, and Talvo is smitten.</summary>
sealed class stage_035_lilith() : story_event(stage: 35)
{
    /// <summary>
    /// The player's first line after Lilith's exit comes ahead of any turn(hero). The first turn
    /// belongs to Robin's line after it, and the second, on the closing line, completes the pair.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("lilith", talk_1).paused().before(npc_script.npc_lilith_show_right, hero_halts),
        left("player", talk_1).centred().paused(),
        left("robin", talk_2).cyan(),
        right("lilith", talk_2),
        left("robin", talk_3).cyan(),
        right("lilith", talk_2),
        left("robin", talk_3).cyan(),
        right("lilith", talk_2),
        left("robin", talk_1).cyan(),
        right("lilith", talk_3).after_next(npc_script.npc_lilith_obj_go_right_and_hide),

        // She is gone, but not from Talvo's mind.
        left("player", talk_1).white().centred(),
        left("robin", talk_3).cyan().before(turn(hero)),
        left("player", talk_3).white().centred(),
        left("robin", talk_1).cyan(),
        left("player", talk_1).white().centred().after_next(turn(hero)),
    ];
}
