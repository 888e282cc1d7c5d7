/*
 * Keeps which costumes are won and which one the hero wears, and shows both in the wardrobe. Start
 * loads the worn number and the string of won codes; armor_get_set decodes that string and fills
 * the list, and armor_use_click changes the costume. Both end up in armor_equip_set, which dresses
 * the hero, marks the row and stores the number, so game_manager.armor_now_num must be set before
 * it runs.
 */
namespace Talvo.Game;

/// <summary>The hero's costumes.</summary>
public sealed class armor_script : play_component
{
    const int collectable = 20;

    /// <summary>The costume just won; 0 for none.</summary>
    public static int get_armor_num;

    public wardrobe room = null!;

    /// <summary>How many costumes have been won.</summary>
    public int scroll_height;

    public family<Node> armor_box_obj => room.column(row => row.root);
    public family<Node> armor_box_btn => room.column<Node>(row => row.button);
    public family<Node> armor_box_new => room.column(row => row.badge);
    public family<Label> armor_name => room.column(row => row.name);
    public family<Label> armor_skill => room.column(row => row.skill);
    public Widget armor_scroll_contents_rect => room.content;
    public Label collect_p_text => room.collection.percent;
    public Node new_cloth => home_ui_script.new_cloth_obj;

    /// <summary>
    /// Each won costume is one letter: 'a' is 1 and 't' is 20, while the '0' that pads the string
    /// gives -48 and is dropped by the range check.
    /// </summary>
    public void armor_get_set()
    {
        var codes = wardrobe.codes_of(game_manager.armor_save_string);
        scroll_height = codes.Length;
        // Reads scroll_height, so the count has to be set first.
        collect_set();
        game_manager.armor_save_string = codes.PadRight(collectable, '0');
        armor_name_set();
        armor_equip_set();
        int[] won = [.. codes.Select(code => code - 'a' + 1).Where(number => number is >= 1 and <= collectable)];
        // Row 0 is listed whatever has been won. The height grows by 115 for each code: three
        // codes give 475.
        room.list([0, .. won], 115 * scroll_height + 130);
        // Row 0 is not among the won, so a get_armor_num of 0 raises no badge.
        if (won.Contains(get_armor_num))
            new_cloth.Active = room.rows[get_armor_num].badge.Active = true;
    }

    public void collect_set() => room.collection.show(scroll_height, collectable);

    public void armor_name_set()
    {
        foreach (var (number, row) in room.rows.Index())
        {
            text_script.set_text_armor_name(number);
            (row.name.Text, row.skill.Text) = (text_script.armor_name_string, text_script.armor_skill_string);
        }
    }

    /// <summary>The portrait beside the hit points follows the skin by itself.</summary>
    public void armor_equip_set()
    {
        dress(costume.worn);
        room.mark_used(game_manager.armor_now_num);
        sword_script.sword_now_set();
        store.SetInt("ARMOR_NOW_NUM", game_manager.armor_now_num);
    }

    public void armor_equip_first_set() => dress(costume.champion);

    public void face_first_set() => battle_ui_script.player_face_Image.Sprite = Sprite.Named($"hero/{costume.all[0].skin}/portrait");

    public void armor_use_click(int num)
    {
        sound_script.armor_use_play();
        Run(frame_flash.shine(room.flash));
        // A number out of range changes nothing here, and the costume worn before is put on again
        // below.
        if (num is >= 0 and <= collectable)
            (game_manager.armor_now_num, room.rows[num].badge.Active) = (num, false);
        armor_equip_set();
        game_manager.player_state_set();
        // Read after the row's badge is cleared, so the mark goes out with the last badge.
        new_cloth.Active = room.has_badge;
        get_armor_num = 0;
    }

    public void armor_box_new_all_hide()
    {
        get_armor_num = 0;
        room.badges_hide();
    }

    protected override void Start()
    {
        // A stored number outside 0 to 20 falls back to 0, for it is used as a row's index later.
        game_manager.armor_now_num = store.GetInt("ARMOR_NOW_NUM") is var worn and >= 0 and <= collectable ? worn : 0;
        game_manager.armor_save_string = store.GetString("ARMOR_SAVE_STRING");
        if (store.GetInt("INTRO_CHK") == intro.done)
            armor_equip_set();
        else
            armor_equip_first_set();
    }

    // Only the skin: the setup pose would take the sword out of his hand.
    static void dress(costume clothes) => scene.cast.hero.Skeleton.SetSkin(clothes.skin);
}
