namespace Talvo.Game;

/// <summary>The achievements ("archive" in names): twelve tracks of five steps, each step claimed for gems.</summary>
public sealed partial class archive_script : play_component
{
    public const int track_count = 12;
    public const int step_count = 5;

    const int attack_track = 3;
    const int rebirth_track = 12;

    // Beyond this attack the track counts as complete, and its open steps are not paid.
    const decimal completing_attack = 1e16m;

    static readonly family<int> gem_get = new(1, [50, 100, 200, 350, 500]);

    static readonly family<(string key, int[] thresholds, Func<decimal> value)> tracks = new(1,
    [
        // The hero stands on stage 11 once stage 10 is cleared.
        ("ARCHIVE_STEP_1_STAGE", [11, 51, 101, 251, 501], () => game_manager.stage_num),
        ("ARCHIVE_STEP_2_LEVEL", [30, 100, 250, 500, 1000], () => game_manager.player_level),
        ("ARCHIVE_STEP_3_ATK", [300, 1000, 20_000, 1_000_000, 1_000_000_000], () => game_manager.damage_total),
        ("ARCHIVE_STEP_4_KILL_1", [1000, 5000, 20_000, 50_000, 100_000], () => monster_kill_count),
        ("ARCHIVE_STEP_5_KILL_2", [20, 100, 300, 600, 1000], () => monster_kill_count_2),
        ("ARCHIVE_STEP_6_UPGRADE", [50, 100, 200, 500, 1000], () => upgrade_count),
        ("ARCHIVE_STEP_7_MAKE", [10, 20, 30, 40, 50], () => blacksmith_make_count),
        ("ARCHIVE_STEP_8_COMBO", [300, 500, 700, 1000, 1500], () => combo_max),
        ("ARCHIVE_STEP_9_DUNGEON", [5, 10, 25, 50, 100], () => dungeon_count),
        ("ARCHIVE_STEP_10_HEAL", [50, 100, 150, 200, 300], () => heal_count),
        ("ARCHIVE_STEP_11_MAGIC", [50, 100, 150, 200, 300], () => magic_count),
        ("ARCHIVE_STEP_12_REVIVAL", [2, 5, 10, 20, 40], () => game_manager.revival_count),
    ]);

    /// <summary>The result of the goal lookup.</summary>
    public static string archive_info_text = "";

    public readonly family<Node> archive_bar = new(1, track_count);
    public readonly family<Image> archive_star_Image = new(1, track_count);
    public readonly family<Button> archive_btn_obj = new(1, track_count);
    public readonly family<Node> archive_gem_set_obj = new(1, track_count);
    public readonly family<Label> archive_item_gem_text = new(1, track_count);
    public readonly family<Label> archive_goal_text = new(1, track_count);
    public Image archive_get_effect_obj = null!;

    readonly sprite_script archive_star_sprite_script = sprite_script.numbered("ui/stars_", step_count + 1);

    static Node new_archive_obj => home_ui_script.new_achieve;
    static Node lock_archive_obj => home_ui_script.lock_achieve;

    /// <summary>Refreshes all tracks, and reports the scores and the steps reached to the game services.</summary>
    public void archive_set()
    {
        report_scores();
        for (var track = 1; track <= track_count; track++)
            track_set(track);
    }

    public void archive_btn_click(int num)
    {
        // What the button offers is paid, even if a boost has run out since it appeared.
        if (num is >= 1 and <= track_count && claimed_steps(num) < step_count && (archive_btn_obj[num].Active || is_claimable(num)))
        {
            game_manager.gem_total = game_math.add(game_manager.gem_total, gem_get[++claimed_steps(num)]);
            archive_get_effect_obj.Y = archive_btn_obj[num].Y;
        }
        game_manager.get_total_set();
        archive_set();
        Run(get_effect());
        steps_store();
    }

    public IEnumerable<Wait> get_effect()
    {
        sound_script.item_get_play();
        sound_script.get_achieve_play();
        return frame_flash.play(archive_get_effect_obj);
    }

    /// <summary>The village's badge says that a reward waits, as the last refresh found it.</summary>
    public void new_archive_chk() => new_archive_obj.Active = !lock_archive_obj.Active && archive_btn_obj.Any(button => button.Active);

    public static void steps_store()
    {
        for (var track = 1; track <= track_count; track++)
            store.SetInt(tracks[track].key, claimed_steps(track));
    }

    protected override void Start()
    {
        for (var track = 1; track <= track_count; track++)
            claimed_steps(track) = Math.Clamp(store.GetInt(tracks[track].key), 0, step_count);
        counters_load();
    }

    static bool is_claimable(int track) => claimed_steps(track) < step_count && tracks[track].value() >= tracks[track].thresholds[claimed_steps(track)];

    void track_set(int track)
    {
        var claimed = claimed_steps(track) = shown_steps(track);
        var (complete, claimable) = (claimed == step_count, is_claimable(track));
        goal_set(track, claimed);
        archive_star_Image[track].Sprite = archive_star_sprite_script[claimed];
        archive_bar[track].Scale = new(complete ? 100 : bar_percent(track, claimed), 2);
        archive_btn_obj[track].Active = claimable;
        archive_gem_set_obj[track].Active = !complete;
        archive_gem_set_obj[track].LocalY = claimable ? 0 : -7;
        if (!complete)
            archive_item_gem_text[track].Text = $"{gem_get[claimed + 1]}";
        if (claimable)
            report_step(track, claimed + 1);
    }

    /// <summary>Each track's goal as the pop-up shows it when it opens, for readying it ahead; changes nothing else.</summary>
    public void goals_set()
    {
        for (var track = 1; track <= track_count; track++)
            goal_set(track, shown_steps(track));
    }

    /// <summary>The steps that a track shows as claimed: an attack beyond the last step completes its track.</summary>
    static int shown_steps(int track) => track == attack_track && game_manager.damage_total > completing_attack ? step_count : Math.Clamp(claimed_steps(track), 0, step_count);

    void goal_set(int track, int claimed)
    {
        text_script.archive_info_text_set(claimed == step_count ? "100" : $"{track}_{claimed + 1}");
        archive_goal_text[track].Text = archive_info_text;
    }

    static float bar_percent(int track, int claimed)
    {
        var value = (float)tracks[track].value() + (track == rebirth_track ? 0.001f : 0.1f);
        return Math.Clamp(MathF.Round(value / tracks[track].thresholds[claimed] * 100), 0, 100);
    }
}
