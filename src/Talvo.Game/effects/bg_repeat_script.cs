namespace Talvo.Game;

/// <summary>The scenery of the road: its theme, the fade between themes, and its endless layers.</summary>
public sealed partial class bg_repeat_script : play_component
{
    const int fade_steps = 20;
    const double wait_bg_change_time = 0.033;

    /// <summary>The theme last asked for; the random boss is chosen to suit it.</summary>
    public static int bg_name;

    public Node scenery_obj = null!;

    /// <summary>The sky and the far land.</summary>
    public scenery_layer bg_2_set = null!;

    /// <summary>The middle distance.</summary>
    public scenery_layer bg_1_set = null!;
    public scenery_layer ground_set = null!;

    /// <summary>The foreground's plants.</summary>
    public scenery_layer wood_set = null!;

    public int now_bg;
    Sequence? changing;

    scenery_layer[] layers => field ??= [bg_2_set, bg_1_set, ground_set, wood_set];

    /// <summary>Chooses the coming fight's theme and fades to it.</summary>
    public void bg_set()
    {
        bg_name = player_act.adven_bool || player_act.dungeon_start_normal_bool
            ? stage_themes.castle
            : stage_themes.of(game_manager.stage_num) ?? Rng.Range(0, stage_themes.hell);
        // The monsters are readied while the scenery fades, for one may come before the fade is through. The bosses of a stage come
        // only after its waves, at the end of a walk that is long enough to ready them (monster_script.bosses_ready): until then
        // the room of those readied for the stage before is given up. The king of the very first fight comes soon after it
        // begins, with no walk, and alone: he is readied at once.
        if (!player_act.adven_bool && !player_act.dungeon_start_normal_bool)
            Runtime.Current.Host.PrepareAhead(monster_script.opponents_set, monster_script.monsters_ahead(game_manager.stage_num));
        Runtime.Current.Host.PrepareAhead(monster_script.bosses_set, game_manager.after_prologue ? [] : monster_script.king_ahead(game_manager.stage_num));
        scenery_obj.Active = true;
        if (bg_name == now_bg)
        {
            // Made for the first time, or again after a stay in the village long enough for them to give their room away.
            Runtime.Current.Host.Prepare(layers.Select(layer => layer.picture(now_bg)), player_act.resting_zoom);
            return;
        }
        changing?.Stop();
        changing = Run(bg_change(bg_name));
    }

    /// <summary>Fades the foreground out; it is back at once, behind the black of the way home.</summary>
    public void bg_dark() => Run(bg_dark_corou());

    public void bg_reset_position()
    {
        foreach (var layer in layers)
            layer.X = 0;
        home_ui_script.home_bg_obj.X = 0;
    }

    protected override void Update()
    {
        // The village covers the whole view, and a covered layer would still be paid for.
        scenery_obj.Tint = Color.Grey(1, home_ui_script.home_obj.Active ? 0 : 1);
        foreach (var layer in layers)
            layer.follow(scene.Camera.X);
    }

    IEnumerable<Wait> bg_change(int num)
    {
        var before = now_bg;
        now_bg = num;
        Runtime.Current.Host.Prepare(layers.Select(layer => layer.picture(num)), player_act.resting_zoom);
        for (var step = 1; step <= 2 * fade_steps; step++)
        {
            var light = Math.Abs(fade_steps - step) / (float)fade_steps;
            bg_2_set.Tint = bg_1_set.Tint = ground_set.Tint = Color.Grey(light);
            wood_set.Tint = Color.Grey(1, light);
            yield return wait_bg_change_time;
            if (step == fade_steps)
            {
                Array.ForEach(layers, layer => layer.show(num));
                // The theme left behind gives its room at once, rather than once the new one's has filled it.
                Runtime.Current.Host.LetGo(layers.Select(layer => layer.picture(before)));
            }
        }
    }

    IEnumerable<Wait> bg_dark_corou()
    {
        for (var step = fade_steps - 1; step >= 0; step--)
        {
            wood_set.Tint = Color.Grey(1, step / (float)fade_steps);
            yield return wait_bg_change_time;
        }
        wood_set.Tint = Color.White;
    }
}
