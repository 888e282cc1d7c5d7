/*
 * Scripts a dream framed by paired calls: dream_duncan with 1 opens it and with 2 closes it, and
 * friend 3 is shown and then hidden. Both closing calls sit on the same step, so the player's last
 * two lines follow the dream.
 */
namespace Talvo.Game;

/// <summary>The hero dreams of Duncan, and at last wants that hug.</summary>
sealed class stage_475_duncan() : story_event(stage: 475)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(player_act.sad_music_on, alpha(duncan, 1), call(npc_script.npc_friend_show_right, 3), call(event_script.dream_duncan, 1), hero_halts),
        right("duncan", talk_3).paused(),
        right("duncan", talk_2),
        left("player", talk_2).centred(),
        right("duncan", talk_2),
        right("duncan", talk_2),
        right("duncan", talk_2),
        left("player", talk_1).centred(),
        right("duncan", talk_1),
        right("duncan", talk_2),
        left("player", talk_1).centred().before(call(event_script.dream_duncan, 2), call(npc_script.npc_friend_obj_go_right_and_hide, 3)),
        left("player", talk_3).centred(),
        left("player", talk_3).centred(),
    ];
}
