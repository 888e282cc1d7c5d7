/*
 * Builds stage 39's talk with the orc on the right, while Kundu, a right-hand speaker in stages 26
 * and 38, shares the left with the player. The orc's exit and the first turn(hero) go together,
 * and the closing line holds the second.
 */
namespace Talvo.Game;

/// <summary>Caught travelling with humans, Kundu passes them off as his underlings.</summary>
sealed class stage_039_kundu() : story_event(stage: 39)
{
    public override story_step[] steps() =>
    [
        right("orc", talk_3).paused().before(npc_script.npc_orc_show_right, hero_halts),
        right("orc", talk_1),
        left("kundu", talk_1).cyan().paused(),
        left("kundu", talk_2).cyan(),
        left("kundu", talk_2).cyan(),
        right("orc", talk_2),
        left("player", talk_1).white().centred(),
        left("kundu", talk_1).cyan(),
        right("orc", talk_1),
        left("player", talk_1).white().centred().before(npc_script.npc_orc_go_right, turn(hero)),
        left("kundu", talk_3).cyan(),
        left("kundu", talk_2).cyan(),
        left("player", talk_1).white().centred().before(turn(hero)),
    ];
}
