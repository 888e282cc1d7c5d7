/*
 * Plays the stage 85 scene as dialogue alone, with staging only at its two ends. The first step
 * shows Mammon and halts the hero before the talk begins. Mammon's exit hangs on his last line
 * through after_next, so the player's closing reply is the one line that follows it.
 */
namespace Talvo.Game;

/// <summary>Mammon covets Talvo's soul, and foretells Duncan's death.</summary>
sealed class stage_085_mammon() : story_event(stage: 85)
{
    public override story_step[] steps() =>
    [
        right("mammon", talk_1).paused().before(npc_script.npc_mammon_show_right, hero_halts),
        left("player", talk_1).white().centred().paused(),
        right("mammon", talk_3),
        right("mammon", talk_2),
        left("player", talk_1).white().centred(),
        right("mammon", talk_3),
        right("mammon", talk_2),
        left("duncan", talk_3).cyan(),
        right("mammon", talk_3),
        right("mammon", talk_2),
        left("duncan", talk_2).cyan(),
        left("player", talk_3).white().centred(),
        right("mammon", talk_2),
        right("mammon", talk_3).after_next(npc_script.npc_mammon_obj_go_right_and_hide),
        left("player", talk_3).white().centred(),
    ];
}
