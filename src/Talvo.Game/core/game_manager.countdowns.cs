/*
 * Runs four long timers, for the boost, two supply boxes and the blacksmith's craft, that carry on
 * across restarts. Each countdown works on static progress and absence fields through ref
 * delegates, and a stored flag says whether it runs. Starting the boost or a box sets the flag,
 * resets and saves through begin, then starts the clock, whose end action clears the flag. At
 * load, countdowns_load reads flags and progress and credits the time away before
 * countdowns_resume restarts what was running.
 */
namespace Talvo.Game;

// The boost, the two supply boxes and the blacksmith's clock.
public sealed partial class game_manager
{
    /// <summary>
    /// Seconds in a whole cycle: 600 of doubling, then 1200 in which the button stays hidden.
    /// </summary>
    public const int x2_time_total = 1800;
    public const int bonus_time_total = 1800;
    public const int bonus_time_total_2 = 3600;
    public const float x2_badge_hidden_x = 500;

    // Of the boost's cycle, only this much doubles.
    const int x2_doubling_time = 600;
    const float x2_badge_shown_x = 220;

    /// <summary>The factor on attack and hit points: 2 while the boost doubles them, else 1.</summary>
    public static int x2_int;
    public static int blacksmith_making_now;
    public static int blacksmith_time_total;
    public static int blacksmith_time_progress, x2_time_progress, bonus_time_progress, bonus_time_progress_2;

    /// <summary>Seconds away that the next save folds into the crafting's, the boost's and the boxes' progress.</summary>
    public static int comeback_second, comeback_second_x2, comeback_second_bonus, comeback_second_bonus_2;

    /// <summary>2 while the boost's cycle runs, else 1.</summary>
    public int x2_time_wait_chk;
    public int bonus_time_act_chk, bonus_time_act_chk_2;
    public long bonus_gold, bonus_iron, bonus_gem;

    public Node top_x2_obj = null!;
    public Label top_x2_text = null!;
    public Node shop_ad_atk_btn_obj = null!;
    public Label shop_x2_text = null!;
    public Node bonus_ad_atk_btn_obj = null!;
    public Label shop_bonus_text = null!;
    public Node bonus_ad_atk_btn_obj_2 = null!;
    public Label shop_bonus_text_2 = null!;
    public Node bonus_pop = null!;
    public Label bonus_gold_text = null!;
    public Label bonus_iron_text = null!;
    public Label bonus_gem_text = null!;
    public Label blacksmith_make_time_text_home = null!;

    /// <summary>
    /// The total is a delegate because each craft brings its own, while the other three are
    /// constant.
    /// </summary>
    readonly countdown crafting = new("BLACKSMITH_TIME_PROGRESS", () => ref blacksmith_time_progress, () => ref comeback_second, () => blacksmith_time_total);
    readonly countdown boost = new("X2_TIME_PROGRESS", () => ref x2_time_progress, () => ref comeback_second_x2, () => x2_time_total);
    readonly countdown small_box = new("BONUS_TIME_PROGRESS", () => ref bonus_time_progress, () => ref comeback_second_bonus, () => bonus_time_total);
    readonly countdown large_box = new("BONUS_TIME_PROGRESS_2", () => ref bonus_time_progress_2, () => ref comeback_second_bonus_2, () => bonus_time_total_2);

    public Label blacksmith_make_time_text => blacksmith_script.blacksmith_make_time_text;

    /// <summary>
    /// Built on first use, as a field initializer cannot read other instance fields.
    /// </summary>
    countdown[] countdowns => field ??= [crafting, boost, small_box, large_box];

    public void x2_time_go() => video_ask("x2");

    public void bonus_time_go_2() => video_ask("bonus");

    public void x2_time_go_start()
    {
        if (x2_time_wait_chk == 2)
            return;
        // Both start at 2 but part later: x2_int drops to 1 after 600 seconds, x2_time_wait_chk
        // only when the cycle ends. The factor must be set before player_state_set recomputes the
        // totals.
        store.SetInt("X2_INT", x2_int = x2_time_wait_chk = 2);
        begin(boost);
        shop_script.shop_item_get_set(0);
        player_state_set();
        boost_run();
    }

    public void bonus_time_go()
    {
        if (bonus_time_act_chk == 1)
            return;
        bonus_grant(1);
        store.SetInt("BONUS_TIME_ACT_CHK", bonus_time_act_chk = 1);
        begin(small_box);
        small_box_run();
    }

    public void bonus_time_go_2_start()
    {
        if (bonus_time_act_chk_2 == 1)
            return;
        bonus_grant(2);
        store.SetInt("BONUS_TIME_ACT_CHK_2", bonus_time_act_chk_2 = 1);
        begin(large_box);
        large_box_run();
    }

    /// <summary>Starts the clock on a craft whose total and progress the blacksmith has set.</summary>
    public void blacksmith_make_time_go()
    {
        // Time away that is still outstanding passed before this craft.
        var away = comeback_second;
        // Only the other clocks keep what this credit adds: with 40 seconds outstanding, the boost
        // gains them while comeback_second is put back to its earlier value.
        time_away_credit();
        comeback_second = away;
        // The old run must be stopped before game_save, since close_time_store takes its offset
        // from the running clock that started first.
        crafting.stop();
        store.SetInt("BLACKSMITH_MAKING_NOW", blacksmith_making_now = 1);
        game_save();
        crafting_run();
    }

    void crafting_run()
    {
        crafting.start(() => blacksmith_making_now != 0, time => blacksmith_make_time_text.Text = blacksmith_make_time_text_home.Text = time, () =>
        {
            if (blacksmith_making_now != 0)
                blacksmith_script.blacksmith_make_end();
            blacksmith_make_time_text_home.Text = "";
        });
    }

    /// <summary>Pays and shows the small (1) or the large (2) supply box.</summary>
    public void bonus_pop_open(int num)
    {
        bonus_pop.Active = true;
        if (num is not (1 or 2))
            return;
        (bonus_gold, bonus_iron, bonus_gem) = num == 1 ? bonus_formulas.small_box(stage_num) : bonus_formulas.large_box(stage_num);
        (bonus_gold_text.Text, bonus_iron_text.Text, bonus_gem_text.Text) = (number_text.of(bonus_gold), number_text.of(bonus_iron), number_text.of(bonus_gem));
        // These sums stop at the end of their type: 2147483000 gems plus 1000 give 2147483647.
        gold_total = game_math.add(gold_total, bonus_gold);
        iron_total = game_math.add(iron_total, bonus_iron);
        gem_total = game_math.add(gem_total, (int)bonus_gem);
        get_total_set();
    }

    public void bonus_pop_close() => bonus_pop.Active = false;

    public static void video_ask(string purpose)
    {
        video_ad_script.ad_name = purpose;
        video_ad_script.ShowRewardedVideo();
    }

    void bonus_grant(int num)
    {
        sound_script.item_get_play();
        sound_script.get_achieve_play();
        bonus_pop_open(num);
    }

    /// <summary>Saves, so that a crash cannot pair the new flag with an old progress or an old absence.</summary>
    void begin(countdown clock)
    {
        // Seconds from before the start must land in the clock before reset clears it; credited
        // afterwards, they would shorten the new cycle.
        time_away_credit();
        clock.stop();
        clock.reset();
        game_save();
    }

    void boost_run()
    {
        Run(x2_time_go_corou());
        cool_down(boost, shop_ad_atk_btn_obj, shop_x2_text, () => store.SetInt("X2_INT", x2_time_wait_chk = 1));
    }

    void small_box_run() => cool_down(small_box, bonus_ad_atk_btn_obj, shop_bonus_text, () => store.SetInt("BONUS_TIME_ACT_CHK", bonus_time_act_chk = 0));

    void large_box_run() => cool_down(large_box, bonus_ad_atk_btn_obj_2, shop_bonus_text_2, () => store.SetInt("BONUS_TIME_ACT_CHK_2", bonus_time_act_chk_2 = 0));

    /// <summary>The time lies under the button, which is hidden until the time is up.</summary>
    static void cool_down(countdown clock, Node button, Label time_text, Action end)
    {
        button.Active = false;
        // Combined delegates run in order, so the flag is cleared before the button returns, and a
        // press then gets past the guard of the start method.
        clock.start(() => true, time => time_text.Text = time, end + (() => button.Active = true));
    }

    /// <summary>
    /// Takes the time from the clock on each pass, so a resumed boost continues where it was: at
    /// 450 elapsed it shows 150 seconds, at 600 or more it skips the loop and ends the doubling at
    /// once.
    /// </summary>
    IEnumerable<Wait> x2_time_go_corou()
    {
        top_x2_obj.LocalX = x2_badge_shown_x;
        while (boost.elapsed < x2_doubling_time)
        {
            top_x2_text.Text = number_text.time(x2_doubling_time - boost.elapsed);
            yield return 1;
        }
        x2_int = 1;
        top_x2_obj.LocalX = x2_badge_hidden_x;
        sword_script.damage_total_set();
        sword_script.player_hp_total_set();
        // A living hero gets the whole new maximum; one at 0 must not be revived by it.
        if (battle_ui_script.hp_player_now > 0)
            battle_ui_script.hp_player_now = player_max_hp;
        battle_ui_script.hp_player_set();
    }

    void countdowns_load()
    {
        // The stored 2 covers the whole cycle, so the factor can come back as 2 after the doubling
        // is over; x2_time_go_corou lowers it once countdowns_resume runs.
        x2_int = x2_time_wait_chk = store.GetInt("X2_INT") == 2 ? 2 : 1;
        bonus_time_act_chk = store.GetInt("BONUS_TIME_ACT_CHK") == 1 ? 1 : 0;
        bonus_time_act_chk_2 = store.GetInt("BONUS_TIME_ACT_CHK_2") == 1 ? 1 : 0;
        blacksmith_making_now = store.GetInt("BLACKSMITH_MAKING_NOW") == 1 ? 1 : 0;
        blacksmith_time_total = store.GetInt("BLACKSMITH_TIME_TOTAL");
        Array.ForEach(countdowns, clock => clock.load());
        game_comeback_chk();
    }

    /// <summary>
    /// Goes straight to the run methods, so nothing is paid twice and no progress is reset.
    /// </summary>
    void countdowns_resume()
    {
        if (x2_time_wait_chk == 2)
            boost_run();
        if (bonus_time_act_chk == 1)
            small_box_run();
        if (bonus_time_act_chk_2 == 1)
            large_box_run();
        if (blacksmith_making_now == 1)
            crafting_run();
    }

    void countdowns_save()
    {
        // Must come first: it credits time away, which the clocks then save, and all four need the
        // same offset that was added to the stored closing time.
        var ahead = close_time_store();
        crafting.save(blacksmith_making_now == 1, ahead);
        boost.save(x2_time_wait_chk == 2, ahead);
        small_box.save(bonus_time_act_chk == 1, ahead);
        large_box.save(bonus_time_act_chk_2 == 1, ahead);
    }
}
