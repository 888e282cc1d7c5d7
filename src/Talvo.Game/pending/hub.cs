namespace Talvo.Game;

public sealed partial class home_ui_script
{
    public home_ui_script() => weapon_pop_obj = blacksmith_pop_obj = cloth_pop_obj = dungeon_pop_obj = dungeon_info_pop_obj = option_pop_obj = summon_pop_obj = new_auto_stat = new_auto_sword = new(scene.Canvas) { Active = false };
}

public sealed partial class sword_script
{
    public static float auto_play_hit;
    public void weapon_all_set() { }
    public void new_sword_box_all_hide() { }
    public void item_total_set() { }
    public void damage_total_set() { }
    public void player_hp_total_set() { }
}

public sealed partial class blacksmith_script
{
    public static bool black_make_end_use_autoplay_bool;
    public void blacksmith_first_set() { }
    public void end_pop_close_chk() { }
    public void new_home_blacksmith_icon_chk() { }
    public void new_home_blacksmith_icon_chk_2() { }
    public void btn_blacksmith_show_weapon_pop() { }
}

public sealed partial class armor_script
{
    public void armor_box_new_all_hide() { }
}

public sealed partial class summon_script
{
    public void summon_pos_up() { }
    public void summon_pos_reset() { }
    public void new_summon_box_all_hide() { }
}

static class banner_ad_script
{
    public static bool banner_view_chk_bool => false;
    public static void banner_show() { }
    public static void banner_hide() { }
}
