namespace Talvo.Game;

public sealed partial class game_manager
{
    public void player_state_set() { }
    public void dark_item_set() { }
}

public sealed partial class archive_script
{
    static void report_scores() { }
    static void report_step(int track, int step) { }
}

public sealed partial class home_ui_script
{
    public static bool home_ui_close;
    public Node artifact_pop_obj = null!;
    public Node dark_pop_obj = null!;
    public Node archive_pop_obj = null!;
    public Node dark_no_pop_obj = new(scene.Canvas) { Active = false };
    public Node new_achive = new(scene.Canvas) { Active = false };
    public Node lock_achive = new(scene.Canvas) { Active = false };

    // Must also call treasure_script.inner_pops_close() and dark_shop_script.gem_no_pop_close().
    public void pop_close() { }
    public void state_pop_click() { }
    public void pop_stat_point_close() { }
}
