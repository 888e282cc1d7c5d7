/*
 * Scripts the talk between Ares on the right and Robin and the player on the left. The opening
 * step shows Ares and halts the hero, and the player's only line sends Ares off again.
 */
namespace Talvo.Game;

/// <summary>Ares warns the party for the last time.</summary>
sealed class stage_399_ares() : story_event(stage: 399)
{
    public override story_step[] steps() =>
    [
        right("ares", talk_3).paused().before(npc_script.npc_ares_show_right, hero_halts),
        left("robin", talk_2).paused().cyan(),
        right("ares", talk_2),
        left("robin", talk_2).cyan(),
        left("robin", talk_2).cyan(),
        right("ares", talk_3),
        right("ares", talk_3),
        right("ares", talk_3),
        left("player", talk_2).centred().white().before(npc_script.npc_ares_obj_go_right_and_hide, turn(hero)),
        left("robin", talk_3).cyan(),
        left("robin", talk_1).centred().cyan().after_next(turn(hero)),
    ];
}
