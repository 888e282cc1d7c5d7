/*
 * Plays the stage 120 conversation between Aron, Robin and the player. Friend 4 is shown in the
 * first step and hidden again by the same number after Aron's last line, so the player's closing
 * line is spoken without him.
 */
namespace Talvo.Game;

/// <summary>Aron learns that Duncan is dead.</summary>
sealed class stage_120_friend_4() : war_event(stage: 120)
{
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().before(call(npc_script.npc_friend_show_right, 4), hero_halts),
        right("aron", talk_1).paused(),
        left("robin", talk_3).cyan(),
        left("robin", talk_2).cyan(),
        right("aron", talk_3),
        right("aron", talk_2),
        left("robin", talk_3).cyan(),
        right("aron", talk_2),
        left("player", talk_3).centred().white(),
        right("aron", talk_2),
        right("aron", talk_2),
        right("aron", talk_1).after_next(call(npc_script.npc_friend_obj_go_right_and_hide, 4)),
        left("player", talk_3).centred().white(),
    ];
}
