/*
 * Turns unspent stat points into hp, attack, critical or luck. A held button goes from press to
 * hold_corou, which repeats spend_step until release or until the sheet closes; a click makes a
 * single spend_step. Both end in spend, as does auto_stat_up, which puts all points into the
 * chosen stat at once. spend moves the points, has the affected totals worked out again and calls
 * stat_pop_set to store and show the result. The fields held and hold allow one button at a time.
 */
namespace Talvo.Game;

// Spending stat points, by hand and automatically.
public sealed partial class home_ui_script
{
    /// <summary>The numbers are those of <c>game_manager.auto_stat_int</c>.</summary>
    enum stat { none, hp, atk, cri, lucky }

    /// <summary>
    /// These index the sprite pair below: 0 is the green button, 1 the grey one.
    /// </summary>
    const int look_lit = 0;
    const int look_dim = 1;

    public readonly sprite_script btn_hp_up_sprite_script = new("ui/button_green", "ui/button_grey");

    public Node state_stat_pop_obj = null!, stat_info_pop = null!, stat_how_arrow = null!;
    public Label stat_total_text = null!, stat_point_text = null!;
    public Image btn_hp_up_image = null!, btn_hp_atk_image = null!, btn_hp_cri_image = null!, btn_hp_mas_image = null!;
    public Node auto_stat_btn_obj = null!, auto_stat_pop_obj = null!;
    public Image auto_stat_hp_Image = null!, auto_stat_atk_Image = null!, auto_stat_cri_Image = null!, auto_stat_luk_Image = null!;

    /// <summary>The player has read what the stats do, and needs no arrow.</summary>
    public bool stat_how_ok_bool;

    /// <summary>
    /// The button now held, or none. The press properties below are all read from it, so no two of
    /// the four can be 1 together.
    /// </summary>
    stat held;
    Sequence? hold;

    public bool press_on => held != stat.none;
    public int press_hp_chk => held == stat.hp ? 1 : 0;
    public int press_atk_chk => held == stat.atk ? 1 : 0;
    public int press_cri_chk => held == stat.cri ? 1 : 0;
    public int press_lucky_chk => held == stat.lucky ? 1 : 0;

    public void press_hp() => press(stat.hp);
    public void press_atk() => press(stat.atk);
    public void press_cri() => press(stat.cri);
    public void press_lucky() => press(stat.lucky);

    public void press_hp_stop() => release(stat.hp);
    public void press_atk_stop() => release(stat.atk);
    public void press_cri_stop() => release(stat.cri);
    public void press_lucky_stop() => release(stat.lucky);

    public void stat_hp_click() => spend_step(stat.hp);
    public void stat_atk_click() => spend_step(stat.atk);
    public void stat_cri_click() => spend_step(stat.cri);
    public void stat_lucky_click() => spend_step(stat.lucky);

    public void stat_pop_set()
    {
        auto_stat_btn_obj.Active = game_manager.auto_stat_get == 1;
        state_detail_set();
        // The five values are stored on every call, and so after every spend.
        store.SetInt("STAT_TOTAL", game_manager.stat_total);
        store.SetInt("STAT_HP", game_manager.stat_hp);
        store.SetInt("STAT_ATK", game_manager.stat_atk);
        store.SetInt("STAT_CRI", game_manager.stat_cri);
        store.SetInt("STAT_LUCKY", game_manager.stat_lucky);
        stat_total_text.Text = $"{game_manager.stat_total}";
        stat_point_text.Text = $"{game_manager.stat_hp}\n{game_manager.stat_atk}\n{game_manager.stat_cri}\n{game_manager.stat_lucky}";
        // The four buttons share one look: green while points are left, grey at zero.
        btn_hp_up_image.Sprite = btn_hp_atk_image.Sprite = btn_hp_cri_image.Sprite = btn_hp_mas_image.Sprite =
            btn_hp_up_sprite_script[game_manager.stat_total != 0 ? look_lit : look_dim];
    }

    public void pop_stat_point_open()
    {
        sound_script.score_up_play();
        state_stat_pop_obj.Active = true;
    }

    public void pop_stat_point_close()
    {
        sound_script.score_up_play();
        state_stat_pop_obj.Active = stat_how_arrow.Active = false;
    }

    public void stat_info_pop_open()
    {
        stat_info_pop.Active = true;
        stat_how_arrow.Active = false;
        stat_how_ok_bool = true;
    }

    public void stat_info_pop_close() => stat_info_pop.Active = false;

    public void auto_stat_pop_open()
    {
        auto_stat_pop_obj.Active = true;
        // Applies the current choice again, which paints the four buttons to match it.
        auto_stat_set(game_manager.auto_stat_int);
    }

    public void auto_stat_pop_close() => auto_stat_pop_obj.Active = false;

    public void auto_stat_reset() => auto_stat_choose(stat.none);

    public void auto_stat_set(int num)
    {
        // A number outside 1 to 4 becomes none, so 7 is stored as 0.
        auto_stat_choose(num is >= 1 and <= 4 ? (stat)num : stat.none);
        store.SetInt("AUTO_STAT_INT", game_manager.auto_stat_int);
    }

    /// <summary>At each new stage, puts every unspent point into the chosen stat.</summary>
    public void auto_stat_up()
    {
        if (game_manager.stat_total <= 0)
            return;
        sound_script.score_up_play();
        // Without a valid choice the points stay unspent. The total is passed by value, so spend
        // subtracts exactly what was there and leaves 0. Hit points are not refilled here.
        if (game_manager.auto_stat_int is >= 1 and <= 4)
            spend((stat)game_manager.auto_stat_int, game_manager.stat_total, heals: false);
        new_auto_stat.Active = stat_ready_icon_obj.Active = false;
    }

    public IEnumerable<Wait> stat_how_arrow_corou()
    {
        const float top = -250;
        stat_how_arrow.Active = true;
        // Under auto play the sheet all but stops time, and the arrow would never arrive.
        stat_how_arrow.LocalY = game_manager.auto_play ? top : -300;
        // Climbs from -300 in steps of 2 and stops at -248, the first value above top, after 26
        // steps or a little over 0.4 seconds. Switching auto play on ends the climb early.
        while (!game_manager.auto_play && stat_how_arrow.LocalY <= top)
        {
            stat_how_arrow.LocalY += 2;
            yield return 0.016;
        }
    }

    /// <summary>The more points wait, the more one step moves.</summary>
    static int step_size(int unspent) => unspent switch { > 1000 => 100, > 500 => 50, > 100 => 10, > 50 => 5, > 20 => 2, _ => 1 };

    void stat_how_arrow_chk()
    {
        stat_how_arrow.Active = false;
        var spent = game_manager.stat_hp + game_manager.stat_atk + game_manager.stat_cri + game_manager.stat_lucky;
        // A rebirth also sets the four stats to zero, so revival_count is needed to tell a new
        // player from a reborn one.
        if (spent == 0 && game_manager.revival_count == 0 && !stat_how_ok_bool)
            Run(stat_how_arrow_corou());
    }

    void press(stat which)
    {
        // A second button pressed while one is held is ignored.
        if (press_on)
            return;
        held = which;
        hold = Run(hold_corou(which));
    }

    void release(stat which)
    {
        // Only letting go of the held button counts. If hold_corou has already ended by itself,
        // held is none and nothing happens.
        if (held != which)
            return;
        held = stat.none;
        hold?.Stop();
    }

    /// <summary>In real time: the sheet may be holding a fight still.</summary>
    IEnumerable<Wait> hold_corou(stat which)
    {
        const double first_delay = 0.3;
        const double repeat_time = 0.05;
        // The first step comes at once, so a short tap spends too. The next follows after 0.35
        // seconds, then one every 0.05 seconds.
        spend_step(which);
        yield return Wait.Real(first_delay + repeat_time);
        while (state_pop_obj.Active)
        {
            spend_step(which);
            yield return Wait.Real(repeat_time);
        }
        // Needed when the sheet closes under a held button: otherwise held would stay set and
        // press would refuse the next button.
        held = stat.none;
    }

    void spend_step(stat which)
    {
        if (game_manager.stat_total <= 0)
            return;
        sound_script.score_up_play();
        // The step is chosen anew each time and never exceeds what is left. From 120 points it
        // takes 10, then 10 more, and from 100 on it takes 5.
        spend(which, step_size(game_manager.stat_total), heals: in_village);
    }

    /// <summary>
    /// Expects points to be no more than stat_total and doesn't check it; both callers see to that.
    /// </summary>
    void spend(stat which, int points, bool heals)
    {
        game_manager.stat_total -= points;
        switch (which)
        {
            case stat.hp:
                game_manager.stat_hp += points;
                // Comes before the refill, so that the hero is filled to the maximum that includes
                // the new points.
                sword_script.player_hp_total_set();
                if (heals)
                    battle_ui_script.hp_player_now = game_manager.player_max_hp;
                battle_ui_script.hp_player_set();
                break;
            case stat.atk:
                game_manager.stat_atk += points;
                sword_script.damage_total_set();
                break;
            case stat.cri:
                game_manager.stat_cri += points;
                sword_script.item_total_set();
                break;
            case stat.lucky:
                game_manager.stat_lucky += points;
                sword_script.item_total_set();
                break;
        }
        stat_pop_set();
    }

    void auto_stat_choose(stat which)
    {
        game_manager.auto_stat_int = (int)which;
        Image[] choices = [auto_stat_hp_Image, auto_stat_atk_Image, auto_stat_cri_Image, auto_stat_luk_Image];
        // The stats count from 1 and the array from 0, hence the + 1: cri is 3 and lights index 2.
        // With none, all four are dim.
        foreach (var (index, choice) in choices.Index())
            choice.Sprite = btn_hp_up_sprite_script[index + 1 == (int)which ? look_lit : look_dim];
    }
}
