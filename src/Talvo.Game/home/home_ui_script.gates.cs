namespace Talvo.Game;

// The menu's locks and badges, and the dark merchant's visit.
public sealed partial class home_ui_script
{
    const int dark_story = 351;

    /// <summary>The merchant stays away while the story has need of him.</summary>
    const int dark_story_stage = 352;

    /// <summary>At stage n he comes n times in this many.</summary>
    const int dark_certain_stage = 1500;

    // The looks of a menu button.
    const int look_locked = 0;
    const int look_open = 1;
    const int look_merchant_here = 2;

    public static bool dark_shop_open_bool;

    public readonly sprite_script btn_menu_sprite_script = new("ui/button_grey", "ui/button_purple", "ui/button_gold");

    public Image btn_blacksmith_Image = null!, btn_item_Image = null!, btn_shop_Image = null!, btn_achieve_Image = null!;
    public Image btn_dungeon_Image = null!, btn_summon_Image = null!, btn_revival_Image = null!, btn_dark_Image = null!;
    public Node lock_blacksmith = null!, lock_item = null!, lock_shop = null!, lock_achieve = null!;
    public Node lock_dungeon = null!, lock_summon = null!, lock_revival = null!, dark_lock_obj = null!;

    public Node new_sword = null!, new_blacksmith = null!, new_cloth_obj = null!, new_summon = null!;
    public Node new_item = null!, new_dungeon = null!, new_shop = null!, new_achieve = null!;
    public Node stat_ready_icon_obj = null!, item_ready_icon_obj = null!;

    /// <summary>The badges of the auto-play bar.</summary>
    public Node new_auto_stat = null!, new_auto_sword = null!;

    public Node dark_no_pop_obj = null!;
    public Node dark_no_text_1_obj = null!, dark_no_text_2_obj = null!, dark_no_text_3_obj = null!;
    public Node dark_no_icon_1_obj = null!, dark_no_icon_2_obj = null!;

    public int remember_dark_shop_stage;
    public int dark_shop_random;
    public string treasure_save_string_chk = "";
    public int treasure_get_total_count_chk;

    public Node dark_shop_cat => npc_script.dark_shop_obj;
    public Node treasure_chest_obj => gold_get_script.treasure_chest_obj;

    public void ui_chk()
    {
        treasure_chest_obj.Position = new(-1000, 1000);
        gate_set(btn_blacksmith_Image, lock_blacksmith, building.blacksmith.is_open);
        gate_set(btn_item_Image, lock_item, building.artifact.is_open);
        gate_set(btn_shop_Image, lock_shop, building.shop.is_open);
        gate_set(btn_achieve_Image, lock_achieve, building.archive.is_open);
        gate_set(btn_dungeon_Image, lock_dungeon, building.dungeon.is_open);
        gate_set(btn_summon_Image, lock_summon, building.summon.is_open);
        // The prologue's champion is a borrowed hero, and a rebirth brings the level below the gate again: the padlock
        // follows the gate both ways, so that the tile looks the same before and after a restart.
        var rebirth_open = game_manager.after_prologue && game_manager.player_level >= revival_level;
        gate_set(btn_revival_Image, lock_revival, rebirth_open);
        lock_revival.Active = !rebirth_open;
        stat_ready_icon_chk();
        item_ready_icon_chk();
        dark_visit_chk();
    }

    public void stat_ready_icon_chk() => stat_ready_icon_obj.Active = game_manager.stat_total > 0;
    public void auto_new_stat_chk() => new_auto_stat.Active = game_manager.stat_total > 0;
    public void auto_new_sword_show() => new_auto_sword.Active = true;
    public void auto_new_sword_hide() => new_auto_sword.Active = false;
    public void dark_no_pop_close() => dark_no_pop_obj.Active = false;

    /// <summary>Shown while an artifact is left to draw and the gems pay for it.</summary>
    public void item_ready_icon_chk()
    {
        treasure_save_string_chk = artifacts.drawn_codes(store.GetString("TREASURE_SAVE_STRING"));
        treasure_get_total_count_chk = treasure_save_string_chk.Length;
        item_ready_icon_obj.Active = treasure_get_total_count_chk < artifacts.drawable(game_manager.event_ok_count).Length
            && game_manager.gem_total >= artifacts.draw_price(treasure_save_string_chk);
    }

    public void btn_dark_click()
    {
        sound_script.score_up_play();
        if (!can_walk)
            return;
        if (dark_shop_cat.Active)
        {
            walk_to(building.dark);
            return;
        }
        var away = game_manager.event_ok_count >= dark_story;
        dark_no_pop_obj.Active = true;
        dark_no_text_1_obj.Active = dark_no_text_2_obj.Active = dark_no_icon_2_obj.Active = away;
        dark_no_text_3_obj.Active = dark_no_icon_1_obj.Active = !away;
        if (!away)
            return;
        // His panel still lists what the player owns.
        pop_open_name = building.dark.name;
        dark_pop_obj.Active = true;
        dark_shop_script.dark_shop_set();
    }

    void gate_set(Image button, Node lock_mark, bool open)
    {
        look_set(button, open ? look_open : look_locked);
        if (open)
            lock_mark.Active = false;
    }

    /// <summary>The button's first child is its picture and caption, which are dimmed while it is locked.</summary>
    void look_set(Image button, int look)
    {
        button.Sprite = btn_menu_sprite_script[look];
        button.Children[0].Tint = look == look_locked ? Color.Hex(0xa89cb4, 0.8f) : Color.White;
    }

    void dark_visit_chk()
    {
        var unlocked = game_manager.event_ok_count >= dark_story;
        dark_lock_obj.Active = !unlocked;
        dark_shop_cat.Active = false;
        remember_dark_shop_stage = store.GetInt("REMEMBER_DARK_SHOP_STAGE");
        if (unlocked && game_manager.stage_num != remember_dark_shop_stage && game_manager.stage_num != dark_story_stage)
            dark_visit_roll();
        dark_shop_cat.Active = unlocked && dark_shop_open_bool && !dark_shop_script.dark_cat_hide_bool;
        look_set(btn_dark_Image, dark_shop_cat.Active ? look_merchant_here : unlocked ? look_open : look_locked);
    }

    /// <summary>The stage is remembered first, so that restarting the game brings no second chance.</summary>
    void dark_visit_roll()
    {
        store.SetInt("REMEMBER_DARK_SHOP_STAGE", game_manager.stage_num);
        dark_shop_random = Rng.Range(0, dark_certain_stage);
        if (dark_shop_random >= game_manager.stage_num)
            return;
        dark_shop_open_bool = true;
        dark_shop_cat.Active = true;
        dark_shop_script.dark_dice_set();
    }
}
