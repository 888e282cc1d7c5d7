/*
 * Plays the stage 90 conversation, bringing friend 1, who speaks as Robin, on from the right and
 * halting the hero in its first step. The player's later lines set white again because Duncan's
 * lines leave cyan behind.
 */
namespace Talvo.Game;

/// <summary>Robin returns: Aron's wolf warriors have helped to save the kingdom.</summary>
sealed class stage_090_friend_1() : story_event(stage: 90)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(call(npc_script.npc_friend_show_right, 1), hero_halts),
        right("robin", talk_3).paused(),
        left("duncan", talk_2).cyan(),
        right("robin", talk_2),
        left("player", talk_3).white().centred(),
        left("duncan", talk_2).cyan(),
        right("robin", talk_2),
        right("robin", talk_2),
        left("player", talk_3).white().centred(),
    ];
}
