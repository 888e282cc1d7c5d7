namespace Talvo.Game;

// Figures that fade: the finale's ghost and cross-fades, and those who vanish.
public sealed partial class npc_script
{
    const double slow_fade_step = 0.1;

    /// <summary>Hans's ghost flickers while this is set.</summary>
    public static bool blacksmith_ghost_bool;

    readonly Dictionary<Figure, Sequence> fading = [];

    /// <summary>A figure has one fade at a time: a new one ends the one before.</summary>
    public void start_fade(Figure figure, IEnumerable<Wait> steps)
    {
        fading.GetValueOrDefault(figure)?.Stop();
        fading[figure] = Run(steps);
    }

    /// <summary>Ends the figure's fade, if it has one, at this alpha.</summary>
    public void alpha_set(Figure figure, float alpha)
    {
        fading.GetValueOrDefault(figure)?.Stop();
        figure.Alpha = alpha;
    }

    /// <summary>Writes every tenth from one to the other, both included, and waits after each.</summary>
    public static IEnumerable<Wait> fade(Figure figure, int from_tenths, int to_tenths, double step_time)
    {
        for (var step = 0; step <= Math.Abs(to_tenths - from_tenths); step++)
        {
            figure.Alpha = (from_tenths + step * Math.Sign(to_tenths - from_tenths)) / 10f;
            yield return step_time;
        }
    }

    public void npc_blacksmith_ghost()
    {
        blacksmith_ghost_bool = true;
        stand_hans_before_hero();
        start_fade(npc_blacksmith_event_obj, npc_blacksmith_ghost_corou());
    }

    /// <summary>Chaos turns into Hans.</summary>
    public void npc_blacksmith_overlap_show()
    {
        stand_hans_before_hero();
        cross_fade(from: npc_boss_king_obj, to: npc_blacksmith_event_obj);
    }

    /// <summary>Hans turns back into Chaos.</summary>
    public void npc_blacksmith_overlap_hide() => cross_fade(from: npc_blacksmith_event_obj, to: npc_boss_king_obj);

    /// <summary>Chaos shows through Hans for a moment.</summary>
    public void king_boss_overlap()
    {
        var figure = npc_boss_king_obj;
        figure.Active = true;
        king.face(side.left);
        place(figure, player_obj.X + 250, behind_hero());
        start_fade(figure, fade(figure, 0, 10, wait_ani_time).Append(2 * wait_ani_time).Concat(fade(figure, 9, 0, wait_ani_time)));
    }

    public void boss_king_2_hide() => start_fade(boss_king_2_obj, fade_and_hide(boss_king_2_obj, 9, 1, wait_ani_time));

    public void wolf_obj_hide() => start_fade(npc_wolf_obj, fade(npc_wolf_obj, 9, 0, slow_fade_step));

    public void ares_hide_corou_start() => start_fade(npc_ares_obj, ares_hide_corou());

    IEnumerable<Wait> ares_hide_corou()
    {
        while (npc_ares_obj.Alpha >= 0.03f)
        {
            npc_ares_obj.Alpha -= 0.01f;
            yield return wait_ani_time;
        }
        npc_ares_obj.Alpha = 0;
    }

    IEnumerable<Wait> npc_blacksmith_ghost_corou()
    {
        var hans = npc_blacksmith_event_obj;
        while (blacksmith_ghost_bool)
            foreach (var wait in fade(hans, 0, 10, slow_fade_step).Prepend(slow_fade_step).Append(slow_fade_step).Concat(fade(hans, 9, 0, slow_fade_step)))
                yield return wait;
        foreach (var wait in fade_and_hide(hans, 10, 0, slow_fade_step).Prepend(slow_fade_step))
            yield return wait;
    }

    static IEnumerable<Wait> fade_and_hide(Figure figure, int from_tenths, int to_tenths, double step_time)
    {
        foreach (var wait in fade(figure, from_tenths, to_tenths, step_time))
            yield return wait;
        (figure.Alpha, figure.Active) = (0, false);
    }

    // Two fades, so that an apparition can take over the king's while Hans's still runs to its end.
    void cross_fade(Figure from, Figure to)
    {
        start_fade(from, fade(from, 10, 0, 2 * wait_ani_time));
        start_fade(to, fade(to, 0, 10, 2 * wait_ani_time));
    }

    void stand_hans_before_hero()
    {
        var hans = npc_blacksmith_event_obj;
        hans.Skeleton.Dress("blacksmith_1");
        hans.Active = true;
        face(hans, side.left);
        place(hans, player_obj.X + 250, npc_show_battle_z_pos);
        hans.Play("idle");
    }
}
