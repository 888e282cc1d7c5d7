namespace Talvo.Game;

/// <summary>Kundu has lost the scent again, and still will not fight beside the humans.</summary>
sealed class stage_102_kundu() : story_event(stage: 102)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(call(npc_script.npc_friend_show_right, 5), hero_halts),
        right("kundu", talk_2).paused(),
        left("robin", talk_3).cyan(),
        right("kundu", talk_3),
        right("kundu", talk_2),
        right("kundu", talk_3),
        left("player", talk_2).white().centred(),
        right("kundu", talk_3).after_next(call(npc_script.npc_friend_obj_go_right_and_hide, 5)),
        left("player", talk_3).white().centred(),
    ];
}
