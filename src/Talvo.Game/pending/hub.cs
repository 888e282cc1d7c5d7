/*
 * Creates the option pop-up's node hidden, and answers the banner calls without showing anything.
 */
namespace Talvo.Game;

public sealed partial class home_ui_script
{
    public home_ui_script() => option_pop_obj = new(scene.Canvas) { Active = false };
}

static class banner_ad_script
{
    public static bool banner_view_chk_bool => false;
    public static void banner_show() { }
    public static void banner_hide() { }
}
