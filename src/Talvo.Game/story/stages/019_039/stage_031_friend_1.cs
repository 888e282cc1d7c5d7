namespace Talvo.Game;

/// <summary>Robin, worn down by fighting alone, is talked into joining the party.</summary>
sealed class stage_031_friend_1() : story_event(stage: 31)
{
    public override story_step[] steps() =>
    [
        right("?", talk_2).paused().before(call(npc_script.npc_friend_show_right, 1), hero_halts),
        left("player", talk_3).paused().before(pose(hero, "swing", "idle")),
        right("robin", talk_2),
        right("robin", talk_2),
        left("player", talk_1),
        right("robin", talk_1),
        left("player", talk_1),
        right("robin", talk_1),
    ];
}
