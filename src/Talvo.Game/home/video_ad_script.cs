namespace Talvo.Game;

/// <summary>Shows the rewarded video, and grants what it was watched for.</summary>
public sealed class video_ad_script : play_component
{
    /// <summary>The purpose of the last request: "revival", "x2", "bonus" or "blacksmith".</summary>
    public static string ad_name = "";

    public Interlude video = null!;

    public Node revival_ad_icon => player_act.continue_ad_icon_obj;
    public Label revival_ad_count_text => player_act.revival_ad_count;

    /// <summary>
    /// The video fills the window, and its pictures take longer to make than a frame: they are made while a button that asks
    /// for it is up, so that it opens at once.
    /// </summary>
    public void ready_video() => Runtime.Current.PrepareAhead(video.Screen);

    public void ShowRewardedVideo()
    {
        if (video.IsReady)
            video.Show(HandleShowResult);
        else
            player_act.video_ad_wait = false;
    }

    public void HandleShowResult(ShowResult result)
    {
        player_act.video_ad_wait = false;
        switch (result)
        {
            case ShowResult.Failed: Runtime.Current.Host.Log("The ad failed to be shown."); break;
            case ShowResult.Skipped: Runtime.Current.Host.Log("The ad was skipped before reaching the end."); break;
            case ShowResult.Finished:
                Runtime.Current.Host.Log("The ad was successfully shown.");
                grant();
                break;
        }
    }

    void grant()
    {
        switch (ad_name)
        {
            // The next press of the continue button revives.
            case "revival": (revival_ad_icon.Active, revival_ad_count_text.Text) = (false, ""); break;
            case "x2":
                sound_script.item_get_play();
                sound_script.get_achieve_play();
                game_manager.x2_time_go_start();
                break;
            case "bonus": game_manager.bonus_time_go_2_start(); break;
            case "blacksmith": blacksmith_script.blacksmith_make_end(); break;
        }
    }
}
