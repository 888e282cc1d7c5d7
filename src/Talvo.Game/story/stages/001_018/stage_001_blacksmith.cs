namespace Talvo.Game;

/// <summary>Hans, cut off from town by the monsters, offers his smithy in thanks.</summary>
sealed class stage_001_blacksmith() : story_event(stage: 1)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().before(npc_script.npc_blacksmith_show_right, hero_halts),
        right("?", talk_2).paused(),
        left("player", talk_2),
        right("?", talk_3),
        left("player", talk_2),
        right("?", talk_1),
        right("?", talk_2),
        right("blacksmith", talk_2).after(npc_script.npc_blacksmith_ani_work),
        left("player", talk_2),
        left("player", talk_1),
    ];
}
