namespace Talvo.Game;

/// <summary>The artifact room ("treasure" in names): its list of boxes. The draw and the upgrade have files of their own.</summary>
public sealed partial class treasure_script : play_component
{
    const float first_box_y = -67;
    const float box_pitch = 115;

    /// <summary>The codes of the owned artifacts, the newest first.</summary>
    public static string treasure_save_string = "";

    /// <summary>The artifact granted last, whose box is marked as new; 0 for none.</summary>
    public static int get_treasure_num;
    public static int treasure_gem_cost;

    // The results of the text lookups.
    public static string treasure_name_string = "";
    public static string treasure_skill_1_string = "";
    public static string treasure_skill_2_string = "";
    public static string treasure_no_text_string = "";
    public static string top_d_text = "";
    public static string top_hp_text = "";

    public ScrollList list = null!;
    public Label treasure_total_text = null!;
    public Label treasure_gem_text_1 = null!;

    // By artifact id. The necklace has no button or mark, and the two story artifacts have only a mark.
    public readonly family<Node> treasure_box_obj = new(0, 33);
    public readonly Dictionary<int, Label> treasure_box_lv = [];
    public readonly Dictionary<int, artifact_labels> treasure_texts = [];
    public readonly Dictionary<int, Button> treasure_box_btn = [];
    public readonly Dictionary<int, Label> treasure_up_gem_cost_text = [];
    public readonly family<Node> treasure_box_new = new(1, 33);

    public int treasure_get_total_count;

    /// <summary>How many of the owned artifacts were drawn, each of which raises the price.</summary>
    public int treasure_gem_cost_final;

    public sealed record artifact_labels(Label name, Label skill_1, Label skill_2)
    {
        public void show(int id)
        {
            text_script.treasure_name_string(id);
            (name.Text, skill_1.Text, skill_2.Text) = (treasure_name_string, treasure_skill_1_string, treasure_skill_2_string);
        }
    }

    public Dictionary<int, Label> treasure_name => treasure_texts.ToDictionary(box => box.Key, box => box.Value.name);
    public Dictionary<int, Label> treasure_skill_1 => treasure_texts.ToDictionary(box => box.Key, box => box.Value.skill_1);
    public Dictionary<int, Label> treasure_skill_2 => treasure_texts.ToDictionary(box => box.Key, box => box.Value.skill_2);

    /// <summary>Refreshes the whole room.</summary>
    public void treasure_get_set()
    {
        treasure_name_set();
        game_manager.player_state_set();
        treasure_top_total_text_set();
        treasure_save_string = store.GetString("TREASURE_SAVE_STRING").Replace("0", "");
        treasure_get_total_count = treasure_save_string.Length;
        treasure_gem_cost_final = artifacts.drawn_codes(treasure_save_string).Length;
        treasure_gem_cost = artifacts.draw_price(treasure_save_string);
        treasure_gem_text_1.Text = $"{treasure_gem_cost}";
        boxes_place();
    }

    public void treasure_name_set()
    {
        var rebirths = game_manager.revival_count;
        treasure_box_lv[artifacts.necklace].Text = Texts.Get(rebirths switch { 0 => "artifacts/no_level", >= 1000 => "artifacts/max_level", _ => "artifacts/level" }, rebirths);
        treasure_texts[artifacts.necklace].show(artifacts.necklace);
        treasure_text_set();
        foreach (var id in artifacts.ids)
            treasure_up_gem_cost_text[id].Text = $"{upgrade_price(id)}";
    }

    public void treasure_text_set()
    {
        foreach (var id in artifacts.ids)
            treasure_texts[id].show(id);
    }

    public void treasure_top_total_text_set()
    {
        text_script.treasure_top_total_text_string_set();
        treasure_total_text.Text = Texts.Get("artifacts/totals", top_hp_text, game_manager.hp_bonus, top_d_text, game_manager.damage_bonus);
    }

    public void new_icon_hide()
    {
        foreach (var mark in treasure_box_new)
            mark.Active = false;
        get_treasure_num = 0;
    }

    /// <summary>Rebuilds the ownership string from the levels.</summary>
    public void artifact_fix()
    {
        foreach (var id in artifacts.ids)
        {
            var code = $"{artifacts.code(id)}";
            treasure_save_string = (game_manager.artifact_level[id] != 0 ? code : "") + treasure_save_string.Replace(code, "");
        }
        store.SetString("TREASURE_SAVE_STRING", treasure_save_string);
        treasure_get_set();
    }

    /// <summary>Gives an artifact its first level, and stores that at once.</summary>
    public static void grant(int id)
    {
        get_treasure_num = id;
        game_manager.artifact_level[id] = Math.Max(game_manager.artifact_level[id], 1);
        treasure_save_string = artifacts.code(id) + treasure_save_string;
        store.SetInt(artifacts.level_key(id), game_manager.artifact_level[id]);
        store.SetString("TREASURE_SAVE_STRING", treasure_save_string);
    }

    /// <summary>Leaves the room for the hero's sheet.</summary>
    public void detail_view_click()
    {
        home_ui_script.pop_close();
        home_ui_script.state_pop_click();
        home_ui_script.pop_stat_point_close();
    }

    protected override void Start() => treasure_save_string = store.GetString("TREASURE_SAVE_STRING");

    void boxes_place()
    {
        foreach (var box in treasure_box_obj)
            box.Active = false;
        for (var row = 0; row < treasure_save_string.Length; row++)
            treasure_view_set(treasure_save_string[row], row);
        box_place(artifacts.necklace, treasure_get_total_count);
        if (game_manager.artifact_mammon == 1)
            box_place(artifacts.mammon, treasure_get_total_count + 1);
        if (game_manager.artifact_lilith == 1)
            box_place(artifacts.lilith, treasure_get_total_count + 2);
    }

    void treasure_view_set(char code, int row)
    {
        if (artifacts.of_code(code) is not { } id)
            return;
        box_place(id, row);
        treasure_box_lv[id].Text = Texts.Get("artifacts/level", game_manager.artifact_level[id]);
        treasure_box_btn[id].Active = game_manager.artifact_level[id] < artifacts.highest_level;
        treasure_box_new[id].Active |= id == get_treasure_num;
    }

    /// <summary>Boxes are placed from the top down, so the scroll range ends below the last one.</summary>
    void box_place(int id, int row)
    {
        treasure_box_obj[id].Active = true;
        treasure_box_obj[id].LocalY = first_box_y - box_pitch * row;
        list.Content.Height = box_pitch * row - 2 * first_box_y;
    }
}
