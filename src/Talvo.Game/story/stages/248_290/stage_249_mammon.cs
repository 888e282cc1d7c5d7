/*
 * Scripts the stage 249 challenge, spoken by Mammon on the right and answered by the party on the
 * left.
 */
namespace Talvo.Game;

/// <summary>Mammon dares the party to follow him to the last fight.</summary>
sealed class stage_249_mammon() : war_event(stage: 249)
{
    /// <summary>
    /// Mammon's exit hangs on his last line, before the party talks alone. The two turn(hero) calls
    /// belong together, since neither names a direction.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("mammon", talk_1).paused().before(npc_script.npc_mammon_show_right, hero_halts),
        left("aron", talk_1).paused().cyan(),
        left("aron", talk_2).cyan(),
        right("mammon", talk_3),
        right("mammon", talk_3),
        left("player", talk_2).centred().white(),
        right("mammon", talk_2),
        right("mammon", talk_3),
        right("mammon", talk_1).after_next(npc_script.npc_mammon_obj_go_right_and_hide),
        left("player", talk_3).centred().white().before(turn(hero)),
        left("aron", talk_2).cyan(),
        left("player", talk_1).centred().white().before(turn(hero)),
    ];
}
