/*
 * Shows one message at a time in a balloon that notice_layout.build must create before show or
 * Update touches it; Update hides it once its time is up, then asks the store for trouble to
 * report.
 */
namespace Talvo.Game;

/// <summary>A short message over everything that goes away by itself: trouble with the saved game, a link copied.</summary>
public sealed class notice_script : play_component
{
    const double shown_time = 5;

    public Node notice_obj = null!;
    public Label notice_text = null!;
    double hide_time;

    public void show(string text_key)
    {
        notice_text.Key = text_key;
        notice_obj.Active = true;
        hide_time = Time.Real + shown_time;
    }

    protected override void Update()
    {
        // Trouble from the store waits until the present message has run out, whereas a direct
        // call to show replaces it at once: shown at 12, a message holds until 17.
        if (Time.Real < hide_time)
            return;
        notice_obj.Active = false;
        if (store.TryTakeTrouble(out var trouble))
            show(trouble switch
            {
                StoreTrouble.Restored => "messages/store_restored",
                StoreTrouble.Lost => "messages/store_lost",
                _ => "messages/store_write_failed",
            });
    }
}

sealed class notice_layout : layout
{
    public static void build()
    {
        var notice = kit.image(scene.cover_layer, "ui/balloon", 0, 470, 640, 130).hidden();
        notice_script.notice_obj = notice;
        notice_script.notice_text = kit.label(notice, 0, 0, 590, 104, kit.body);
    }
}
