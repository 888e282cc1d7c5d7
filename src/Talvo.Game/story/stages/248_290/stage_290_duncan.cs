/*
 * Plays stage 290 as a dream between Elisha and Duncan, followed by a short waking scene with the
 * player.
 */
namespace Talvo.Game;

/// <summary>Elisha dreams of Duncan, who once promised to make a guardian of her.</summary>
sealed class stage_290_duncan() : war_event(stage: 290)
{
    /// <summary>
    /// dream_duncan_elisha is called with 1 at the start and 2 on waking, so the two calls must
    /// stay paired. Duncan is figure 3 and leaves one step before the dream closes.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("elisha", talk_1).paused().cyan()
            .before(player_act.sad_music_on, alpha(duncan, 1), call(npc_script.npc_friend_show_right, 3), call(event_script.dream_duncan_elisha, 1), hero_halts),
        right("duncan", talk_2).paused(),
        right("duncan", talk_2),
        left("elisha", talk_1),
        right("duncan", talk_2),
        left("elisha", talk_1),
        right("duncan", talk_2),
        right("duncan", talk_2),
        left("elisha", talk_1).before(call(npc_script.npc_friend_obj_go_right_and_hide, 3)),

        // Talvo wakes her.
        left("player", talk_3).centred().white().before(turn(hero), call(event_script.dream_duncan_elisha, 2)),
        left("elisha", talk_3).cyan(),
        left("player", talk_1).centred().white(),
        left("elisha", talk_3).cyan(),
        left("player", talk_1).centred().white().after_next(turn(hero)),
    ];
}
