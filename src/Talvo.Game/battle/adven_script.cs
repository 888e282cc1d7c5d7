/*
 * Runs the adventure course on nodes that adventure_layout builds and stores here. adven_start
 * shows the course, deals the trap sets and starts coroutines that slide the bar in, move the
 * progress icon and blink the hint; the last two go on only while player_act.adven_bool holds.
 * adven_end slides the bar out again, and adven_trap_hide hides the course separately.
 */
namespace Talvo.Game;

/// <summary>The adventure run's course, its progress bar and its hint.</summary>
public sealed partial class adven_script : play_component
{
    public const string goal_name = "adven_win";
    public const float goal_x = 28000;

    /// <summary>The height of a trap set's origin on the course.</summary>
    public const float set_y = 35;
    public const float parked_y = 5000;

    /// <summary>The progress icon's travel for one unit of the camera's.</summary>
    public const float progress_scale = 0.0125f;
    public const float top_hidden_y = 900;

    /// <summary>
    /// Sets stand at 2000, 4000 and so on to 26000, one spacing short of the goal. No letter is
    /// dealt twice, so this can't exceed the 18 letters.
    /// </summary>
    const int sets_per_course = 13;
    const float set_spacing = 2000;
    const float top_shown_y = 460, top_step = 15;
    const int hint_blinks = 50;
    const double step_seconds = 0.033;

    public Node trap_obj = null!;
    public family<Node> trap_set_obj = null!;

    /// <summary>The stones (solid) and traps (triggers) of all sets.</summary>
    public readonly List<Collider> obstacles = [];
    public readonly List<Node> saws = [];

    /// <summary>The letters of the sets that the course has not used: "a" is set 1.</summary>
    public string trap_total_string = "";

    /// <summary>The letter drawn last.</summary>
    public string select_trap = "";

    public Node top_set = null!;
    public Node run_icon = null!;
    public Label adven_info_text = null!;

    /// <summary>Blinks of the hint so far.</summary>
    public int ani_count;

    Sequence? top_slide;

    protected override void Update()
    {
        const float degrees_per_second = 420;
        if (!trap_obj.Active)
            return;
        // Delta is game time, so a pause holds the saws still; the remainder keeps the angle
        // small.
        foreach (var saw in saws)
            saw.Rotation = (saw.Rotation - degrees_per_second * Time.Delta) % 360;
    }

    public void adven_start()
    {
        trap_obj.Active = true;
        // Only one slide may run: with both alive, one would lower the bar as the other raised it,
        // and neither would finish.
        top_slide?.Stop();
        top_slide = Run(top_set_down());
        Run(run_icon_corou());
        Run(adven_info_corou());
        trap_random_show();
    }

    public void adven_end()
    {
        top_slide?.Stop();
        top_slide = Run(top_set_up());
    }

    public void adven_trap_hide() => trap_obj.Active = false;

    void trap_random_show()
    {
        trap_total_string = "abcdefghijklmnopqr";
        // Clears the last run's sets away, since only the drawn ones are moved below.
        foreach (var set in trap_set_obj)
            set.Y = parked_y;
        for (var place = 1; place <= sets_per_course; place++)
        {
            var drawn = Rng.Range(0, trap_total_string.Length);
            select_trap = trap_total_string.Substring(drawn, 1);
            // Letter c gives 2 + 1, so set 3; the family must hold sets 1 to 18.
            trap_set_obj[select_trap[0] - 'a' + 1].Position = new(set_spacing * place, set_y);
            trap_total_string = trap_total_string.Remove(drawn, 1);
        }
    }

    IEnumerable<Wait> top_set_down()
    {
        // From 900, thirty steps of 15 end at 450, the first value not above 460; thirty more lead
        // back to exactly 900.
        while (top_set.LocalY > top_shown_y)
        {
            top_set.LocalY -= top_step;
            yield return step_seconds;
        }
    }

    IEnumerable<Wait> top_set_up()
    {
        while (top_set.LocalY < top_hidden_y)
        {
            top_set.LocalY += top_step;
            yield return step_seconds;
        }
    }

    IEnumerable<Wait> run_icon_corou()
    {
        while (player_act.adven_bool)
        {
            run_icon.LocalX = scene.Camera.X * progress_scale;
            yield return step_seconds;
        }
    }

    IEnumerable<Wait> adven_info_corou()
    {
        ani_count = 0;
        yield return 1;
        adven_info_text.Active = true;
        for (; ani_count < hint_blinks && player_act.adven_bool; ani_count++)
        {
            adven_info_text.Color = Color.White;
            yield return step_seconds;
            adven_info_text.Alpha = 0.8f;
            yield return step_seconds;
        }
        adven_info_text.Active = false;
    }
}
