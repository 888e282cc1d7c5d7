/*
 * Builds stage 38's bargaining with friend 5 as a plain run of lines, with no silent step and no
 * turn. Stage 26 sends friend 5 off on its last line, but this list holds no exit for him.
 */
namespace Talvo.Game;

/// <summary>Talvo talks Kundu into the party by promising him the Demon King.</summary>
sealed class stage_038_kundu() : story_event(stage: 38)
{
    /// <summary>
    /// The player's lines call white() only from the first one after Robin's cyan line.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("kundu", talk_1).paused().before(call(npc_script.npc_friend_show_right, 5), hero_halts),
        left("player", talk_1).centred().paused(),
        right("kundu", talk_3),
        left("robin", talk_2).cyan(),
        right("kundu", talk_2),

        // The bargain.
        left("player", talk_3).white().centred(),
        left("player", talk_2).white().centred(),
        right("kundu", talk_3),
        left("player", talk_2).white().centred(),
        right("kundu", talk_1),
        right("kundu", talk_1),
        left("player", talk_2).white().centred(),
        right("kundu", talk_2),
        right("kundu", talk_2),
        left("robin", talk_2).cyan(),
        left("player", talk_3).white().centred(),
    ];
}
