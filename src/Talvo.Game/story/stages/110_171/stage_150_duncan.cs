/*
 * Plays the stage 150 dream and the waking after it, with dream_duncan called with 1 to open the
 * dream and 2 to end it. Duncan is sent off before the second call.
 */
namespace Talvo.Game;

/// <summary>Talvo dreams of Duncan, and at last wants the hug.</summary>
sealed class stage_150_duncan() : war_event(stage: 150)
{
    /// <summary>
    /// Duncan's alpha is set to 1 ahead of his entrance, so he is fully visible whatever value an
    /// earlier fade left him with.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred()
            .before(player_act.sad_music_on, alpha(duncan, 1), call(npc_script.npc_friend_show_right, 3), call(event_script.dream_duncan, 1), hero_halts),
        right("duncan", talk_2).paused(),
        left("player", talk_3).centred(),
        right("duncan", talk_2),
        right("duncan", talk_1),
        left("player", talk_3).centred(),
        left("player", talk_3).centred(),
        right("duncan", talk_2),
        right("duncan", talk_2),
        left("player", talk_1).centred().before(call(npc_script.npc_friend_obj_go_right_and_hide, 3)),

        // Kundu wakes him.
        left("kundu", talk_3).cyan().before(call(event_script.dream_duncan, 2)),
        left("kundu", talk_3).cyan().before(turn(hero)).after_next(once(kundu, "orc_attack_1")),
        left("player", talk_1).centred().white().after_next(turn(hero)),
    ];
}
