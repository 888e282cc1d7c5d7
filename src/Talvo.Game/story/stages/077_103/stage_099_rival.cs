namespace Talvo.Game;

/// <summary>The masked rival begs Duncan to go no further, in a voice that he half remembers.</summary>
sealed class stage_099_rival() : story_event(stage: 99)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        left("player", talk_2),
        right("?", talk_1).paused(),
        right("?", talk_2).paused(),
        left("duncan", talk_2).cyan(),
        right("?", talk_3).paused(),
        left("player", talk_2).white().centred(),
        right("?", talk_2),
        left("duncan", talk_2).cyan().before(npc_script.npc_friend_2_go_right),
        left("duncan", talk_3).cyan(),
    ];
}
