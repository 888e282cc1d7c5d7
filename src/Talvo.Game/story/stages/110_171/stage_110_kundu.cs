/*
 * Plays the stage 110 scene in which Kundu is cursed, strikes the hero twice and recovers. The
 * steps carry his state in staging and colour: cyan on the left as himself, red while cursed, and
 * white on the right once curse_breaks has run. The blows come from kundu_strikes, a timed
 * sequence that two of the player's lines run through.
 */
namespace Talvo.Game;

/// <summary>Chaos curses Kundu and sets him on the party. Kundu shakes the curse off and joins them.</summary>
sealed class stage_110_kundu() : war_event(stage: 110)
{
    /// <summary>
    /// Each turn(kundu) in before has a partner in after_next on the same step, so he faces his old
    /// way again when the line is done. Dropping one of a pair would leave him reversed in the
    /// steps that follow.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_1).paused(),
        right("king_boss", talk_3),
        left("kundu", talk_1).cyan().before(call(npc_script.npc_friend_obj_go_right_player_front, 5)),
        left("player", talk_1).centred().white(),
        left("kundu", talk_3).centred().cyan(),
        right("king_boss", talk_2),
        right("king_boss", talk_3),
        right("king_boss", talk_2),

        // The curse takes hold.
        left("kundu", talk_3).centred().red().before(curse_glows, turn(kundu)).after_next(turn(kundu)),
        right("king_boss", talk_1).before(turn(kundu), npc_script.npc_boss_king_obj_go_right_and_hide).after_next(turn(kundu)),
        right("kundu", talk_3).red().before(call(npc_script.npc_friend_show_left, 5)),
        left("player", talk_3).centred().white(),
        left("robin", talk_1).cyan(),
        left("player", talk_1).centred().white().through(kundu_strikes),
        left("player", talk_3).centred().white().through(kundu_strikes),
        right("kundu", talk_1).red(),

        // He comes to himself.
        right("kundu", talk_3).white().before(curse_breaks, turn(kundu)).after_next(turn(kundu)),
        right("kundu", talk_3).white().before(turn(kundu)).after_next(turn(kundu)),
        left("player", talk_1).centred().white(),
        right("kundu", talk_2).white(),
        left("robin", talk_2).cyan(),
        left("player", talk_2).centred().white(),
        left("robin", talk_3).cyan(),
        right("kundu", talk_3).white(),
        right("kundu", talk_2).white(),
        right("kundu", talk_2).white(),
    ];

    /// <summary>
    /// Handed over as a method, not called here: an iterator body runs only when it is enumerated,
    /// so the blow lands when its step plays and can be replayed for the second line.
    /// </summary>
    static IEnumerable<Wait> kundu_strikes()
    {
        // Blow and injury start together, and the 0.5 yielded next holds the scene while they
        // show. The hero is only hurt, so he can speak afterwards.
        act(hide_panels, sound_script.sword_play, once(kundu, "orc_attack_1"), sound_script.kill_play_3, effect_script.player_damage_FX_show, once(hero, "damage"));
        yield return 0.5;
    }
}
