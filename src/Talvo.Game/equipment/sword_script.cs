/*
 * Computes a sword's attack and upgrade price, picks and shows the carried sword, and counts the
 * collection. Levels lie in game_manager.sword_level by sword number: 0 means not found, 1 or more
 * means owned. sword_atk_set leaves its results in fields, some of them static, that the list and
 * the upgrade pop-up read afterwards, so they hold the last sword computed, which need not be the
 * carried one. After an upgrade or a change of sword in the pop-up, weapon_all_set runs
 * damage_total_set, then renews the carried sword's display and the list.
 */
namespace Talvo.Game;

/// <summary>The hero's swords. This file has their numbers, and the one that he carries.</summary>
public sealed partial class sword_script : play_component
{
    const int champions_sword = 36;

    // The results of sword_atk_set.
    public static long sword_atk, upgrade_cost;
    public long sword_first_atk, damage_next, damage_plus;
    public int sword_increase_level;

    /// <summary>Swords 1 to 71 that have been found, blueprints included.</summary>
    public static int sword_get_total_int;

    /// <summary>Swords 1 to 71 that are owned.</summary>
    public int sword_get_make_total_int;
    public int sword_get_level_view, sword_limit_chk, auto_sword_change_num;

    public Image weapon_box_now_Image = null!;
    public Label weapon_now_damage_text = null!, weapon_now_name_text = null!, weapon_now_level_text = null!;
    public SpriteNode weapon_auto_effect_renderer = null!;

    /// <summary>
    /// The last existing sword given to sword_atk_set; a number that does not exist recomputes this
    /// one, at the level read back then.
    /// </summary>
    int computed_sword;

    public decimal damage_sword => sword_atk;
    public Label lv_sword_state_Text => weapon_now_level_text;
    public Image weapon_now_main_Image => home_ui_script.main_sword_Image;
    public Image armor_now_main_Image => home_ui_script.main_armor_Image;

    /// <summary>Shows a sword on its icon, and its grade on the tile that the icon lies on.</summary>
    public static void tile_show(Image icon, int sword) => (icon.Sprite, ((Image)icon.Parent!).Sprite) = (swords.icon(sword), swords.tile(sword));

    /// <summary>
    /// The inner assignment sets the level in memory and passes it on, so that memory and store
    /// agree; sword 5 goes under SWORD_5_LEVEL.
    /// </summary>
    public static void level_store(int sword, int level) => store.SetInt($"SWORD_{sword}_LEVEL", game_manager.sword_level[sword] = level);

    public void sword_atk_set(int num)
    {
        if (swords.exists(num))
            (computed_sword, sword_first_atk, sword_increase_level) = (num, swords.base_attack(num), game_manager.sword_level[num]);
        sword_atk = swords.attack(computed_sword, sword_increase_level);
        damage_next = swords.attack(computed_sword, game_math.add(sword_increase_level, 1));
        damage_plus = damage_next - sword_atk;
        upgrade_cost = swords.upgrade_cost(computed_sword, sword_increase_level, game_manager.upgrade_bonus);
    }

    public void sword_level_get_set(int number)
    {
        if (swords.exists(number))
            sword_get_level_view = game_manager.sword_level[number];
    }

    public void sword_limit_chk_void(int num)
    {
        // Sword 0 has no level limit, as in is_locked; sword_limit_chk then keeps its former
        // value.
        if (num != 0 && swords.exists(num))
            sword_limit_chk = game_manager.sword_limit[num];
    }

    /// <summary>
    /// Sword 0 is skipped. A level below 0 would count here but not in owned_count: levels 1, 3, 0,
    /// -1 give 2 found and 1 owned.
    /// </summary>
    public void get_sword_total_count() => sword_get_total_int = game_manager.sword_level.Skip(1).Count(level => level != 0);

    public void sword_get_make_total_count() => sword_get_make_total_int = owned_count();

    static int owned_count() => game_manager.sword_level.Skip(1).Count(level => level >= 1);

    public void king_sword_get()
    {
        level_store(swords.king, 1);
        new_sword_num = swords.king;
        new_sword_obj.Active = true;
    }

    public void sword_now_set()
    {
        var sword = game_manager.sword_now_num;
        if (!swords.exists(sword))
            return;
        main_icons_set(sword, costume.worn);
        tile_show(weapon_box_now_Image, sword);
        weapon_now_damage_text.Text = number_text.of(attack_of(sword));
        weapon_now_level_text.Text = Texts.Get("bars/hero_level", game_manager.sword_level[sword]);
        text_script.sword_name_chk(sword);
        weapon_now_name_text.Text = text_script.sword_name_string;
        // While intro_chk is at most intro.fight the hand holds sword 36, though the icons and
        // texts above show the carried one.
        scene.cast.hero.Skeleton.SetAttachment("weapon", swords.attachment(game_manager.intro_chk <= intro.fight ? champions_sword : sword));
    }

    public void weapon_all_set()
    {
        damage_total_set();
        sword_now_set();
        sword_get_set();
    }

    /// <summary>
    /// Changes just the two main icons; the carried sword stays, and the next sword_now_set shows
    /// it again.
    /// </summary>
    public void intro_reset_main_sword_icon() => main_icons_set(0, costume.all[0]);

    /// <summary>With the dark merchant's help, changes to the highest sword that the hero may use.</summary>
    public void auto_sword_set()
    {
        // The list ascends, so the last usable one is the highest: with 0, 4 and 9 owned and 9
        // locked it is 4. A result of 0 means sword 0 or none, and nothing changes.
        var best = owned_swords().LastOrDefault(sword => !is_locked(sword));
        if (game_manager.auto_sword_get != 1 || best == 0)
            return;
        auto_sword_change_num = best;
        auto_sword_ok();
    }

    public void auto_sword_ok()
    {
        if (auto_sword_change_num == game_manager.sword_now_num)
            return;
        store.SetInt("SWORD_NOW_NUM", game_manager.sword_now_num = auto_sword_change_num);
        weapon_auto_effect_start();
        sound_script.sword_use_play();
        sword_now_set();
        damage_total_set();
    }

    public void weapon_auto_effect_start() => Run(frame_flash.shine(weapon_auto_effect_renderer));

    /// <summary>In plain loops, like the rest of the list's filling, so that the first opening of the list has nothing to compile.</summary>
    static List<int> owned_swords()
    {
        // A new list on each call, as sword_grid.fill keeps the one it gets and needs the former
        // one to carry badges over.
        var owned = new List<int>();
        for (var sword = 0; sword < swords.count; sword++)
            if (game_manager.sword_level[sword] >= 1)
                owned.Add(sword);
        return owned;
    }

    static long attack_of(int sword) => swords.exists(sword) ? swords.attack(sword, game_manager.sword_level[sword]) : 0;

    /// <summary>
    /// With a limit of 20, a player at level 19 is locked out and one at level 20 is not.
    /// </summary>
    static bool is_locked(int sword) => sword != 0 && game_manager.player_level < game_manager.sword_limit[sword];

    void main_icons_set(int sword, costume worn) => (weapon_now_main_Image.Sprite, armor_now_main_Image.Sprite) = (swords.icon(sword), Sprite.Named(worn.icon));
}
