/*
 * Builds stage 6's talk, in which friend 1 is labelled "?" for his first line and "robin" from the
 * fourth step on.
 */
namespace Talvo.Game;

/// <summary>Robin admires the hero and asks to come along.</summary>
sealed class stage_006_friend_1() : story_event(stage: 6)
{
    public override story_step[] steps() =>
    [
        right("?", talk_2).paused().before(call(npc_script.npc_friend_show_right, 1), hero_halts),
        left("player", talk_2).paused().before(pose(hero, "swing", "idle")),
        left("player", talk_3),
        right("robin", talk_2),
        left("player", talk_2),
        right("robin", talk_1),
    ];
}
