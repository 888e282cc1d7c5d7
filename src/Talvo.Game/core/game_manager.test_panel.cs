/*
 * Wipes the stored game and boots it again, and lets a tester change the state by hand. start_over
 * empties the store and hands over to restart, which freezes the scene and reloads it after a
 * delay in real time. The test methods write the static state directly, then call whatever shows
 * it.
 */
namespace Talvo.Game;

// Starting over, and the test panel that --test-panel shows.
public sealed partial class game_manager
{
    static readonly int[][] test_line_ups = [[], [1], [1, 3], [1, 4], [1, 5], [3], [3, 4], [4], [1, 2]];

    public Node test_btn_set = null!;
    public int test_friend_step;

    /// <summary>Stops the game behind the black cover and, after some real seconds, boots it again from what the store holds now.</summary>
    public void restart(double seconds)
    {
        // A second call during the wait is ignored, so only one handler is ever waiting to boot.
        if (scene.Frozen)
            return;
        var (runtime, due) = (Runtime.Current, Time.Real + seconds - 1e-6);
        // Read-only from here on, or a save on quitting or losing focus would write the old state
        // back over the emptied store.
        store.ReadOnly = scene.Frozen = true;
        (bg_all_black_obj.Active, bg_all_black_obj.Alpha) = (true, 1);
        runtime.FrameStarted += boot_when_due;

        void boot_when_due()
        {
            if (Time.Real < due)
                return;
            // Unhooked before the load, so that later frames do not boot again.
            runtime.FrameStarted -= boot_when_due;
            runtime.LoadScene(boot_scene.name);
        }
    }

    public void all_delete() => start_over(skip_prologue: false);

    public void all_delete_intro_skip() => start_over(skip_prologue: true);

    public void event_reset() => store.SetInt("EVENT_OK_COUNT", event_ok_count = 0);

    public void test_btn_on_off() => test_btn_set.Active = !test_btn_set.Active;

    public void test_stage_plus() => test_stage_move(1);

    public void test_stage_minus() => test_stage_move(-1);

    public void test_friend_show()
    {
        // Steps before it shows, so the first press gives companion 1 alone; after the last
        // line-up, index 8, it wraps to the empty one.
        test_friend_step = (test_friend_step + 1) % test_line_ups.Length;
        pet_level[1] = pet_level[2] = pet_level[3] = 1;
        for (var n = 1; n <= 5; n++)
            friend_get_bool[n] = test_line_ups[test_friend_step].Contains(n) ? 1 : 0;
        player_act.friend_show_chk();
    }

    public void test_gold_get()
    {
        (gold_total, iron_total) = (game_math.add(gold_total, 1111111111111111111), game_math.add(iron_total, 100000));
        (key_total, gem_total) = (game_math.add(key_total, 1000), game_math.add(gem_total, 1000));
        get_total_set();
    }

    void start_over(bool skip_prologue)
    {
        store.DeleteAll();
        // Has to follow DeleteAll, which would erase the flag, and precede restart, which locks
        // the store.
        if (skip_prologue)
            store.SetInt("INTRO_CHK", intro_chk = prologue_done);
        (home_ui_script.home_ui_close, battle_start, player_act.battle_ready) = (false, false, 5);
        restart(3);
    }

    static void test_stage_move(int stages)
    {
        stage_num += stages;
        event_ok_count += stages;
        text_script.stage_num_set();
        home_ui_script.home_set();
    }
}
