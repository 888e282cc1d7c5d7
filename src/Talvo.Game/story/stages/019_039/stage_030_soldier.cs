namespace Talvo.Game;

/// <summary>A rescued soldier gives Talvo a costume, and learns that his rescuer can't stand blood.</summary>
sealed class stage_030_soldier() : story_event(stage: 30)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(npc_script.npc_soldier_1_show_right, hero_halts),
        right("soldier", talk_3).paused(),
        right("soldier", talk_2),
        costume_gift(3, seconds: 3),
        left("player", talk_1).centred(),
        left("player", talk_2).centred(),
        right("soldier", talk_1),
        left("aron", talk_3).cyan().before(turn(hero)),
        left("player", talk_1).white().centred().before(turn(hero)),
    ];
}
