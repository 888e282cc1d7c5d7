/*
 * Builds stage 12's reunion, with the player and Duncan sharing the left side in white and cyan.
 */
namespace Talvo.Game;

/// <summary>Hans and Duncan turn out to be old comrades.</summary>
sealed class stage_012_blacksmith() : story_event(stage: 12)
{
    /// <summary>
    /// turn(hero) names no direction and is called twice, on the player's line before Duncan's run
    /// of four and on the blacksmith's line after it; keep the two as a pair.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(npc_script.npc_blacksmith_show_right, hero_halts),
        left("duncan", talk_2).cyan(),
        right("blacksmith", talk_3).paused(),
        left("player", talk_1).centred().white().before(turn(hero)),
        left("duncan", talk_2).cyan(),
        left("duncan", talk_3).cyan(),
        left("duncan", talk_3).cyan(),
        left("duncan", talk_2).cyan(),
        right("blacksmith", talk_2).before(turn(hero)),
        left("player", talk_3).centred().white(),
        right("blacksmith", talk_3),
        left("duncan", talk_2).cyan(),
    ];
}
