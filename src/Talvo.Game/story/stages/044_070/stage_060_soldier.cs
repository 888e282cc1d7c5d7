/*
 * Builds stage 60's talk, which ends with Duncan turning twice on each of the last two lines, 0.5
 * apart; each after chain holds a whole pair of turns.
 */
namespace Talvo.Game;

/// <summary>A starstruck soldier invents a monster to escape Duncan's hug.</summary>
sealed class stage_060_soldier() : story_event(stage: 60)
{
    public override story_step[] steps() =>
    [
        right("soldier", talk_1).paused().before(npc_script.npc_soldier_1_show_right, hero_halts),
        left("duncan", talk_2).cyan().paused(),
        right("soldier", talk_3),
        left("duncan", talk_1).cyan(),
        right("soldier", talk_3),
        left("duncan", talk_1).cyan().after(turn(duncan)).wait(0.5).then(turn(duncan)),
        right("soldier", talk_2).white().after(turn(duncan)).wait(0.5).then(turn(duncan)),
    ];
}
