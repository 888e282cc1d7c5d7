/*
 * Plays the stage 101 conversation, which is dialogue alone once the first step has shown the
 * blacksmith and halted the hero. Robin's cyan is set back to white on the player's next line.
 */
namespace Talvo.Game;

/// <summary>Hans hears of Duncan's death, and blames himself.</summary>
sealed class stage_101_blacksmith() : story_event(stage: 101)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(npc_script.npc_blacksmith_show_right, hero_halts),
        right("blacksmith", talk_3).paused(),
        left("player", talk_2).white().centred(),
        right("blacksmith", talk_3),
        left("robin", talk_1).cyan(),
        left("robin", talk_2).cyan(),
        right("blacksmith", talk_1),
        left("player", talk_1).white().centred(),
        right("blacksmith", talk_3),
    ];
}
