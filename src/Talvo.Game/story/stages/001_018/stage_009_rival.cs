namespace Talvo.Game;

/// <summary>A masked stranger sizes the hero up, and finds him not worth a fight.</summary>
sealed class stage_009_rival() : story_event(stage: 9)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        right("?", talk_2).paused(),
        left("player", talk_1),
        left("rori", talk_1).cyan(),
        right("?", talk_3),
        left("player", talk_3).white().before(npc_script.npc_friend_2_go_right),
    ];
}
