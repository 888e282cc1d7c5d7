/*
 * Trades the hero's progress for gems. revival_pop_set checks the level and has
 * revival_gem_count_void work out the reward, which stays in revival_gem_count until it is paid.
 * Confirming starts revival_corou, which hides the hero behind a flash, calls start_life_anew to
 * reset and pay, and then shows him again. revival_running is up from the first step of that
 * sequence to the last and keeps further clicks out.
 */
namespace Talvo.Game;

// Rebirth: level, stage and riches are given up for gems.
public sealed partial class home_ui_script
{
    const int revival_level = 100;
    const int last_sword = swords.count - 1;

    public Node revival_pop_obj = null!, revival_ok_set = null!, revival_no_set = null!;
    public Label revival_gem_text = null!;

    /// <summary>The reward's parts: 1 swords, 2 level, 3 stage.</summary>
    public readonly family<Label> revival_reward_gem = new(1, 3);

    /// <summary>The swords' part of the reward.</summary>
    public int revival_gem;

    /// <summary>
    /// The whole reward with the percentage bonus, counted for the pop-up and paid out by
    /// start_life_anew.
    /// </summary>
    public int revival_gem_count;

    /// <summary>While the hero is being reborn, nothing opens and no fight starts.</summary>
    public bool revival_running;

    public void btn_revival_click()
    {
        if (revival_running)
            return;
        sound_script.score_up_play();
        pop_open_name = "revival";
        pop_open_2();
    }

    public void btn_battle_click()
    {
        if (game_manager.after_prologue)
            player_act.battle_start();
    }

    public void revival_click()
    {
        if (!revival_running)
            Run(revival_corou());
    }

    public void revival_gem_count_void()
    {
        // Sword n pays (n + 1) / 2 in whole gems, so owning swords 1 to 4 gives 1 + 1 + 2 + 2 = 6.
        // Sword 0 pays nothing.
        revival_gem = Enumerable.Range(1, last_sword).Where(sword => game_manager.sword_level[sword] > 0).Sum(sword => (sword + 1) / 2);
        int[] parts = [revival_gem, (int)game_math.round_single(game_manager.player_level * 1.2f), (int)game_math.round_single(game_manager.stage_num * 4.5f)];
        foreach (var (label, gems) in revival_reward_gem.Zip(parts))
            label.Text = $"{gems}";
        revival_gem_count = parts.Sum();
        // The cast drops the fraction: 171 gems with a bonus of 10 percent gain 17, not 17.1, and
        // make 188. The three part labels above show the sums before this bonus.
        revival_gem_count += (int)(game_manager.revival_gem_bonus * 0.01f * revival_gem_count);
    }

    void revival_pop_set()
    {
        revival_ok_set.Active = game_manager.player_level >= revival_level;
        revival_no_set.Active = !revival_ok_set.Active;
        // Below level 100 nothing is counted, and revival_gem_count keeps its former value.
        if (revival_no_set.Active)
            return;
        effect_script.revival_glow_ready();
        revival_gem_count_void();
        var bonus = 3 * game_manager.artifact_level[19];
        revival_gem_text.Text = bonus == 0 ? $"{revival_gem_count}" : Texts.Get("home/rebirth_gems_with_bonus", revival_gem_count, bonus);
    }

    IEnumerable<Wait> revival_corou()
    {
        revival_running = true;
        pop_close();
        revival_flash();
        yield return 0.5;
        player_obj.Alpha = 0;
        yield return 1;
        event_script.all_black_bg_hide_revival_void();
        // The reset falls in the stretch where the hero's Alpha is 0, so he isn't seen changing.
        start_life_anew();
        yield return 1;
        game_manager.player_state_set();
        npc_script.npc_people_hide();
        game_manager.game_save();
        dark_shop_open_bool = dark_shop_cat.Active = false;
        look_set(btn_dark_Image, dark_lock_obj.Active ? look_locked : look_open);
        // For the second flash.
        effect_script.revival_glow_ready();
        yield return 1;
        revival_flash();
        yield return 0.5;
        player_obj.Alpha = 1;
        player_obj.Play("cheer", loop: false);
        player_obj.Queue("swing");
        player_obj.Queue("idle");
        revival_running = false;
    }

    static void revival_flash()
    {
        effect_script.bg_white_on_void();
        player_act.revival_light_start();
        effect_script.bg_white_on_void();
    }

    /// <summary>All in one step, so that even a crash keeps the whole rebirth or none of it.</summary>
    void start_life_anew()
    {
        game_manager.sword_now_num = 0;
        // Swords 0 and 1 always end at level 1. Of the rest, an owned sword drops to 1 and a
        // missing one stays at 0, so owned swords count again towards the next reward.
        for (var sword = 0; sword <= last_sword; sword++)
            game_manager.sword_level[sword] = sword <= 1 ? 1 : Math.Min(1, game_manager.sword_level[sword]);
        game_manager.stage_num = game_manager.stage_sub_num = game_manager.player_level = 1;
        game_manager.player_now_exp = 1;
        game_manager.gold_total = game_manager.iron_total = 0;
        game_manager.key_total = 0;
        game_manager.stat_total = game_manager.stat_hp = game_manager.stat_atk = game_manager.stat_cri = game_manager.stat_lucky = 0;
        // The amount was counted before the reset; counting it here would use the level and stage
        // just set to 1.
        game_manager.gem_total = game_math.add(game_manager.gem_total, revival_gem_count);
        store.SetInt("REVIVAL_COUNT", ++game_manager.revival_count);
        game_manager.game_save();
    }
}
