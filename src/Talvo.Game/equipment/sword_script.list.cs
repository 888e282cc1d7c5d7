namespace Talvo.Game;

// The list of owned swords, and the pop-up in which one of them is upgraded or equipped.
public sealed partial class sword_script
{
    /// <summary>The sword whose box is marked as new.</summary>
    public static int new_sword_num;

    /// <summary>The sword in the upgrade pop-up.</summary>
    public static int select_sword_num;

    public sword_grid grid = null!;
    public collection_bar collection = null!;
    public long sword_atk_chk;

    public Node weapon_upgrade_pop = null!, sword_cost_no_obj = null!;
    public Image weapon_box_select_Image = null!, up_icon_select = null!, weapon_use_effect_Image = null!;
    public Label weapon_select_name_text = null!, weapon_select_lv_text = null!, weapon_use_no_level = null!;

    /// <summary>Dimmed where it would do nothing: on the sword in hand, or on one whose level is not yet reached.</summary>
    public Button weapon_use_btn = null!;
    public Label weapon_select_damage_text = null!, weapon_upgrade_plus_text = null!, weapon_upgrade_next_text = null!, weapon_upgrade_cost_text = null!;
    public readonly family<Label> weapon_box_lv_text = new(0, swords.count - 1);
    public readonly family<Image> up_icon_obj = new(0, swords.count - 1), weapon_upgrade_effect_Image = new(1, 3);

    /// <summary>Never shown: the upgrade pop-up's numbers, for their letters to be made ahead (<see cref="upgrade_numbers_ahead_fill"/>).</summary>
    public Node upgrade_numbers_ahead_obj = null!;
    public Label[] upgrade_numbers_ahead = [];

    readonly sprite_script up_icon_sprite_script = new("icon/arrow_up", "icon/lock");

    public family<Button> weapon_box_obj => grid.boxes;
    public family<Image> weapon_box_new_obj => grid.badges;
    public Node weapon_use_frame => grid.frame;
    public Widget weapon_scroll_contents_rect => grid.content;
    public Label collect_p_text => collection.percent;
    public Node new_sword_obj => home_ui_script.new_sword;

    /// <summary>The upgrade pop-up's texts that show numbers, in the order of <see cref="upgrade_numbers_ahead"/>.</summary>
    public Label[] upgrade_numbers => [weapon_select_lv_text, weapon_select_damage_text, weapon_upgrade_plus_text, weapon_upgrade_next_text, weapon_upgrade_cost_text, weapon_use_no_level];

    /// <summary>The pictures that the list shows when it next opens, for readying them ahead. Changes nothing.</summary>
    public IEnumerable<Sprite> listed_icons_ahead() => owned_swords().SelectMany(sword => new[] { swords.tile(sword), swords.icon(sword) }).Concat(up_icon_sprite_script.sprite_img);

    /// <summary>The arrows mark what is stronger than <see cref="sword_atk"/>.</summary>
    public void sword_get_set()
    {
        grid.fill(owned_swords(), swords.icon, new_sword_num == 0 ? swords.none : new_sword_num);
        for (var box = 0; box < grid.listed.Count; box++)
        {
            var sword = grid.listed[box];
            weapon_box_lv_text[box].Text = Texts.Get("bars/hero_level", game_manager.sword_level[sword]);
            if (sword == game_manager.sword_now_num)
                weapon_use_frame.LocalPosition = weapon_box_obj[box].LocalPosition;
            sword_atk_chk_up_icon(sword);
            up_icon_show(up_icon_obj[box], stronger: sword_atk < sword_atk_chk, is_locked(sword));
        }
        if (game_manager.sword_now_num > 30)
            weapon_scroll_contents_rect.LocalY = (game_manager.sword_now_num > 60 ? -0.6f : -0.5f) * weapon_use_frame.LocalY;
        new_home_sword_icon_chk();
        collect_set();
    }

    public void collect_set()
    {
        sword_get_make_total_count();
        collection.show(sword_get_make_total_int, swords.count - 1);
    }

    /// <summary>
    /// Fills the closed list's collection share, its text and its bar, as it would open now, for readying it ahead. Changes
    /// nothing of the rules' state: the count that <see cref="collect_set"/> leaves is kept as it was.
    /// </summary>
    public void collect_ahead_fill()
    {
        if (!home_ui_script.weapon_pop_obj.Active)
            collection.show(owned_count(), swords.count - 1);
    }

    public void new_home_sword_icon_chk() => new_sword_obj.Active = home_ui_script.new_auto_sword.Active = grid.has_badge;

    public void new_sword_box_all_hide()
    {
        grid.badges_hide();
        new_sword_num = swords.none;
        new_home_sword_icon_chk();
    }

    public void sword_click(int box)
    {
        if (home_ui_script.pop_open_name != building.weapon.name)
            return;
        select_sword_num = grid.listed[box];
        sword_upgrade_pop_open();
        if (grid.badge_take(box))
            new_sword_num = swords.none;
    }

    public void sword_upgrade_pop_open()
    {
        var sword = select_sword_num;
        sound_script.score_up_play();
        sound_script.pop_open_play();
        weapon_upgrade_pop.Active = true;
        upgrade_pop_sword_show(sword);
        upgrade_pop_damage_set();
    }

    /// <summary>
    /// Fills the closed upgrade pop-up as it would open on the sword in hand, the one that it is most often opened on, for
    /// readying it ahead. It is filled anew as it opens; nothing else changes, not even what <see cref="sword_atk_set"/> leaves.
    /// </summary>
    public void upgrade_pop_ahead_fill()
    {
        var sword = game_manager.sword_now_num;
        // One that is open, even behind a list closed over it, goes on showing its own sword.
        if (weapon_upgrade_pop.Active || !swords.exists(sword))
            return;
        var level = game_manager.sword_level[sword];
        upgrade_pop_sword_show(sword);
        upgrade_numbers_show(level, swords.attack(sword, level), swords.attack(sword, game_math.add(level, 1)), swords.upgrade_cost(sword, level, game_manager.upgrade_bonus));
    }

    /// <summary>
    /// The other swords' numbers, and those that an upgrade brings, show characters that the sword in hand's do not: every
    /// character that they may show is readied in each of their styles, in the shown language.
    /// </summary>
    public void upgrade_numbers_ahead_fill()
    {
        var (characters, digits) = (number_text.characters, number_text.characters[..10]);
        string[] texts = [Texts.Get("bars/monster_level", digits), characters, Texts.Get("equipment/gain", characters), characters, characters, text_script.use_lv_no + digits];
        for (var n = 0; n < texts.Length; n++)
            upgrade_numbers_ahead[n].Text = texts[n];
    }

    void upgrade_pop_sword_show(int sword)
    {
        weapon_use_no_level.Text = is_locked(sword) ? text_script.use_lv_no + game_manager.sword_limit[sword] : "";
        tile_show(weapon_box_select_Image, sword);
        text_script.sword_name_chk(sword);
        weapon_select_name_text.Text = text_script.sword_name_string;
    }

    public void sword_upgrade_pop_close()
    {
        sound_script.pop_open_play();
        sound_script.score_up_play();
        weapon_upgrade_pop.Active = false;
    }

    public void upgrade_pop_damage_set()
    {
        sword_atk_set(select_sword_num);
        upgrade_numbers_show(sword_increase_level, sword_atk, damage_next, upgrade_cost);
        sword_cost_no_obj.Active = game_manager.gold_total < upgrade_cost;
        sword_atk_chk_up_icon(game_manager.sword_now_num);
        up_icon_show(up_icon_select, stronger: sword_atk_chk < sword_atk, locked: weapon_use_no_level.Text != "");
        weapon_use_btn.Interactable = select_sword_num != game_manager.sword_now_num && weapon_use_no_level.Text == "";
    }

    void upgrade_numbers_show(int level, long damage, long next, long cost)
    {
        weapon_select_lv_text.Text = Texts.Get("bars/monster_level", level);
        weapon_upgrade_cost_text.Text = number_text.of(cost);
        weapon_select_damage_text.Text = number_text.of(damage);
        weapon_upgrade_plus_text.Text = Texts.Get("equipment/gain", number_text.of(next - damage));
        weapon_upgrade_next_text.Text = number_text.of(next);
    }

    public void sword_atk_chk_up_icon(int num)
    {
        if (swords.exists(num))
            sword_atk_chk = attack_of(num);
    }

    public void weapon_upgrade_click()
    {
        // The game runs on under the pop-up: the gold may have changed, and the last price computed may be another sword's.
        upgrade_pop_damage_set();
        if (sword_cost_no_obj.Active)
            return;
        sound_script.sword_upgrade_play();
        game_manager.gold_total -= upgrade_cost;
        game_manager.get_total_set();
        archive_script.upgrade_count = game_math.add(archive_script.upgrade_count, 1);
        weapon_upgrade_effect_start();
        level_store(select_sword_num, game_math.add(game_manager.sword_level[select_sword_num], 1));
        weapon_all_set();
        upgrade_pop_damage_set();
    }

    public void sword_use_click()
    {
        if (weapon_use_no_level.Text != "")
            return;
        sound_script.sword_use_play();
        up_icon_select.Active = false;
        store.SetInt("SWORD_NOW_NUM", game_manager.sword_now_num = select_sword_num);
        weapon_all_set();
        upgrade_pop_damage_set();
        if (weapon_use_effect_Image.Alpha == 0)
            Run(frame_flash.shine(weapon_use_effect_Image));
    }

    public void sword_use_blacksmith_click()
    {
        sound_script.sword_use_play();
        weapon_all_set();
        blacksmith_script.new_home_blacksmith_icon_chk();
        blacksmith_script.end_pop_close_chk();
    }

    public void weapon_upgrade_effect_start()
    {
        if (weapon_upgrade_effect_Image.FirstOrDefault(flash => flash.Alpha == 0) is { } idle)
            Run(frame_flash.shine(idle));
    }

    void up_icon_show(Image icon, bool stronger, bool locked) => (icon.Active, icon.Sprite) = (stronger || locked, up_icon_sprite_script[locked ? 1 : 0]);
}
