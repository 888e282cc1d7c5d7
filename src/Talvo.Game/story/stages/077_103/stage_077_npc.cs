namespace Talvo.Game;

/// <summary>A rescued villager gives Talvo a suit, and nearly charges him for it.</summary>
sealed class stage_077_npc() : story_event(stage: 77)
{
    public override story_step[] steps() =>
    [
        right("people", talk_1).paused().before(npc_script.npc_extra_show_right, hero_halts),
        right("people", talk_2),
        costume_gift(4, seconds: 3),
        left("player", talk_2).paused(),
        left("player", talk_2),
        right("people", talk_3),
        right("people", talk_2),
        left("player", talk_2),
        right("people", talk_2),
    ];
}
