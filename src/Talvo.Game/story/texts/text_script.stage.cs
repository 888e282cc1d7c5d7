namespace Talvo.Game;

// The stage label, and the banner that slides across when a stage or a wave begins.
public sealed partial class text_script
{
    public const float stage_banner_away = 800;

    // The states of a banner line. Below sliding_in it is on its way out, and the state is its speed.
    const float parked = 2;
    const float sliding_in = 1;

    public Label stage_num_text_Text = null!;
    public Node stage_num_obj = null!;
    public Node stage_name_obj = null!;
    public Label stage_num = null!;
    public Label stage_name = null!;
    public float stage_view_ani_step = parked;
    public float stage_view_ani_step_2 = parked;

    Sequence? stage_banner;

    static string stage_caption => game_manager.intro_chk <= 99
        ? Texts.Get("stage/prologue")
        : Texts.Get("stage/number", game_manager.stage_num, game_manager.stage_sub_num);

    /// <summary>A title announces its stage's event, so most go once that has been played.</summary>
    static bool stage_title_is_due => game_manager.stage_num switch
    {
        1 or 501 => true,
        310 => game_manager.event_ok_count < 315,
        320 => game_manager.event_ok_count < 330,
        1000 => game_manager.pet_level[4] == 0,
        var stage => game_manager.event_ok_count < stage,
    };

    public void stage_num_set() => stage_num_text_Text.Text = stage_caption;

    public void stage_text_view()
    {
        stage_num.Text = stage_caption;
        stage_name_language_set();
        if (game_manager.stage_sub_num >= 5)
        {
            effect_script.boss_effect_show();
            return;
        }
        stage_banner?.Stop();
        stage_banner = Run(stage_view_ani_corou());
    }

    /// <summary>Whether the banner's lines stand off the screen, where nothing shows them.</summary>
    public bool stage_banner_parked => stage_view_ani_step == parked && stage_view_ani_step_2 == parked;

    /// <summary>The banner's lines as the next wave's start would show them, while they are parked: the title only as a stage opens.</summary>
    public void stage_banner_ahead_fill()
    {
        stage_num.Text = stage_caption;
        stage_name_language_set();
        if (game_manager.stage_sub_num != 1)
            stage_name.Text = "";
    }

    public void stage_name_language_set()
    {
        var key = $"stage_titles/{game_manager.stage_num}";
        stage_name.Text = stage_title_is_due && Texts.Exists(key) ? Texts.Get(key) : "";
    }

    protected override void Update()
    {
        if (stage_banner_parked)
        {
            stage_num_obj.LocalX = stage_name_obj.LocalX = stage_banner_away;
            return;
        }
        slide(stage_num_obj, ref stage_view_ani_step);
        slide(stage_name_obj, ref stage_view_ani_step_2);
    }

    IEnumerable<Wait> stage_view_ani_corou()
    {
        var opens_stage = game_manager.stage_sub_num == 1;
        if (!opens_stage)
            stage_name.Text = "";
        stage_view_ani_step = sliding_in;
        yield return 0.2;
        stage_view_ani_step_2 = sliding_in;
        yield return opens_stage ? 1.5 : 1;
        stage_view_ani_step = 0;
        yield return 0.2;
        stage_view_ani_step_2 = 0;
        yield return 1;
        stage_view_ani_step = stage_view_ani_step_2 = parked;
    }

    static void slide(Node line, ref float state)
    {
        if (state == sliding_in)
            line.LocalX = game_math.ease(line.LocalX, 0, 10, Time.Delta);
        else if (state < sliding_in)
            line.LocalX += --state;
    }
}
