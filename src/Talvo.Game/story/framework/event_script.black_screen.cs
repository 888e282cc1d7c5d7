/*
 * Fades a black image and a caption through fixed alpha steps. In the prologue, prologue_4 shows
 * the first page and then Next; the first press turns to the second page, and the following one
 * clears the screen and goes on to the village. all_black_step_chk tells these presses apart. A
 * rebirth uses the image alone.
 */
namespace Talvo.Game;

// The black screen: two pages of narration in the prologue, and the blink of a rebirth.
public sealed partial class event_script
{
    const double wait_003 = 0.03;

    /// <summary>
    /// The tables leave out the end value, which fade sets itself. Nine steps of 0.03 take 0.27
    /// seconds.
    /// </summary>
    static readonly float[] darkening = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f];
    static readonly float[] clearing = [0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f];
    static readonly float[] caption_rising = [0.05f, 0.15f, 0.2f, 0.25f, 0.3f, 0.34f, 0.4f, 0.45f, 0.5f, 0.55f, 0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 0.95f];

    public Node intro_all_black_obj = null!;
    public Image intro_all_black_Image = null!;
    public Label intro_all_black_text_Text = null!;
    public Button intro_all_black_next_btn_obj = null!;

    /// <summary>1 once the first page has been turned.</summary>
    public int all_black_step_chk;

    public void all_black_bg_hide_revival_void() => Run(all_black_bg_hide_revival());

    public void intro_all_black_hide_btn_click()
    {
        // Hidden at once, so that a second press cannot start another sequence during the fade.
        intro_all_black_next_btn_obj.Active = false;
        // The step is read before the next line sets it: 0 turns the page, 1 closes the screen.
        Run(all_black_step_chk == 0 ? all_black_bg_intro_2() : all_black_bg_hide());
        all_black_step_chk = 1;
    }

    IEnumerable<Wait> prologue_4()
    {
        intro_all_black_text_Text.Text = Texts.Get("story/prologue/narration");
        Run(all_black_bg_show());
        // The fades run alongside and take about 0.84 seconds, so Next appears roughly a second
        // after the text is complete.
        yield return 2;
        intro_all_black_next_btn_obj.Active = true;
    }

    IEnumerable<Wait> all_black_bg_show()
    {
        intro_all_black_obj.Active = true;
        foreach (var wait in fade(intro_all_black_Image, darkening, 1))
            yield return wait;
        // The image is opaque by now, so the hero's change is not seen.
        scene.cast.hero.Alpha = 1;
        foreach (var wait in fade(intro_all_black_text_Text, caption_rising, 1).Prepend(wait_003))
            yield return wait;
    }

    IEnumerable<Wait> all_black_bg_intro_2()
    {
        foreach (var wait in fade(intro_all_black_text_Text, clearing, 0))
            yield return wait;
        intro_all_black_text_Text.Text = Texts.Get("story/prologue/village");
        // Only the caption has faded; the black still covers the hero.
        hero_reborn();
        foreach (var wait in fade(intro_all_black_text_Text, caption_rising, 1).Prepend(wait_003))
            yield return wait;
        intro_all_black_next_btn_obj.Active = true;
    }

    IEnumerable<Wait> all_black_bg_hide()
    {
        // The iterators are lazy, so the image starts to clear only after the caption has gone.
        foreach (var wait in fade(intro_all_black_text_Text, clearing, 0).Concat(fade(intro_all_black_Image, clearing, 0)).Append(wait_003))
            yield return wait;
        intro_all_black_obj.Active = false;
        // Once the intro is done, the screen closes without starting the village step.
        if (game_manager.intro_chk != intro.done)
            intro_5_village();
    }

    IEnumerable<Wait> all_black_bg_hide_revival()
    {
        intro_all_black_obj.Active = true;
        // Append(1) holds full black for a second between the two fades.
        foreach (var wait in fade(intro_all_black_Image, darkening, 1).Append(1).Concat(fade(intro_all_black_Image, clearing, 0)))
            yield return wait;
        intro_all_black_obj.Active = false;
    }

    static IEnumerable<Wait> fade(Graphic graphic, float[] alphas, float last)
    {
        foreach (var alpha in alphas)
        {
            graphic.Alpha = alpha;
            yield return wait_003;
        }
        // No wait follows the last value, so callers add one where it must show before the next
        // change.
        graphic.Alpha = last;
    }
}
