namespace Talvo.Game;

// The walks and poses of the demons, their king, young Ares and Aron's wolf.
public sealed partial class npc_script
{
    // Just behind the hero and in front of his followers, for those who cross the party.
    const float crossing_z = -6.999f;

    // In front of a dream's backdrop.
    const float dreamed_z = -7;

    // At this stage Ares throws himself into a blow, and his own step gives him his next pose.
    const int ares_sacrifice_stage = 450;

    static readonly int[] king_shake_moves = [-15, 30, -30, 30, -30, 15, -15, 15];

    public void npc_lilith_show_right() => go(large_entrance(demon(npc_lilith_obj)));
    public void npc_lilith_obj_go_right_and_hide() => go(large_exit(demon(npc_lilith_obj)));
    public void npc_lilith_obj_show_left_and_player_pos() => go(overtake(crossing(npc_lilith_obj), 0));
    public void npc_lilith_obj_show_left() => go(overtake(crossing(npc_lilith_obj), 150) with { end_facing = side.left });
    public void npc_lilith_obj_go_right_and_right_pos() => go(advance(demon(npc_lilith_obj), 250) with { end_facing = side.left });

    public void npc_mammon_show_right() => go(large_entrance(demon(npc_mammon_obj)));
    public void npc_mammon_obj_go_right_and_hide() => go(large_exit(demon(npc_mammon_obj)));
    public void npc_mammon_obj_show_left_and_player_pos() => go(overtake(crossing(npc_mammon_obj), -50));
    public void npc_mammon_obj_go_right_and_right_pos() => go(advance(demon(npc_mammon_obj), 250) with { end_facing = side.left });

    public void npc_ares_show_right() => go(large_entrance(demon(npc_ares_obj)));
    public void npc_ares_obj_go_right_and_hide() => go(large_exit(demon(npc_ares_obj)));
    public void npc_ares_obj_go_right_and_right() => go(ares_steps(side.right, 450));
    public void npc_ares_obj_go_left_pos_re() => go(ares_steps(side.left, 250));
    public void npc_ares_obj_go_right_and_pos_right() => go(advance(crossing(npc_ares_obj), 300) with { shown = true, end_facing = side.left });

    public void npc_ares_obj_show_left_and_player_pos() =>
        go(overtake(crossing(npc_ares_obj) with { rest = game_manager.stage_num == ares_sacrifice_stage ? null : "idle" }, 0));

    public void npc_people_ares_show_right() => go(entrance(young_ares, from: 600));
    public void npc_people_ares_go_right_and_pos_right() => go(advance(young_ares, 330) with { shown = true });
    public void npc_people_ares_obj_go_right_and_hide() => go(exit(young_ares, side.right, 800));

    public void npc_wolf_show_right() => go(large_entrance(wolf(behind_hero)));
    public void npc_wolf_obj_go_right_and_hide() => go(large_exit(wolf(() => npc_friend_obj[4].Z + 0.001f)));

    /// <summary>A hair behind the hero, whose face its tail would cover.</summary>
    public void npc_wolf_obj_show_left_and_player_pos() => go(overtake(wolf(() => dreamed_z + 0.0001f), 180));

    /// <summary>The wolf at Aron's back. It may have faded away with him earlier in this run of the game.</summary>
    public void npc_wolf_show_right_2()
    {
        alpha_set(npc_wolf_obj, 1);
        go(large_entrance(wolf(() => npc_friend_obj[4].Z + 0.01f)) with { stop = 400 });
    }

    public void npc_boss_king_show_right() => go(large_entrance(king));
    public void npc_boss_king_obj_go_right_stage_170() => go(new(king, side.right, 450));
    public void npc_boss_king_show_right_stage_170() => go(new(king, side.left, 250) { facing = side.left });

    public void npc_boss_king_obj_go_right_and_hide() => go(large_exit(king, () =>
        (npc_boss_king_obj.LocalPosition, npc_boss_king_obj.LocalZ) = (new(30, 0), 0)));

    public void boss_king_2_obj_go_right_and_hide() => go(large_exit(demon(boss_king_2_obj)));
    public void npc_boss_fire_show_right() => go(entrance(new(npc_boss_fire_obj, -400, "idle", "idle", () => npc_boss_fire_obj.Z)));

    public void wolf_die() => npc_wolf_obj.Play("die", loop: false);
    public void npc_boss_king_die() => npc_boss_king_obj.Play("die", loop: false);
    public void npc_boss_king_hide() => npc_boss_king_obj.Active = false;

    /// <summary>Hans is gone and Chaos stands in his place.</summary>
    public void king_boss_view()
    {
        alpha_set(npc_boss_king_obj, 1);
        npc_boss_king_obj.Play("idle");
        npc_blacksmith_event_obj.Active = false;
    }

    public void boss_king_2_idle()
    {
        place(boss_king_2_obj, player_obj.X + 250, behind_hero());
        boss_king_2_obj.Play("idle");
    }

    /// <summary>Chaos reels from a blow. The moves add up to nothing, so shakes and walks may overlap.</summary>
    public void npc_king_boss_bounce()
    {
        npc_boss_king_obj.Play("die");
        npc_boss_king_obj.Queue("idle");
        Run(npc_king_boss_bounce_corou());
    }

    IEnumerable<Wait> npc_king_boss_bounce_corou()
    {
        foreach (var move in king_shake_moves)
        {
            place(npc_boss_king_obj, npc_boss_king_obj.X + move, behind_hero());
            yield return 3 * wait_ani_time;
        }
    }

    actor king => new(npc_boss_king_obj, -410, "walk", "idle", behind_hero);
    actor young_ares => new(npc_people_ares_obj, 210, "walk", "idle", () => dreamed_z);

    actor wolf(Func<float> depth) => new(npc_wolf_obj, -500, "walk", "idle", depth);

    actor demon(Figure figure) => new(figure, -470, "walk", "idle", behind_hero);

    actor crossing(Figure figure) => demon(figure) with { depth = () => crossing_z };

    /// <summary>Ares shifts his place without turning, and finishes his stride.</summary>
    walk ares_steps(side heading, float stop) => new(demon(npc_ares_obj), heading, stop) { at_stop = () => npc_ares_obj.Queue("idle") };

    static walk large_entrance(actor who) => entrance(who, from: 700);

    static walk large_exit(actor who, Action? afterwards = null) => exit(who, side.right, 800, afterwards) with { end_facing = side.left };
}
