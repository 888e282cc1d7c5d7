/*
 * Resets the shared state, the time scale and the store's read-only flag, then builds the title
 * screen and gives its pieces to title_script.
 */
namespace Talvo.Game;

/// <summary>The scene "talvo_load": logo, title and loading. Loading it again restarts the game as a new process would.</summary>
public sealed class boot_scene : Scene
{
    public const string name = "talvo_load";

    public boot_scene()
    {
        // Static fields outlive a scene, so this comes before anything is built.
        class_wide_state.reset();
        Time.Scale = 1;
        Runtime.Current.Store.ReadOnly = false;

        var title_picture = kit.image(Canvas, "title/picture", 0, 0, kit.screen);
        // The initializers run in written order, so the black sheet and the logo lie over the
        // title.
        Add(new title_script
        {
            title_picture_Image = title_picture,
            title_text = kit.label(Canvas, 0, 425, 660, 110, kit.heading with { Size = 72, Outline = 9 }, kit.gold),
            trans_text = kit.label(Canvas, 0, -480, 680, 76, kit.body with { Size = 24, Outline = 4 }),
            loading_p_text = kit.label(Canvas, 0, -565, 300, 56, kit.heading),
            bg_all_Image = kit.fill(Canvas, "ui/black", 0, 0, kit.screen),
            maker_logo_Image = kit.image(Canvas, "title/logo", 0, 0, new Vector2(400)),
        });
    }
}
