/*
 * Builds stage 55's talk, mainly between Ares on the right and Duncan in cyan on the left.
 */
namespace Talvo.Game;

/// <summary>Ares, once a hero and Duncan's friend, comes back as a demon and asks Duncan to join him.</summary>
sealed class stage_055_ares() : story_event(stage: 55)
{
    /// <summary>
    /// Ares's exit hangs on his last line through after_next, which leaves three lines for the
    /// others. The hero turns before the first of them and again through after_next on the last.
    /// </summary>
    public override story_step[] steps() =>
    [
        right("ares", talk_3).paused().before(npc_script.npc_ares_show_right, hero_halts),
        left("duncan", talk_2).cyan().paused(),
        left("player", talk_3).white().centred(),
        right("ares", talk_2),
        right("ares", talk_2),
        left("duncan", talk_2).cyan(),
        right("ares", talk_3),
        left("duncan", talk_2).cyan(),
        right("ares", talk_2),
        left("duncan", talk_1).cyan(),
        right("ares", talk_2),
        right("ares", talk_2),
        right("ares", talk_3).after_next(npc_script.npc_ares_obj_go_right_and_hide),
        left("player", talk_2).white().centred().before(turn(hero)),
        left("duncan", talk_3).cyan(),
        left("player", talk_1).white().centred().after_next(turn(hero)),
    ];
}
