namespace Talvo.Game;

/// <summary>Robin crosses Talvo's path again, and has brought him a costume.</summary>
sealed class stage_020_friend_1() : story_event(stage: 20)
{
    public override story_step[] steps() =>
    [
        right("robin", talk_1).paused().before(call(npc_script.npc_friend_show_right, 1), hero_halts),
        left("player", talk_1).paused(),
        right("robin", talk_1),
        costume_gift(2, seconds: 2.5),
        right("robin", talk_2).after().wait(1).then(call(npc_script.npc_friend_obj_go_right_and_hide, 1)),
        left("player", talk_1),
    ];
}
