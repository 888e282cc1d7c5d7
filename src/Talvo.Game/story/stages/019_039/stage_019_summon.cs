/*
 * Builds stage 19's talk with the ent and the scene in which the summon is gained. A silent step
 * holds summon_ent_first_get and a wait of 4, and the ent's last line then carries his exit in its
 * after chain. The player and Rori share the left side in white and cyan.
 */
namespace Talvo.Game;

/// <summary>The forest's guardian, soon to become a monster itself, gives Talvo its strength: his first summon.</summary>
sealed class stage_019_summon() : story_event(stage: 19)
{
    /// <summary>
    /// The waits in the exit chain set its rhythm: 1 before the ent goes, then 0.5 before the white
    /// background effect, 1.5 in all.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(npc_script.npc_ent_show_right, hero_halts),
        right("ent", talk_3).white().paused(),
        left("player", talk_1).centred(),
        left("rori", talk_1).cyan(),
        right("ent", talk_3),
        right("ent", talk_1),
        left("player", talk_2).white().centred(),
        right("ent", talk_2),
        right("ent", talk_3),
        left("player", talk_3).white().centred(),
        right("ent", talk_2),
        right("ent", talk_2),
        left("player", talk_1).white().centred(),

        // How a summon fights.
        right("ent", talk_2),
        right("ent", talk_2),
        left("player", talk_3).white().centred(),
        right("ent", talk_2),
        silent(gold_get_script.summon_ent_first_get).wait(4),

        // The ent fades into him.
        right("ent", talk_2)
            .after().wait(1)
            .then(npc_script.npc_ent_go_left_and_hide).wait(0.5)
            .then(effect_script.bg_white_on_void_2),
        left("player", talk_3).white().centred(),
        left("rori", talk_3).cyan().before(turn(hero)),
        left("rori", talk_2).cyan(),
        left("player", talk_1).white().centred().after_next(turn(hero)),
    ];
}
