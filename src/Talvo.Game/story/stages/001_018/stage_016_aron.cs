/*
 * Builds stage 16's farewell, bringing friend 4 in with show_left where stage 14 used show_right,
 * and hanging his exit on his last line through after_next.
 */
namespace Talvo.Game;

/// <summary>Aron goes his own way.</summary>
sealed class stage_016_aron() : story_event(stage: 16)
{
    public override story_step[] steps() =>
    [
        right("aron", talk_1).paused().before(player_act.all_idle, call(npc_script.npc_friend_show_left, 4), hero_stops),
        right("aron", talk_3),
        left("duncan", talk_2).paused().cyan(),
        left("duncan", talk_1),
        right("aron", talk_2).after_next(call(npc_script.npc_friend_obj_go_right_and_hide, 4)),
        left("player", talk_2).centred().white(),
    ];
}
