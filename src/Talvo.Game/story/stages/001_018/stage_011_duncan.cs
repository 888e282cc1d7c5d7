/*
 * Builds stage 11's talk with friend 3, labelled "?" once and "duncan" after that; the player's
 * closing line calls white() because the left-hand line just ahead of it is cyan.
 */
namespace Talvo.Game;

/// <summary>Duncan, commander of the guard and nobody's grandpa, joins the party.</summary>
sealed class stage_011_duncan() : story_event(stage: 11)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().before(call(npc_script.npc_friend_show_right, 3), hero_halts),
        right("?", talk_2).paused(),
        right("duncan", talk_2),
        left("player", talk_2),
        right("duncan", talk_2),
        right("duncan", talk_2),
        right("duncan", talk_2),
        left("zoze", talk_2).cyan(),
        left("player", talk_2).white(),
    ];
}
