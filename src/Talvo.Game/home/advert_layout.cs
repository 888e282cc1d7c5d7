/*
 * Builds the banner and the video screen and hands each to the script that runs it: the strip to
 * banner_ad_script, which switches it on and off, and the video to video_ad_script with a callback
 * that redraws it from the seconds shown. build has to run before either is used, as banner_show
 * writes straight to bannerView.
 */
namespace Talvo.Game;

/// <summary>The banner strip and the video interlude.</summary>
sealed class advert_layout : layout
{
    const float bar_width = 420;
    /// <summary>
    /// After 10 seconds the picture stands at 1.25 times its size.
    /// </summary>
    const float zoom_per_second = 0.025f;

    // It fits between the two tap buttons.
    static readonly Vector2 banner_size = new(260, 58);

    public static void build()
    {
        build_banner();
        build_video();
    }

    static void build_banner()
    {
        // Half the strip's height less half the screen's, counted from the middle, rests its lower
        // edge on the screen's bottom.
        var strip = kit.image(scene.menu_layer, "ui/row", 0, (banner_size.Y - kit.screen.Y) / 2, banner_size).hidden();
        kit.icon(strip, "title/icon", -100, 0, 44);
        kit.caption(strip, "services/banner", 26, 0, 190, 48, kit.body with { Size = 19, Outline = 2 }, kit.cream);
        banner_ad_script.bannerView = strip;
    }

    static void build_video()
    {
        var screen = kit.pop_up(scene.cover_layer, dim: 1).named("video_obj");
        var picture = kit.image(screen, "title/picture", 0, 0, kit.screen);
        kit.caption(screen, "boot/title", 0, 425, 660, 110, kit.heading with { Size = 72, Outline = 9 }, kit.gold);

        var plate = kit.dialog(screen, -500, 210, 660);
        kit.icon(plate, "icon/video", -270, 44, 56);
        kit.caption(plate, "services/video_hint", 30, 44, 520, 64, kit.body with { Align = Align.Left });
        var trough = kit.image(plate, "ui/trough", -86, -40, bar_width + 12, 44);
        var bar = kit.fill(trough, "ui/fill_fever", -bar_width / 2, 0, new(bar_width, 30));
        // Held by its left end, the bar grows rightwards as ScaleX goes from 0 to 1.
        bar.Pivot = new(0, 0.5f);
        var countdown = kit.label(trough, 0, 0, 80, 40, kit.line).named("video_countdown_text");
        kit.text_button(plate, "grey", null, "services/video_skip", 222, -40, 160, 68, () => video_ad_script.video.End(ShowResult.Skipped));

        var seconds_left = 0;
        video_ad_script.video = new(screen, shown =>
        {
            picture.Scale = new(1 + zoom_per_second * (float)shown);
            bar.ScaleX = (float)(shown / Interlude.Length);
            // Rounded up: 2.3 seconds left reads 3, and 0 comes only at the end.
            var left = (int)Math.Ceiling(Interlude.Length - shown);
            if (left == seconds_left)
                return;
            // The assignment inside the text is what lets the check above pass over calls within
            // the same second, so the glow below is not readied again on each of them.
            countdown.Text = $"{seconds_left = left}";
            // The scene stands still while the video plays, and with it the question's keeping of the glow that may follow.
            if (left == 1 && video_ad_script.ad_name == "revival")
                play_component.effect_script.revival_glow_ready();
        });
    }
}
