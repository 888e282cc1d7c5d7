/*
 * Plays stage 330 as Robin's memory, opened and closed by dream_robin with 1 and 2, and then a
 * short talk with the player.
 */
namespace Talvo.Game;

/// <summary>Robin remembers a lost battle, and a young soldier named Ares.</summary>
sealed class stage_330_ares() : story_event(stage: 330)
{
    /// <summary>
    /// The soldier speaks as "?" until he has moved, then as "ares_people". His ScaleX is forced
    /// negative, not flipped: 1.2 and -1.2 both give -1.2, so a repeat does no harm.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("robin", talk_1).paused().cyan().before(player_act.sad_music_on, npc_script.npc_people_ares_show_right, call(event_script.dream_robin, 1), hero_halts),
        right("?", talk_3).paused(),
        left("robin", talk_3).cyan(),
        right("?", talk_3),
        right("?", talk_2),
        left("robin", talk_2).cyan(),
        right("?", talk_2),
        right("?", talk_2),
        left("robin", talk_3).cyan(),
        right("?", talk_2),
        left("robin", talk_2).cyan().before(npc_script.npc_people_ares_go_right_and_pos_right),
        right("ares_people", talk_3),
        right("ares_people", talk_2).before(() => young_ares.ScaleX = -Math.Abs(young_ares.ScaleX)),
        right("ares_people", talk_2),
        left("robin", talk_3).cyan().before(npc_script.npc_people_ares_obj_go_right_and_hide),
        left("robin", talk_1).cyan(),
        // The memory fades.
        left("player", talk_3).centred().white().before(call(event_script.dream_robin, 2), turn(hero)),
        left("robin", talk_3).cyan(),
        left("player", talk_1).centred().white().after_next(turn(hero)),
    ];
}
