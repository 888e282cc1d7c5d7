/*
 * Builds stage 50's parting, with Duncan in white and Robin in cyan on the left and no line for
 * the player. turn(hero) and turn(duncan) go as a set, before Robin's first line and again on the
 * closing line, once friend 1 and the soldier have their exits.
 */
namespace Talvo.Game;

/// <summary>The kingdom's last wall has fallen. Robin goes back, and leaves Duncan with Talvo.</summary>
sealed class stage_050_kingdom() : story_event(stage: 50)
{
    public override story_step[] steps() =>
    [
        right("soldier", talk_2).white().paused().before(hero_halts, npc_script.npc_soldier_1_show_right),
        left("duncan", talk_1).white().paused(),
        right("soldier", talk_2).white(),
        left("duncan", talk_3).white(),
        left("robin", talk_2).cyan().before(turn(hero), turn(duncan)),
        left("robin", talk_2).cyan(),
        left("duncan", talk_1).white(),
        left("robin", talk_2).cyan(),
        left("duncan", talk_3).white().after_next(call(npc_script.npc_friend_obj_go_left_and_hide, 1), npc_script.npc_soldier_1_go_left),
        left("duncan", talk_2).white().before(turn(hero), turn(duncan)),
    ];
}
