/*
 * Plays stage 380 as a dream talk with Kundu, who appears as figure 5 on the right.
 */
namespace Talvo.Game;

/// <summary>The hero dreams of Kundu, who is still the chief.</summary>
sealed class stage_380_kundu() : story_event(stage: 380)
{
    /// <summary>
    /// Kundu goes off one step before dream_kundu is called with 2, so he is sent away while the
    /// dream is still open.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(player_act.sad_music_on, alpha(kundu, 1), call(npc_script.npc_friend_show_right, 5), call(event_script.dream_kundu, 1), hero_halts),
        right("kundu", talk_2).paused(),
        left("player", talk_3).white(),
        right("kundu", talk_3),
        right("kundu", talk_3),
        right("kundu", talk_3),
        left("player", talk_2).centred().white(),
        right("kundu", talk_3),
        right("kundu", talk_3),
        left("player", talk_2).centred().white().before(call(npc_script.npc_friend_obj_go_right_and_hide, 5)),
        left("player", talk_2).centred().white().before(call(event_script.dream_kundu, 2)),
    ];
}
