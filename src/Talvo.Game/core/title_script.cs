/*
 * Runs the boot sequence as a chain of coroutines. Start restores the language and the sign-in
 * choice, then load_main fades the logo in and out, lifts the cover and signs in if that is still
 * due. Last, loading_start_corou loads the play scene and writes its progress every frame.
 */
namespace Talvo.Game;

/// <summary>The boot scene: our logo, the title in the player's language, and the loading of the play scene.</summary>
public sealed class title_script : Component
{
    const float logo_fade_step = 0.05f;
    const double cover_step_time = 0.02;

    public required Label title_text;
    public required Label trans_text;
    public required Image bg_all_Image;
    public required Label loading_p_text;
    public required Image maker_logo_Image;

    public string language_string = "";
    public float load_progress;
    public int load_progress_int;

    protected override void Start()
    {
        Runtime.Current.Host.KeepScreenAwake();
        loading_p_text.Text = "";
        language_string = Runtime.Current.Store.GetString("LANGUAGE_STRING");
        title_set(language.restore(language_string) ?? language.english);
        // Read before load_main starts, because that coroutine decides by it whether to sign in.
        option_script.services_login_chk = Runtime.Current.Store.GetInt("SERVICES_LOGIN_CHK");
        Run(load_main());
    }

    void title_set(language chosen)
    {
        chosen.show();
        title_text.Text = Texts.Get("boot/title");
        trans_text.Text = Texts.Get("boot/note");
    }

    IEnumerable<Wait> load_main()
    {
        bg_all_Image.Alpha = 1;
        maker_logo_Image.Alpha = 0;
        while (maker_logo_Image.Alpha < 1)
        {
            // This fade advances once a frame, about 20 frames each way, so its length follows the
            // frame rate; the cover below is timed in seconds instead.
            maker_logo_Image.Alpha += logo_fade_step;
            yield return Wait.Frame;
        }
        yield return 0.9;
        while (maker_logo_Image.Alpha > 0)
        {
            maker_logo_Image.Alpha -= logo_fade_step;
            yield return Wait.Frame;
        }
        // Counting in whole tenths ends at exactly 0, after eleven steps of 0.02 seconds.
        for (var tenths = 10; tenths >= 0; tenths--)
        {
            bg_all_Image.Alpha = tenths / 10f;
            yield return cover_step_time;
        }
        if (option_script.services_login_chk == 0)
            Runtime.Current.Services.SignIn();
        yield return cover_step_time;
        Run(loading_start_corou());
    }

    /// <summary>Runs until the play scene replaces this one.</summary>
    IEnumerable<Wait> loading_start_corou()
    {
        GC.Collect(0);
        var load = Runtime.Current.LoadSceneWithProgress(play_scene.name);
        while (true)
        {
            load_progress = load.Progress * 100;
            load_progress_int = (int)MathF.Round(load_progress);
            // Anything from 90 up is shown as 100: a progress of 0.85 reads 85%, but 0.9 already
            // reads 100% while the loop goes on.
            if (load_progress_int > 89)
                load_progress_int = 100;
            loading_p_text.Text = $"{load_progress_int}% ";
            yield return Wait.Frame;
        }
    }
}
