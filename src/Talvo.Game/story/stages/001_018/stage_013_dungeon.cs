namespace Talvo.Game;

/// <summary>A chest full of keys, and a dungeon that Duncan would rather not enter.</summary>
sealed class stage_013_dungeon() : story_event(stage: 13)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(hero_halts, sound_script.equip_1_play, gold_get_script.treasure_event),
        silent(gold_get_script.key_drop_event).wait(0.1).wait(1),
        left("player", talk_2).centred().before(turn(hero)),
        left("duncan", talk_2).paused().cyan(),
        left("duncan", talk_2),
        left("player", talk_2).centred().white(),
        left("duncan", talk_2).cyan(),
        left("player", talk_1).centred().white().before(turn(hero)),
        left("duncan", talk_2).cyan(),
    ];
}
