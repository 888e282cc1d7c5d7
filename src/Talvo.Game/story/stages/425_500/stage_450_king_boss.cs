/*
 * Scripts stage 450 as dialogue steps, some of which hand a fight to through() as an iterator. The
 * first fight chains the shared exchanges of last_war_event with companions_strike, and the fights
 * of Ares follow in steps of their own. Each iterator acts through swings, is_hit and chaos_reels
 * and yields a pause before the next blow. Poses carry over between steps: the hero stays felled
 * until hero_revives, and Chaos stays in "die" until a later step poses him idle.
 */
namespace Talvo.Game;

/// <summary>Ares turns on Chaos to save the prince, dies for it, and stays on as a summon.</summary>
sealed class stage_450_king_boss() : last_war_event(stage: 450)
{
    /// <summary>
    /// name_string_set moves only the right panel, so the left one is set by hand here: each line
    /// that Ares speaks on the left calls pop_left_up, and each line of Robin's after that calls
    /// pop_left_down. A new left line among them needs the matching call, or it keeps the height of
    /// the line before.
    /// </summary>
    public override story_step[] steps() =>
    [
        left("player", talk_1).paused().centred().white().before(npc_script.npc_boss_king_show_right, hero_halts),
        right("king_boss", talk_3).paused(),
        left("robin", talk_1).cyan(),
        right("king_boss", talk_3),
        right("king_boss", talk_3),
        left("player", talk_1).before(hide_panels).through(() => first_blows("attack_2")).through(companions_strike).through(hero_holds_on).through(hero_is_felled),
        right("king_boss", talk_1),
        // Ares comes from behind the party.
        right("king_boss", talk_3).before(npc_script.npc_ares_obj_show_left_and_player_pos, hide_panels).wait(0.5).through(ares_strikes_first),
        left("ares", talk_2).centred().white().before(event_script.pop_left_up),
        right("king_boss", talk_2),
        left("ares", talk_1).centred().white().before(event_script.pop_left_up),
        right("king_boss", talk_2),
        left("ares", talk_3).centred().white().before(event_script.pop_left_up),
        right("king_boss", talk_1).before(hide_panels).through(duel),
        right("king_boss", talk_2).before(hide_panels).through(chaos_falls),
        left("ares", talk_2).centred().white().before(event_script.pop_left_up),
        left("ares", talk_2).centred().white().before(turn(ares), event_script.pop_left_up),
        left("robin", talk_1).cyan().before(pose(chaos, "idle"), event_script.pop_left_down),
        left("ares", talk_1).centred().white().before(hide_panels).wait(0.5).through(ares_is_cut_down).then(event_script.pop_left_up),
        right("king_boss", talk_3),
        // His last words.
        left("robin", talk_1).cyan().before(player_act.sad_music_on, npc_script.npc_boss_king_obj_go_right_and_hide, event_script.pop_left_down),
        right("ares", talk_3).before(turn(ares), from_hero(ares, 400), hold(ares, "groggy")),
        right("ares", talk_1).before(sound_script.kill_play_boss_many_play, effect_script.kill_effect_show, from_hero(ares, 150), turn(ares), hold(ares, "die")),
        left("robin", talk_3).cyan().before(hero_revives, event_script.pop_left_down),
        right("ares", talk_3),
        right("ares", talk_2),
        left("robin", talk_1).cyan().before(event_script.pop_left_down),
        right("ares", talk_2),
        silent(gold_get_script.summon_ares_get).wait(4),
        right("ares", talk_3),
        right("ares", talk_3).after_next(sound_script.kill_play_boss_many_play, effect_script.kill_effect_show),
        left("robin", talk_2).cyan().before(event_script.pop_left_down),
        left("robin", talk_3).cyan().before(npc_script.ares_hide_corou_start, event_script.pop_left_down),
        left("robin", talk_2).cyan().before(event_script.pop_left_down),
    ];

    /// <summary>
    /// Elisha's blow goes through act, which yields no wait, so it starts together with Robin's.
    /// Chaos flinches 0.5 seconds later.
    /// </summary>
    static IEnumerable<Wait> companions_strike()
    {
        act(once(elisha, "g_attack"));
        yield return swings(robin, "m_attack", 0.5);
        yield return chaos_reels(0.5);
    }

    /// <summary>
    /// The last flinch yields nothing, so the iterator ends as it starts, after 0.5 + 0.3 + 0.2 = 1
    /// second of waits.
    /// </summary>
    static IEnumerable<Wait> ares_strikes_first()
    {
        yield return swings(ares, "attack_2", 0.5);
        yield return chaos_reels(0.3);
        yield return swings(ares, "attack_1", 0.2);
        act(blow_lands, once(chaos, "damage"));
    }

    /// <summary>
    /// Ares lands two blows, takes one and lands a third. The waits add up to 3.1 seconds.
    /// </summary>
    static IEnumerable<Wait> duel()
    {
        yield return swings(ares, "attack_1", 0.2);
        yield return chaos_reels(0.5);
        yield return swings(ares, "attack_2", 0.5);
        yield return chaos_reels(0.5);
        yield return swings(chaos, "attack_1", 0.2);
        yield return is_hit(ares, 0.5);
        yield return swings(ares, "attack_1", 0.2);
        yield return chaos_reels(0.5);
    }

    static IEnumerable<Wait> chaos_falls()
    {
        yield return swings(ares, "attack_1", 0.2);
        yield return chaos_reels(0.5);
        yield return swings(chaos, "attack_1", 0.2);
        yield return is_hit(ares, 0.5);
        yield return swings(ares, "attack_2", 0.2);
        // hold takes the place of once here, because once would send Chaos back to "idle" after
        // the animation.
        yield return beat(0.5, blow_lands, hold(chaos, "die"));
    }

    /// <summary>Whoever acts is drawn in front of the other.</summary>
    static IEnumerable<Wait> ares_is_cut_down()
    {
        // A larger Z lies further back, so behind puts Ares 0.0001 behind Chaos and spun_round
        // puts him as far in front. The + joins two actions into one that first turns Ares and
        // then moves him. behind changes the depth alone and does not undo the turn, so the two
        // calls of spun_round turn him twice.
        Action behind = () => ares.Z = chaos.Z + 0.0001f, spun_round = turn(ares) + (() => ares.Z = chaos.Z - 0.0001f);
        behind();
        yield return swings(chaos, "attack_1", 0.2);
        spun_round();
        yield return is_hit(ares, 0.5);
        behind();
        yield return swings(chaos, "attack_2", 0.7);
        // The final hit is written out instead of using is_hit, whose once would bring Ares back
        // to idle; hold leaves him in "die".
        act(spun_round, sound_script.kill_play_3, effect_script.player_damage_FX_show, hold(ares, "die"));
    }
}
