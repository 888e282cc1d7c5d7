/*
 * Moves two banners in different ways. The announcing banner has a target height,
 * event_info_y_pos, which banner_in and banner_out set and FixedUpdate eases towards; the closing
 * banner is stepped by its own coroutine. Texts and icons are written separately from the
 * movement, and costume_banner_in and stage_no_delay combine the two for a costume and for the
 * rush.
 */
namespace Talvo.Game;

// The banner that announces unlocks, gifts and the rush, and the one that closes the story.
public sealed partial class event_script
{
    /// <summary>
    /// Heights within the group that dialogue_layout places; the lower value is the one in view.
    /// </summary>
    public const int banner_start_y = 360;
    public const int banner_away_y = 400;
    const int banner_shown_y = 60;

    /// <summary>
    /// The target, not the current height: the node follows over the next fixed steps.
    /// </summary>
    public int event_info_y_pos = banner_start_y;
    public Node event_info_set_obj = null!;
    public Label info_text_1 = null!, info_text_2 = null!;
    public Image info_icon_Image = null!, info_icon_pet_Image = null!, info_icon_armor_Image = null!;
    public Node end_text_set = null!;

    public void banner_in() => event_info_y_pos = banner_shown_y;
    public void banner_out() => event_info_y_pos = banner_away_y;

    public void set_text_blacksmith_open() => banner_write("blacksmith");
    public void set_text_pet_heal_open() => banner_write("pet_heal");
    public void set_text_treasure_open() => banner_write("treasure");
    public void set_text_pet_magic_open() => banner_write("pet_magic");
    public void set_text_shop_open() => banner_write("shop");
    public void set_text_archive_open() => banner_write("archive");
    public void set_text_dungeon_open() => banner_write("dungeon");
    public void set_text_summon_open() => banner_write("summon");
    public void set_text_join_robin() => banner_write("robin");
    public void set_text_join_duncan() => banner_write("duncan");
    public void set_text_join_aron() => banner_write("aron");
    public void set_text_join_kundu() => banner_write("kundu");
    public void set_text_join_elisha() => banner_write("elisha");
    public void set_text_stage_no_delay() => banner_write("rush");
    /// <summary>
    /// Reads armor_name_string at the moment of the call, which is why costume_banner_in calls
    /// set_text_armor_name first.
    /// </summary>
    public void set_text_cloth_open() => (info_text_1.Text, info_text_2.Text) = (text_script.armor_name_string, Texts.Get("banners/costume_2"));

    public void costume_banner_in(int costume)
    {
        player_act.new_battle_home_show();
        banner_in();
        // Game. is needed because the parameter hides the type named costume.
        icon_show(info_icon_armor_Image, Game.costume.all[costume].icon);
        sound_script.item_get_play();
        effect_script.FX_item_get_play(this);
        armor_script.get_armor_num = costume;
        text_script.set_text_armor_name(costume);
        set_text_cloth_open();
    }

    public void stage_no_delay()
    {
        // The rush shows no icon, so one left from an earlier banner has to go.
        icons_hide();
        Run(stage_no_delay_corou());
    }

    /// <summary>Lowers the closing banner, holds it, and takes it away again.</summary>
    public IEnumerable<Wait> end_banner_corou()
    {
        const float move = 5, read_y = -50;
        const double move_time = 0.016;
        effect_script.sparkles_ready(this, () => end_text_set.LocalY >= read_y);
        // From 400 this takes 91 steps of 5 and stops at -55, the first height below read_y, after
        // about 1.5 seconds.
        for (; end_text_set.LocalY >= read_y; end_text_set.LocalY -= move)
            yield return move_time;
        sound_script.item_get_play();
        effect_script.FX_item_get_play(this);
        yield return 3;
        for (; end_text_set.LocalY <= banner_away_y; end_text_set.LocalY += move)
            yield return move_time;
    }

    /// <summary>
    /// Runs for as long as the component is updated, so another height written to this node is
    /// pulled back to the target.
    /// </summary>
    protected override void FixedUpdate() =>
        event_info_set_obj.LocalY = game_math.ease(event_info_set_obj.LocalY, event_info_y_pos, 5, Time.FixedDelta);

    IEnumerable<Wait> stage_no_delay_corou()
    {
        set_text_stage_no_delay();
        banner_in();
        // The condition turns false when banner_out changes the target, not when the banner has
        // left.
        effect_script.sparkles_ready(this, () => event_info_y_pos == banner_shown_y);
        yield return 0.2;
        effect_script.FX_item_get_play(this);
        sound_script.fever_start_play();
        sound_script.item_get_play();
        yield return 2;
        banner_out();
    }

    /// <summary>
    /// A subject needs two texts: "robin" reads banners/robin_1 and banners/robin_2.
    /// </summary>
    void banner_write(string subject) => (info_text_1.Text, info_text_2.Text) = (Texts.Get($"banners/{subject}_1"), Texts.Get($"banners/{subject}_2"));

    void icons_hide() => info_icon_Image.Alpha = info_icon_pet_Image.Alpha = info_icon_armor_Image.Alpha = 0;

    static void icon_show(Image icon, string sprite) => (icon.Sprite, icon.Alpha) = (Sprite.Named(sprite), 1);
}
