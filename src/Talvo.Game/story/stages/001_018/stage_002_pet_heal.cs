/*
 * Builds stage 2's conversation as an ordered list of steps, in which the right-hand speaker is
 * labelled "?" for four lines and "rori" only for the last two.
 */
namespace Talvo.Game;

/// <summary>Rori, who is not food, joins as the healing pet.</summary>
sealed class stage_002_pet_heal() : story_event(stage: 2)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().before(npc_script.pet_1_heal_show_right, hero_halts),
        right("?", talk_3).paused(),
        left("player", talk_3),
        left("player", talk_2),
        right("?", talk_2),
        left("player", talk_3),
        right("?", talk_1),
        right("?", talk_2),
        right("rori", talk_3),
        right("rori", talk_2),
    ];
}
