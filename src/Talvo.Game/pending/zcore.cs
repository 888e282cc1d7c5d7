namespace Talvo.Game;

public sealed partial class sword_script
{
    public void sword_now_set() { }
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
