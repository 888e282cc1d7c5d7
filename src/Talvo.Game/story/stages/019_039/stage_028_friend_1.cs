namespace Talvo.Game;

/// <summary>Robin showers Talvo with gems, and Aron hints that he is more than a rich hunter.</summary>
sealed class stage_028_friend_1() : story_event(stage: 28)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(call(npc_script.npc_friend_show_right, 1), hero_halts),
        right("robin", talk_2).paused(),
        right("robin", talk_2),
        left("player", talk_1).centred(),
        right("robin", talk_2),
        right("robin", talk_3),
        silent(gold_get_script.gem_drop_event).wait(1),
        right("robin", talk_3).after().wait(1).then(call(npc_script.npc_friend_obj_go_right_and_hide, 1)),
        left("aron", talk_3).cyan().before(turn(hero)),
        left("player", talk_2).white().centred(),
        left("aron", talk_1).cyan().before(turn(hero)),
    ];
}
