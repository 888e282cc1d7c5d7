/*
 * Scripts the talk that spares Ares after his defeat. No step calls npc_ares_show_right as stage
 * 399 does: Ares's first line works on the monster_script figure, and the boss_king_2 calls of
 * npc_script then give the idle pose and the exit.
 */
namespace Talvo.Game;

/// <summary>Robin spares the beaten Ares.</summary>
sealed class stage_400_ares() : story_event(stage: 400)
{
    /// <summary>
    /// The first step on each side carries paused(), here the player's and Ares's opening lines.
    /// Keep it there if the opening lines are reordered.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(hero_halts),
        right("ares", talk_1).paused().before(monster_script.devil_groggy, monster_script.lilith_pos_x_left),
        right("ares", talk_3),
        left("robin", talk_2).cyan(),
        left("robin", talk_3).cyan(),
        left("robin", talk_2).cyan(),
        right("ares", talk_1),
        left("robin", talk_2).cyan(),
        right("ares", talk_1).before(npc_script.boss_king_2_idle),
        left("robin", talk_3).cyan(),
        right("ares", talk_1),
        left("robin", talk_2).cyan(),
        left("robin", talk_2).cyan(),
        right("ares", talk_2),
        right("ares", talk_2),
        left("robin", talk_3).cyan(),
        right("ares", talk_1),
        // Ares walks away.
        left("player", talk_1).centred().white().before(npc_script.boss_king_2_obj_go_right_and_hide, turn(hero)),
        left("robin", talk_3).cyan(),
        left("player", talk_3).centred().white(),
        left("robin", talk_3).cyan(),
        left("player", talk_1).centred().white().before(turn(hero)),
    ];
}
