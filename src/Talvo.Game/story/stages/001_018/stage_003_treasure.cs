namespace Talvo.Game;

/// <summary>The collector of artifacts turns down a proposal and pays in gems.</summary>
sealed class stage_003_treasure() : story_event(stage: 3)
{
    public override story_step[] steps() =>
    [
        right("people", talk_3).paused().before(npc_script.npc_people_treasure_show_right, hero_halts),
        left("player", talk_2).paused(),
        left("player", talk_2).paused(),
        right("people", talk_1),
        right("people", talk_3),
        left("player", talk_2),
        right("people", talk_2),
        silent(gold_get_script.gem_drop_event).wait(1),
        right("people", talk_3),
    ];
}
