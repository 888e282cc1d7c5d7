namespace Talvo.Game;

/// <summary>Robin leaves on an urgent mission, and gives the hero a suit of armour.</summary>
sealed class stage_007_friend_1() : story_event(stage: 7)
{
    public override story_step[] steps() =>
    [
        right("robin", talk_3).paused().before(() => game_manager.friend_get_bool[1] = 0, call(npc_script.npc_friend_show_left, 1), hero_halts),
        right("robin", talk_2),
        costume_gift(1, seconds: 2.5),
        right("robin", talk_2),
        right("robin", talk_1).after(call(npc_script.npc_friend_obj_go_right_and_hide, 1)),
        left("player", talk_1).paused(),
    ];
}
