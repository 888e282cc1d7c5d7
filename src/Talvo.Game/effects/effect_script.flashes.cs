namespace Talvo.Game;

// The white flashes. They share one picture, and the last one to write its alpha is seen.
public sealed partial class effect_script
{
    const double flash_step_time = 0.015;

    public SpriteNode bg_white_obj = null!;

    /// <summary>The faint flash of a kill.</summary>
    public void bg_white_on_void() => Run(bg_white_on());

    /// <summary>The long flash of a blast.</summary>
    public void bg_white_on_void_2() => Run(bg_white_on_2());

    public void bg_white_on_big()
    {
        sound_script.level_up_play();
        bg_white_on_void_2();
    }

    IEnumerable<Wait> bg_white_on()
    {
        (bg_white_obj.X, bg_white_obj.Alpha) = (scene.Camera.X, 0.07f);
        yield return 2 * frame_time;
        bg_white_obj.Alpha = 0;
    }

    IEnumerable<Wait> bg_white_on_2()
    {
        // In twentieths: up from 0.4 to 0.8, which is held, and down again.
        const int first = 8, peak = 16;
        bg_white_obj.X = scene.Camera.X;
        for (var step = first; step < 2 * peak; step++)
        {
            bg_white_obj.Alpha = (peak - Math.Abs(peak - step)) / 20f;
            yield return step == peak ? 0.1 : flash_step_time;
        }
        bg_white_obj.Alpha = 0;
    }
}
