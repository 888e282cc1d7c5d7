namespace Talvo.Game;

/// <summary>A soldier promises a reward from the king, and speaks of the prince.</summary>
sealed class stage_010_archive() : story_event(stage: 10)
{
    public override story_step[] steps() =>
    [
        right("soldier", talk_1).paused().before(npc_script.npc_soldier_1_show_right, hero_halts),
        left("player", talk_2).paused(),
        right("soldier", talk_3),
        right("soldier", talk_2),
        right("soldier", talk_1),
        right("soldier", talk_2),
        left("player", talk_2),
        right("soldier", talk_1),
    ];
}
