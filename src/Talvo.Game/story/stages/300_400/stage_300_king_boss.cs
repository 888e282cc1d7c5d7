/*
 * Runs stage 300 as one fight followed by three conversations, with Chaos, Ares and Lilith in
 * turn. The fight is a chain of routines, to which this class adds companions_strike. The hero is
 * felled at its end and has no line until hero_revives runs near the close.
 */
namespace Talvo.Game;

/// <summary>Chaos fells the party. Ares claims them for himself, and lets them live.</summary>
sealed class stage_300_king_boss() : last_war_event(stage: 300)
{
    /// <summary>
    /// first_blows needs an argument and so is wrapped in a lambda, while the other routines are
    /// passed by name. Ares and Lilith each speak first from the left and then from the right, and
    /// pop_left_up is followed by pop_left_down before Robin next speaks there.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_2).paused(),
        left("robin", talk_2).cyan(),
        right("king_boss", talk_3),
        right("king_boss", talk_3),
        left("player", talk_1).before(hide_panels).through(() => first_blows("attack_4")).through(companions_strike).through(hero_holds_on).through(hero_is_felled),
        right("king_boss", talk_1),
        // Ares steps in.
        left("ares", talk_1).white().before(event_script.pop_left_up).after_next(npc_script.npc_ares_obj_show_left_and_player_pos),
        right("king_boss", talk_3),
        left("ares", talk_3).white().before(event_script.pop_left_up),
        right("king_boss", talk_1),
        right("king_boss", talk_2),
        right("king_boss", talk_2),
        right("ares", talk_1).before(hide_panels, npc_script.npc_boss_king_obj_go_right_and_hide, npc_script.npc_ares_obj_go_right_and_pos_right).wait(1),
        left("robin", talk_1).cyan().before(event_script.pop_left_down),
        left("robin", talk_2).cyan(),
        right("ares", talk_3),
        left("robin", talk_2).cyan(),
        right("ares", talk_2),
        right("ares", talk_2),
        left("robin", talk_2).cyan(),
        right("ares", talk_1),
        left("robin", talk_1).cyan().before(hide_panels, npc_script.npc_ares_obj_go_right_and_hide).wait(0.5),
        // Lilith has watched it all.
        left("lilith", talk_3).centred().red().before(npc_script.npc_lilith_obj_show_left, event_script.pop_left_up),
        left("robin", talk_3).cyan().before(event_script.pop_left_down),
        right("lilith", talk_2).red(),
        right("lilith", talk_2).red(),
        right("lilith", talk_1).red().after_next(hero_revives, npc_script.npc_lilith_obj_go_right_and_hide),
        left("player", talk_1).centred().white(),
        left("robin", talk_3).cyan(),
    ];

    /// <summary>
    /// Runs between first_blows and hero_holds_on, and sets the order of the companions' attack.
    /// </summary>
    static IEnumerable<Wait> companions_strike()
    {
        yield return swings(robin, "m_attack", 0.3);
        yield return beat(0.2, once(elisha, "g_attack"));
        // Comes after both swings, so this one impact follows Robin's and Elisha's attacks
        // together.
        yield return beat(0.3, blow_lands);
        yield return chaos_reels(0.5);
    }
}
