namespace Talvo.Game;

public sealed partial class player_act
{
    public bool remember_sub_stage_bool;
    public int remember_sub_stage;
    // Flow: true when battle_out_pop_open() would really open the box (a lost focus waits for that).
    public bool leave_pop_can_open => false;
    public Node home_back_pop_obj = new(scene.Canvas) { Active = false };
}

public sealed partial class sword_script
{
    public void sword_now_set() { }
}

public sealed partial class battle_ui_script
{
    public void player_exp_set() { }
}

public sealed partial class blacksmith_script
{
    public Label blacksmith_maje_time_text = kit.label(scene.Canvas, 0, 0, 1, 1, kit.line).hidden();
    public void blacksmith_make_end() { }
}

static class video_ad_script
{
    public static string ad_name = "";
    public static void ShowRewardedVideo() { }
}
