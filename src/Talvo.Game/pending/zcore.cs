/*
 * ShowRewardedVideo has an empty body and does not read ad_name.
 */
namespace Talvo.Game;

static class video_ad_script
{
    public static string ad_name = "";
    public static void ShowRewardedVideo() { }
}
