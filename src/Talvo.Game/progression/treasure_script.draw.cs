/*
 * Runs the two purchases of the artifact room. A draw goes from the confirm panel through the
 * charge and the grant to a short roll, and then to the result; an upgrade charges, raises the
 * level and refreshes its own pop-up. Both check their conditions when the pop-up is opened and
 * again when the player confirms, because gems, levels and ownership may have changed between. A
 * refusal of either kind appears in the draw's pop-up. The field rolled holds the granted artifact
 * until it is revealed, and blocks another draw meanwhile.
 */
namespace Talvo.Game;

// Drawing a new artifact for gems, and upgrading an owned one.
public sealed partial class treasure_script
{
    /// <summary>
    /// These numbers select the refusal text in treasure_set_no_pop_open.
    /// </summary>
    const int too_few_gems = 1;
    const int none_before_the_end = 2;
    const int all_owned = 3;

    public Node treasure_get_pop_obj = null!;

    /// <summary>The draw's panels: 1 confirm, 2 roll, 3 result.</summary>
    public readonly family<Node> treasure_step_set_obj = new(1, 3);
    public Node treasure_step_no_set_obj = null!;
    public Image treasure_get_icon_image = null!;
    public Image treasure_get_effect_image = null!;
    public Label treasure_gem_text_2 = null!;
    public Label treasure_get_set_no_text = null!;
    public artifact_labels treasure_get_texts = null!;

    public Node treasure_upgrade_pop_obj = null!;
    public Image treasure_upgrade_icon_image = null!;
    public Label treasure_upgrade_icon_lv_text = null!;
    public artifact_labels treasure_upgrade_texts = null!;
    public Button treasure_upgrade_btn_ok_obj = null!;
    public Label treasure_upgrade_btn_gem_text = null!;
    /// <summary>
    /// Set by treasure_upgrade_click, and read both when the pop-up is filled and when the upgrade
    /// is confirmed.
    /// </summary>
    public int select_upgrade_treasure;

    /// <summary>The artifact that the running roll will reveal.</summary>
    int? rolled;

    public Label treasure_get_name_text => treasure_get_texts.name;
    public Label treasure_get_skill_1_text => treasure_get_texts.skill_1;
    public Label treasure_get_skill_2_text => treasure_get_texts.skill_2;
    public Label treasure_upgrade_name_text => treasure_upgrade_texts.name;
    public Label treasure_upgrade_skill_1_text => treasure_upgrade_texts.skill_1;
    public Label treasure_upgrade_skill_2_text => treasure_upgrade_texts.skill_2;

    public static string treasure_dice_all_string => artifacts.drawable(game_manager.event_ok_count);

    /// <summary>
    /// The codes that can be drawn and are not owned yet, worked out afresh at each read. With
    /// "abc" drawable and "b" owned it gives "ac". Except also drops duplicates, so no code has a
    /// double chance.
    /// </summary>
    static string draw_pool => string.Concat(treasure_dice_all_string.Except(treasure_save_string));

    public void treasure_get_btn_click()
    {
        if (may_draw())
            get_set_open();
    }

    public void get_set_open()
    {
        treasure_get_pop_obj.Active = true;
        panel_show(treasure_step_set_obj[1]);
        // An earlier draw leaves its artifact in this shared picture, so the mystery is put back.
        treasure_get_icon_image.Sprite = Sprite.Named("artifact/mystery");
        treasure_gem_text_2.Text = treasure_gem_text_1.Text;
    }

    /// <summary>The artifact is granted and stored with the charge; the roll only keeps it hidden a little longer.</summary>
    public void treasure_get_start()
    {
        // Besides checking, this sets treasure_gem_cost to the price charged below. The charge
        // must come before the draw, since a grant changes the ownership string from which the
        // price is worked out.
        if (!may_draw())
            return;
        game_manager.gem_total -= treasure_gem_cost;
        game_manager.get_total_set();
        rolled = draw();
        panel_show(treasure_step_set_obj[2]);
        Run(treasure_roll_start());
    }

    /// <summary>
    /// Also serves refused upgrades, hence the upgrade's pop-up is closed and the draw's opened.
    /// The lookup leaves its text in a static field, which is read right after it.
    /// </summary>
    public void treasure_set_no_pop_open(int num)
    {
        treasure_get_pop_obj.Active = true;
        treasure_upgrade_pop_obj.Active = false;
        panel_show(treasure_step_no_set_obj);
        text_script.treasure_no_text_string_set(num);
        treasure_get_set_no_text.Text = treasure_no_text_string;
    }

    /// <summary>
    /// Only hides the pop-up; rolled keeps its value until treasure_get_end clears it.
    /// </summary>
    public void treasure_get_pop_close() => treasure_get_pop_obj.Active = false;

    public void treasure_upgrade_click(int num)
    {
        if (!may_upgrade(num))
            return;
        select_upgrade_treasure = num;
        upgrade_pop_open_set();
    }

    public void upgrade_pop_open_set()
    {
        var (id, level) = (select_upgrade_treasure, game_manager.artifact_level[select_upgrade_treasure]);
        treasure_upgrade_pop_obj.Active = true;
        treasure_upgrade_icon_image.Sprite = Sprite.Named($"artifact/{id}");
        treasure_upgrade_icon_lv_text.Text = Texts.Get("artifacts/level", level);
        treasure_upgrade_texts.show(id);
        // Shows the button below the highest level and hides it at that level, where there is no
        // price or gain left to add.
        if (!(treasure_upgrade_btn_ok_obj.Active = level < artifacts.highest_level))
            return;
        treasure_upgrade_btn_gem_text.Text = $"{upgrade_price(id)}";
        // The gains are appended to texts that show has just rewritten. Without that rewrite they
        // would pile up with each upgrade.
        treasure_upgrade_skill_1_text.Text += Texts.Get("artifacts/gain_percent", artifacts.shown_per_level(id).first);
        // The second effect's value at level 1 serves as its gain per level; an artifact without a
        // positive one gets no addition.
        if (artifacts.second_number(id, 1) is > 0 and var gain)
            treasure_upgrade_skill_2_text.Text += Texts.Get(id == artifacts.fever_gloves ? "artifacts/gain_seconds" : "artifacts/gain_percent", gain);
    }

    public void treasure_upgrade_btn_ok_click()
    {
        var id = select_upgrade_treasure;
        if (!may_upgrade(id))
            return;
        // The price depends on the current level, so it is taken before the level is raised. The
        // pop-up stays open and is refilled with the new level and the next price.
        game_manager.gem_total -= upgrade_price(id);
        game_manager.get_total_set();
        store.SetInt(artifacts.level_key(id), ++game_manager.artifact_level[id]);
        treasure_get_set();
        upgrade_pop_open_set();
        sound_script.item_get_play();
        Run(treasure_end_effect());
    }

    public void treasure_upgrade_pop_close() => treasure_upgrade_pop_obj.Active = false;

    /// <summary>Closing the room closes what is open in it.</summary>
    public void inner_pops_close() => treasure_get_pop_obj.Active = treasure_upgrade_pop_obj.Active = false;

    static int upgrade_price(int id) => artifacts.upgrade_price(id, game_manager.artifact_level[id]);

    /// <summary>Says why not, if the player should know.</summary>
    bool may_draw()
    {
        // A running roll refuses silently, so a second press cannot charge twice.
        if (rolled is not null)
            return false;
        treasure_gem_cost = artifacts.draw_price(treasure_save_string);
        // Gems are checked first, so a player who lacks both gems and artifacts to draw is told
        // about the gems. With an empty pool, a count of 499 gives none_before_the_end and 500
        // gives all_owned.
        if (game_manager.gem_total < treasure_gem_cost)
            treasure_set_no_pop_open(too_few_gems);
        else if (draw_pool == "")
            treasure_set_no_pop_open(game_manager.event_ok_count < 500 ? none_before_the_end : all_owned);
        else
            return true;
        return false;
    }

    bool may_upgrade(int id)
    {
        // Level 0 means not owned. That, the highest level and ids that cannot be upgraded are
        // refused without a notice; only a lack of gems is explained.
        if (!artifacts.ids.Contains(id) || game_manager.artifact_level[id] is < 1 or >= artifacts.highest_level)
            return false;
        if (game_manager.gem_total >= upgrade_price(id))
            return true;
        treasure_set_no_pop_open(too_few_gems);
        return false;
    }

    /// <summary>Grants one of the artifacts that are left; null when there is none.</summary>
    static int? draw()
    {
        var pool = draw_pool;
        if (pool == "" || artifacts.of_code(pool[Rng.Range(0, pool.Length)]) is not { } id)
            return null;
        // Puts the code into treasure_save_string, which takes it out of the next draw_pool.
        grant(id);
        return id;
    }

    IEnumerable<Wait> treasure_end_effect() => frame_flash.play(treasure_get_effect_image);

    IEnumerable<Wait> treasure_roll_start()
    {
        // Two passes make 42 pictures at 0.033 seconds, about 1.4 seconds in all, with the sound
        // at frames 0 and 21. The pictures are random and say nothing about the result.
        const int frames_per_pass = 21;
        for (var frame = 0; frame < 2 * frames_per_pass; frame++)
        {
            if (frame % frames_per_pass == 0)
                sound_script.talk_2_play();
            treasure_get_icon_image.Sprite = Sprite.Named($"artifact/{Rng.Range(1, 24)}");
            yield return 0.033;
        }
        treasure_get_end();
    }

    void treasure_get_end()
    {
        // Takes the artifact granted at the start of the roll. If none is waiting, it draws one
        // now, and ends here when nothing can be granted.
        if ((rolled ?? draw()) is not { } drawn)
            return;
        // Lets may_draw accept the next draw.
        rolled = null;
        sound_script.get_achieve_play();
        sound_script.item_get_play();
        Run(treasure_end_effect());
        panel_show(treasure_step_set_obj[3]);
        treasure_get_icon_image.Sprite = Sprite.Named($"artifact/{drawn}");
        treasure_get_texts.show(drawn);
        // The refresh heals the hero and resets a fight, so it is left out when the player has gone off to one meanwhile.
        if (!home_ui_script.home_ui_close)
            treasure_get_set();
    }

    /// <summary>
    /// Leaves one panel on: a step turns off the notice, and the notice matches no step and so
    /// turns off all three.
    /// </summary>
    void panel_show(Node panel)
    {
        foreach (var step in treasure_step_set_obj)
            step.Active = step == panel;
        treasure_step_no_set_obj.Active = panel == treasure_step_no_set_obj;
    }
}
