namespace Talvo.Game;

/// <summary>Aron is lost again, and Talvo offers to help him look for his tribe.</summary>
sealed class stage_024_friend_4() : story_event(stage: 24)
{
    public override story_step[] steps() =>
    [
        left("player", talk_2).paused().before(call(npc_script.npc_friend_show_right, 4), hero_halts),
        right("aron", talk_3).paused(),
        right("aron", talk_2),
        left("player", talk_1),
        right("aron", talk_1),
        left("player", talk_1),
        right("aron", talk_1),
    ];
}
