/*
 * Takes a blueprint from selection through payment to a finished sword, as four states that show
 * switches between. A click on the grid selects a recipe and sets its prices; iron starts a
 * countdown, while gems, or iron with the gold anvil, finish the sword at once. The order is
 * written to the store by order_take, and blacksmith_make_start and blacksmith_make_end read the
 * sword back from there, so it must be stored before either runs. Opening the smithy goes through
 * blacksmith_first_set, which picks the state to show again.
 */
namespace Talvo.Game;

/// <summary>The smithy, where blueprints become swords. The countdown of a craft runs in <see cref="game_manager"/>.</summary>
public sealed class blacksmith_script : play_component
{
    /// <summary>The newest blueprint.</summary>
    public static int new_sword_get_num;

    /// <summary>A craft ended during auto play.</summary>
    public static bool black_make_end_use_autoplay_bool;

    /// <summary>The recipe that is selected, in the forge or just finished.</summary>
    public int select_make_sword_num;
    /// <summary>
    /// Both prices are set by select_make_sword and charged as they stand when the player pays.
    /// </summary>
    public long make_iron_cost;
    public int make_gem_cost;

    public sword_grid grid = null!;
    public Image blacksmith_make_bg_Image = null!, weapon_box_make = null!, weapon_box_make_end = null!, weapon_make_effect_Image = null!;
    public Node blacksmith_make_text_obj = null!, blacksmith_make_step_2_obj = null!, blacksmith_make_step_4_obj = null!;
    public Node blacksmith_make_step_2_btn_set_obj = null!, blacksmith_make_step_3_btn_set_obj = null!;
    public Label blacksmith_make_select_name_text = null!, blacksmith_make_time_text = null!, make_iron_cost_text = null!, make_gem_cost_text = null!;
    public Label blacksmith_make_end_name_text = null!, blacksmith_make_end_damage_text = null!;

    /// <summary>
    /// One picture for each forge state, in the same order.
    /// </summary>
    readonly sprite_script blacksmith_make_bg_sprite_script = sprite_script.numbered("ui/forge_", 4);

    /// <summary>
    /// The order matters: show uses the value as the index of the background picture, so crafting
    /// takes the one at index 2.
    /// </summary>
    enum forge { idle, selected, crafting, finished }

    public family<Button> weapon_box_obj => grid.boxes;
    public family<Image> weapon_box_new_obj => grid.badges;
    public Widget weapon_scroll_contents_rect => grid.content;
    public Node weapon_make_frame_obj => grid.frame;
    public Node blacksmith_no_cost_obj => text_script.blacksmith_no_cost;
    public Node new_blacksmith => home_ui_script.new_blacksmith;
    public Node new_blacksmith_obj => new_blacksmith;

    /// <summary>
    /// While this holds, no other recipe can be selected or paid for; blacksmith_make_end clears
    /// it.
    /// </summary>
    static bool is_crafting => game_manager.blacksmith_making_now != 0;
    static bool has_gold_anvil => game_manager.artifact_shop[2] == 1;

    /// <summary>
    /// Lists the blueprints by rising sword number and moves the frame back onto the selected one.
    /// A selected sword that is not listed gives -1, and the frame stays where it was.
    /// </summary>
    public void sword_make_get_set()
    {
        grid.fill([.. Enumerable.Range(0, swords.count).Where(is_blueprint)], swords.blueprint, new_sword_get_num);
        // A blueprint found meanwhile may have moved the chosen one on.
        if (grid.listed.IndexOf(select_make_sword_num) is >= 0 and var box)
            weapon_make_frame_obj.LocalPosition = weapon_box_obj[box].LocalPosition;
    }

    /// <summary>The blueprints that the forge lists when it next opens, for readying them ahead. Changes nothing.</summary>
    public static IEnumerable<Sprite> listed_blueprints_ahead() =>
        Enumerable.Range(0, swords.count).Where(is_blueprint).SelectMany(sword => new[] { swords.tile(sword), swords.blueprint(sword) });

    /// <summary>
    /// The list is filled first, because the badge that is asked about comes from that filling.
    /// </summary>
    public void new_home_blacksmith_icon_chk()
    {
        sword_make_get_set();
        new_blacksmith_obj.Active = grid.has_badge;
        if (grid.has_badge && game_manager.auto_play)
            player_act.new_battle_home_show();
    }

    public void new_home_blacksmith_icon_chk_2() => grid.badges_hide();

    public void blacksmith_first_set()
    {
        sword_make_get_set();
        // A result that was left on show comes before all else, and blacksmith_make_end fills it
        // in again.
        if (blacksmith_make_step_4_obj.Active)
            blacksmith_make_end();
        else if (is_crafting)
            blacksmith_make_start();
        else
            show(forge.idle);
    }

    /// <summary>
    /// A box is a place in the list, not a sword: with swords 3, 7 and 9 listed, box 1 is sword 7.
    /// The click counts only while the smithy is the open pop-up.
    /// </summary>
    public void sword_click(int box)
    {
        if (home_ui_script.pop_open_name != building.blacksmith.name)
            return;
        select_make_sword(grid.listed[box]);
        // Comes after the selection, which fills the grid again with the newest blueprint still
        // named. It also runs during a craft, when the selection itself is refused.
        if (grid.badge_take(box))
            new_sword_get_num = swords.none;
    }

    /// <summary>
    /// Refused during a craft, or the total time of the sword in the forge would be overwritten by
    /// that of another.
    /// </summary>
    public void select_make_sword(int sword)
    {
        if (is_crafting)
            return;
        sound_script.score_up_play();
        blacksmith_no_cost_obj.Active = false;
        recipe_show(sword, forge.selected);
        // The gold anvil brings the time to 0, and blacksmith_make_iron_click then skips the
        // countdown altogether.
        game_manager.blacksmith_time_total = has_gold_anvil ? 0 : swords.craft_seconds(sword);
        blacksmith_make_time_text.Text = number_text.time(game_manager.blacksmith_time_total);
        make_iron_cost_text.Text = number_text.of(make_iron_cost = swords.craft_iron(sword, game_manager.sword_make_bonus));
        make_gem_cost_text.Text = number_text.of(make_gem_cost = swords.craft_gems(sword));
    }

    /// <summary>
    /// Pays and stores the order, then either finishes at once or begins the countdown. Nothing is
    /// charged unless can_pay agrees.
    /// </summary>
    public void blacksmith_make_iron_click()
    {
        if (!can_pay(game_manager.iron_total >= make_iron_cost, text_script.short_of_iron))
            return;
        game_manager.iron_total -= make_iron_cost;
        order_take();
        if (has_gold_anvil)
        {
            blacksmith_make_end();
            return;
        }
        store.SetInt("BLACKSMITH_TIME_TOTAL", game_manager.blacksmith_time_total);
        // Progress starts from zero, and so do the seconds of a comeback, before the countdown is
        // set going below.
        game_manager.blacksmith_time_progress = game_manager.comeback_second = 0;
        // Reads the sword from the store, where order_take has just put it.
        blacksmith_make_start();
        game_manager.blacksmith_make_time_go();
        sound_script.blacksmith_play();
        npc_script.blacksmith_work_play();
        Run(frame_flash.hammer(weapon_make_effect_Image));
    }

    /// <summary>
    /// Gems buy the sword outright: no time is stored and no countdown starts, whatever
    /// craft_seconds says.
    /// </summary>
    public void blacksmith_make_gem_click()
    {
        if (!can_pay(game_manager.gem_total >= make_gem_cost, text_script.short_of_gems))
            return;
        game_manager.gem_total -= make_gem_cost;
        order_take();
        blacksmith_make_end();
    }

    public void blacksmith_make_ad_click() => game_manager.video_ask("blacksmith");

    /// <summary>
    /// Shows the craft from the stored number rather than from the selection, so it also works when
    /// nothing has been selected since the game started. A number without a recipe shows the idle
    /// forge.
    /// </summary>
    public void blacksmith_make_start()
    {
        var sword = store.GetInt("SELECT_MAKE_SWORD_NUM");
        if (swords.has_recipe(sword))
            recipe_show(sword, forge.crafting);
        else
            show(forge.idle);
    }

    /// <summary>
    /// Finishes the stored sword and fills in the result. It is reached by paying, and again from
    /// blacksmith_first_set while the result is still on show.
    /// </summary>
    public void blacksmith_make_end()
    {
        // Cleared before the recipe is checked, so that a stored number without one cannot keep
        // the forge busy.
        store.SetInt("BLACKSMITH_MAKING_NOW", game_manager.blacksmith_making_now = 0);
        var sword = select_make_sword_num = store.GetInt("SELECT_MAKE_SWORD_NUM");
        if (!swords.has_recipe(sword))
            return;
        if (game_manager.auto_play)
        {
            black_make_end_use_autoplay_bool = true;
            home_ui_script.auto_new_sword_show();
        }
        player_act.new_battle_home_show();
        sound_script.blacksmith_play();
        show(forge.finished);
        // The mark at home is only needed when the player is not already looking at the smithy.
        if (home_ui_script.pop_open_name != building.blacksmith.name)
            new_blacksmith.Active = true;
        // This runs again whenever the result is shown again, and the sword may have been upgraded by then.
        if (is_blueprint(sword))
            sword_script.level_store(sword, 1);
        // Follows the new level, so the finished sword is no longer listed among the blueprints.
        sword_make_get_set();

        sword_script.tile_show(weapon_box_make_end, sword);
        // The name is left in sword_name_string, which the next line reads.
        text_script.sword_name_chk(sword);
        blacksmith_make_end_name_text.Text = text_script.sword_name_string;
        sword_script.sword_atk_set(sword);
        sword_script.new_sword_num = sword;
        sword_script.sword_get_set();
        blacksmith_make_end_damage_text.Text = number_text.of(sword_script.sword_atk);
    }

    /// <summary>A sword fresh from the forge is equipped whatever level it asks for.</summary>
    public void btn_blacksmith_now_use()
    {
        // The finished sword is the selected one, as blacksmith_make_end set it, and it is stored
        // before sword_script is told.
        store.SetInt("SWORD_NOW_NUM", game_manager.sword_now_num = select_make_sword_num);
        sound_script.score_up_play();
        sword_script.sword_use_blacksmith_click();
        leave_for("");
    }

    public void btn_blacksmith_show_weapon_pop()
    {
        sound_script.score_up_play();
        sound_script.pop_open_play();
        home_ui_script.weapon_pop_obj.Active = true;
        sword_script.weapon_all_set();
        leave_for(building.weapon.name);
    }

    /// <summary>
    /// While the result stays active, blacksmith_first_set would show it again instead of the idle
    /// forge or a craft.
    /// </summary>
    public void end_pop_close_chk() => blacksmith_make_step_4_obj.Active = false;

    /// <summary>
    /// A sword is a blueprint only while its level equals blueprint_level, so it stops being one
    /// once blacksmith_make_end stores level 1.
    /// </summary>
    static bool is_blueprint(int sword) => swords.has_recipe(sword) && game_manager.sword_level[sword] == swords.blueprint_level;

    void leave_for(string pop_name)
    {
        end_pop_close_chk();
        home_ui_script.blacksmith_pop_obj.Active = false;
        home_ui_script.pop_open_name = pop_name;
    }

    /// <summary>
    /// Being short shows the message with what is missing; a craft under way or a sword that is no
    /// blueprint is refused silently. The last check stops a second press after a gem payment: the
    /// first press has already raised the sword to level 1, so no more gems are taken.
    /// </summary>
    bool can_pay(bool has_enough, int shortage)
    {
        if (!has_enough)
        {
            blacksmith_no_cost_obj.Active = true;
            text_script.blacksmith_no_cost_what = shortage;
            text_script.blacksmith_no_cost_text_view();
        }
        return has_enough && !is_crafting && is_blueprint(select_make_sword_num);
    }

    /// <summary>
    /// Called once the price has been subtracted and before the craft starts or ends, since both
    /// read the sword stored here.
    /// </summary>
    void order_take()
    {
        game_manager.get_total_set();
        archive_script.blacksmith_make_count = game_math.add(archive_script.blacksmith_make_count, 1);
        store.SetInt("SELECT_MAKE_SWORD_NUM", select_make_sword_num);
        store.SetFloat("select_frame_pos_x", weapon_make_frame_obj.LocalX);
        store.SetFloat("select_frame_pos_y", weapon_make_frame_obj.LocalY);
        store.SetFloat("select_frame_pos_z", weapon_make_frame_obj.LocalZ);
    }

    /// <summary>
    /// The selection is set first, because sword_make_get_set places the frame by it.
    /// </summary>
    void recipe_show(int sword, forge state)
    {
        select_make_sword_num = sword;
        show(state);
        sword_make_get_set();
        weapon_box_make.Sprite = swords.blueprint(sword);
        text_script.sword_make_name_chk(sword);
        blacksmith_make_select_name_text.Text = text_script.sword_make_name_string;
    }

    /// <summary>
    /// Sets each part for the given state, so no state depends on the one before. Selected and
    /// crafting share the recipe and the frame, and differ in the buttons: payment for the first,
    /// the video for the second.
    /// </summary>
    void show(forge state)
    {
        blacksmith_make_bg_Image.Sprite = blacksmith_make_bg_sprite_script[(int)state];
        blacksmith_make_text_obj.Active = state == forge.idle;
        blacksmith_make_step_2_obj.Active = weapon_make_frame_obj.Active = state is forge.selected or forge.crafting;
        blacksmith_make_step_2_btn_set_obj.Active = state == forge.selected;
        blacksmith_make_step_3_btn_set_obj.Active = state == forge.crafting;
        blacksmith_make_step_4_obj.Active = state == forge.finished;
    }
}
