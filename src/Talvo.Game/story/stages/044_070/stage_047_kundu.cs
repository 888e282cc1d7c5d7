/*
 * Builds stage 47's talk with friend 5, whose exit shares the before of Duncan's only line with
 * the first turn(hero); the player's closing line holds the second, so the turns stay paired.
 */
namespace Talvo.Game;

/// <summary>Kundu has lost the Demon King's scent, but none of his ambition.</summary>
sealed class stage_047_kundu() : story_event(stage: 47)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).centred().paused().before(call(npc_script.npc_friend_show_right, 5), hero_halts),
        right("kundu", talk_2).paused(),
        left("player", talk_1).white().centred(),
        right("kundu", talk_2),
        left("player", talk_3).white().centred(),
        right("kundu", talk_2),
        right("kundu", talk_2),
        left("duncan", talk_3).cyan().before(call(npc_script.npc_friend_obj_go_right_and_hide, 5), turn(hero)),
        left("player", talk_1).white().centred().before(turn(hero)),
    ];
}
