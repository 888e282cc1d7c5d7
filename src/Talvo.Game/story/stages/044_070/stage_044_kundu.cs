/*
 * Builds stage 44's farewell between Kundu and the player, with friend 5's exit hung on Kundu's
 * last line through after_next and one player line left to close the scene.
 */
namespace Talvo.Game;

/// <summary>Kundu smells the Demon King and runs off after him alone.</summary>
sealed class stage_044_kundu() : story_event(stage: 44)
{
    public override story_step[] steps() =>
    [
        right("kundu", talk_3).paused().before(hero_halts).after(call(npc_script.npc_friend_show_left, 5)),
        left("player", talk_3).white().centred().paused(),
        right("kundu", talk_2),
        right("kundu", talk_1),
        left("player", talk_3).white().centred(),
        right("kundu", talk_2).after_next(call(npc_script.npc_friend_obj_go_right_and_hide, 5)),
        left("player", talk_1).white().centred(),
    ];
}
