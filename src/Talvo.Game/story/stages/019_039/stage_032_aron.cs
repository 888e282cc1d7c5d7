/*
 * Builds stage 32's farewell, in which friend 4's exit hangs on the player's reply and not on
 * Aron's own last line, and two turn(hero) calls frame the closing exchange with Robin.
 */
namespace Talvo.Game;

/// <summary>Aron leaves the party to look for his comrades.</summary>
sealed class stage_032_aron() : story_event(stage: 32)
{
    public override story_step[] steps() =>
    [
        right("aron", talk_3).paused().before(hero_halts, call(npc_script.npc_friend_show_left, 4)),
        right("aron", talk_1),
        left("player", talk_1).centred().paused(),
        right("aron", talk_2),
        left("player", talk_3).centred().after_next(call(npc_script.npc_friend_obj_go_right_and_hide, 4)),
        left("robin", talk_2).cyan().before(turn(hero)),
        left("player", talk_1).white().centred().before_next(turn(hero)),
    ];
}
