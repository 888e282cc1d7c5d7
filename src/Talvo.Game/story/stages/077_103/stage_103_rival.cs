namespace Talvo.Game;

/// <summary>The masked rival learns that Duncan is dead, and turns away to grieve.</summary>
sealed class stage_103_rival() : story_event(stage: 103)
{
    public override story_step[] steps() =>
    [
        right("?", talk_2).paused().before(call(npc_script.npc_friend_show_right, 2), hero_halts),
        left("player", talk_2).centred().paused(),
        right("?", talk_1),
        left("robin", talk_2).cyan(),
        left("robin", talk_3).cyan(),
        right("?", talk_3).before(npc_script.npc_friend_2_dir_right),
        right("?", talk_3),
        left("player", talk_1).white().centred().before(npc_script.npc_friend_2_go_right),
    ];
}
