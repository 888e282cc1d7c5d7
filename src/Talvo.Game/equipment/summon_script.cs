/*
 * Keeps the hero's summons in three shared game_manager values: a string of owned codes, the
 * equipped code and the levels. Start loads them, and summon_get_set fills the rows from the owned
 * codes. A click changes the equipped code, after which summon_now_set renews the icon and the
 * fight's numbers, and summon_equip_set shows the matching body and stores the code. Both read
 * summon_kind.equipped, so the code must be set before either runs. summon_pos_up and
 * summon_pos_reset bring the figure in and put it away.
 */
namespace Talvo.Game;

/// <summary>The summons that the hero owns, and the one that fights beside him.</summary>
public sealed class summon_script : play_component
{
    /// <summary>
    /// Matches no row and no kind, since ElementAtOrDefault gives null for a negative index.
    /// </summary>
    const int none = -1;

    /// <summary>The summon just won.</summary>
    public static int get_summon_num;

    // The equipped summon in a fight: the combo that calls it, its attack in percent, the seconds between its strikes.
    public static int summon_show_combo, summon_atk, summon_speed;

    public wardrobe room = null!;
    public Label summon_lv_text = null!;

    /// <summary>How many summons have been won.</summary>
    public int scroll_height;

    public family<Node> summon_box_obj => room.column(row => row.root);
    public family<Node> summon_box_btn => room.column<Node>(row => row.button);
    public family<Node> summon_box_new => room.column(row => row.badge);
    public family<Label> summon_name => room.column(row => row.name);
    public family<Label> summon_skill => room.column(row => row.skill);
    public family<Label> summon_lv => room.column(row => row.level);
    public Widget summon_scroll_contents_rect => room.content;
    public Label collect_p_text => room.collection.percent;
    public Image summon_face_Image => home_ui_script.main_summon_Image;
    public Node summon_obj => player_act.summon_obj;
    public Node new_summon => home_ui_script.new_summon;

    public void summon_now_set()
    {
        var kind = summon_kind.equipped;
        summon_face_Image.Sprite = Sprite.Named(kind?.portrait ?? "icon/paw_empty");
        summon_lv_text.Text = kind is null ? "" : level_text(kind);
        // Without a summon the three keep their last values. A wolf at level 5 gives an attack of
        // 25 * (5 + 10) = 375.
        if (kind is not null)
            (summon_show_combo, summon_atk, summon_speed) = (kind.combo, kind.attack, kind.seconds);
    }

    public void summon_get_set()
    {
        var codes = wardrobe.codes_of(game_manager.summon_save_string);
        // Counted before the padding below, which fills the string with zeros to fifteen places:
        // with the codes abc the count is 3, and abc with twelve zeros is kept.
        scroll_height = codes.Length;
        collect_set();
        game_manager.summon_save_string = codes.PadRight(summon_kind.all.Length, '0');
        summon_name_set();
        room.list(codes.Select(code => code - 'a'), 115 * scroll_height + 130);
        // The rows must be listed first: the summon just won gets its badge only if its row is
        // shown.
        if (room.rows.ElementAtOrDefault(get_summon_num) is { root.Active: true } won)
            new_summon.Active = won.badge.Active = true;
    }

    public void collect_set() => room.collection.show(scroll_height, summon_kind.all.Length);

    public void summon_name_set()
    {
        foreach (var (kind, row) in summon_kind.all.Zip(room.rows))
        {
            // Leaves its texts in text_script's fields, which the next call overwrites, so they
            // are read at once.
            text_script.set_text_summon_name(kind.number);
            (row.name.Text, row.skill.Text, row.level.Text) = (text_script.summon_name_string, text_script.summon_skill_string, level_text(kind));
        }
    }

    /// <summary>The rows, and the figure above them, that the summons' screen shows when it next opens, for readying them ahead. Changes nothing.</summary>
    public IEnumerable<Sprite> pictures_ahead() => room.pictures_ahead.Concat(equipped_figure());

    /// <summary>The pictures of the equipped summon's figure, in its skin; none without a summon.</summary>
    public static IEnumerable<Sprite> equipped_figure() =>
        summon_kind.equipped is { } kind ? player_act.summon_body[kind.body].Skeleton.Rig.SpritesOf(kind.skin) : [];

    public void summon_equip_set()
    {
        // Several kinds share a body, so all are hidden first and then one at most is shown, in
        // the kind's skin.
        foreach (var body in player_act.summon_body)
            body.Active = false;
        if (summon_kind.equipped is { } kind)
        {
            var body = player_act.summon_body[kind.body];
            body.Active = true;
            body.Skeleton.Dress(kind.skin);
        }
        room.mark_used(summon_kind.equipped?.number ?? none);
        store.SetString("SUMMON_NOW_STRING", game_manager.summon_now_string);
    }

    public void summon_use_click(int num)
    {
        sound_script.armor_use_play();
        Run(frame_flash.shine(room.flash));
        if (summon_kind.all.ElementAtOrDefault(num) is { } kind)
            (game_manager.summon_now_string, room.rows[num].badge.Active) = (kind.code, false);
        summon_now_set();
        summon_equip_set();
        // Comes after the row's badge is cleared, so that the main screen's mark goes out with the
        // last one.
        new_summon.Active = room.has_badge;
        // Otherwise summon_get_set would mark the same summon as new again.
        get_summon_num = none;
    }

    public void summon_pos_up()
    {
        (summon_obj.Active, summon_obj.Scale) = (true, Vector2.One);
        foreach (var body in player_act.summon_body)
        {
            // Undoes the zero that summon_pos_reset leaves; which body is active is settled by
            // summon_equip_set below.
            body.Alpha = 1;
            body.Play("idle");
        }
        summon_obj.MoveTo(scene.Camera.X, 625, -9);
        summon_equip_set();
    }

    public void summon_pos_reset()
    {
        summon_obj.Active = false;
        foreach (var body in player_act.summon_body)
            body.Alpha = 0;
        summon_obj.MoveTo(-705, 310, -9);
    }

    public void new_summon_box_all_hide()
    {
        get_summon_num = none;
        room.badges_hide();
    }

    protected override void Start()
    {
        game_manager.summon_save_string = store.GetString("SUMMON_SAVE_STRING");
        game_manager.summon_now_string = store.GetString("SUMMON_NOW_STRING");
        Array.ForEach(game_manager.summon_levels, level => level.load());
        get_summon_num = none;
        // Needs the levels loaded above, for the label and the attack.
        summon_now_set();
    }

    static string level_text(summon_kind kind) => Texts.Get("bars/monster_level", kind.level);
}
