namespace Talvo.Game;

/// <summary>The strip at the bottom of the screen during auto play.</summary>
public sealed class banner_ad_script : play_component
{
    public static bool banner_view_chk_bool;

    public Node bannerView = null!;

    public void banner_show() => bannerView.Active = banner_view_chk_bool = true;

    public void banner_hide() => bannerView.Active = banner_view_chk_bool = false;
}
