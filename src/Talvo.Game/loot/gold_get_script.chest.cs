/*
 * Throws the loot chest up beside the hero, opens it after a timed landing and fades it out. For a
 * boss, boss_chest_show notes the kind of chest and treasure_chest_open runs the rest, with the
 * grant left to sword_get_void or gold_chest_grant. The adventure route pays its gold itself and
 * then rolls for an artifact, while the story's methods only show the chest and throw pickups. All
 * routes share one node and one body, so a sequence needs the chest to itself until its fade ends.
 */
namespace Talvo.Game;

// The one chest: a boss's, the adventure run's and the story's. It is always there, and shown by its alpha.
public sealed partial class gold_get_script
{
    /// <summary>
    /// These index treasure_chest_sprite_script, so they must keep the order in which it lists its
    /// pictures.
    /// </summary>
    const int sword_chest_closed = 0;
    const int sword_chest_open = 1;
    const int gold_chest_closed = 2;
    const int gold_chest_open = 3;
    /// <summary>
    /// boss_loot writes this stage as a plain 1000, so the two must change together.
    /// </summary>
    const int fourth_pet_stage = 1000;

    // Each of these comes with two coins, a fifth of a second apart.
    const string adventure_stream = "ddiigddiiggdiigddiigddii";

    /// <summary>An artifact came out of the last adventure chest.</summary>
    public static bool adven_item_get_bool;

    public SpriteNode treasure_chest_obj = null!;
    public Body treasure_chest_body = null!;

    /// <summary>1 for a sword chest, 0 for a gold chest.</summary>
    public int treasure_chest_gold_chk;
    public long adven_gold_get;
    public int adven_artifact_ran;

    readonly sprite_script treasure_chest_sprite_script = new("loot/chest_closed", "loot/chest_open", "loot/golden_closed", "loot/golden_open");

    /// <summary>Both chests, shut and open: which one a boss drops is rolled only once he has fallen.</summary>
    public Sprite[] boss_chest_sprites => treasure_chest_sprite_script.sprite_img;

    public void treasure_chest_show() => boss_chest_show(sword_chest: true);
    public void treasure_chest_gold_show() => boss_chest_show(sword_chest: false);
    public void adven_drop() => Run(adven_drop_corou());

    // What the story hands out.
    public void gem_drop_event() => Run(gem_burst("ddd", "ddd", "ddd", "ddd", "ddd"));
    public void gem_iron_drop_event() => Run(gem_burst("dddii", "dddi", "dddi", "dddi", "dddii"));
    public void treasure_event() => Run(treasure_chest_show_event());

    /// <summary>
    /// Swaps the picture without placing the chest, so it counts on treasure_event having thrown it
    /// and not yet faded it.
    /// </summary>
    public void key_drop_event()
    {
        treasure_chest_obj.Sprite = treasure_chest_sprite_script[gold_chest_open];
        sound_script.gem_drop_play();
        Run(burst(burst_step_time, "kkd", "kd", "kd", "kd"));
    }

    /// <summary>Pays the adventure chest's gold.</summary>
    public void treasure_chest_open_gold_icon_get()
    {
        // At stage 100 without a bonus this is (100 * 100 * 3 + 1) * 100 = 3,000,100; from stage
        // 501 a factor is applied on top.
        adven_gold_get = loot_formulas.adventure_gold(game_manager.stage_num, game_manager.gold_bonus);
        game_manager.gold_total = game_math.add(game_manager.gold_total, adven_gold_get);
        game_manager.get_total_set();
        armor_box.fill("shop/gold", number_text.of(adven_gold_get));
        Run(treasure_chest_open_gold_icon_get_corou());
    }

    /// <summary>Grants adventure artifact 1, 2 or 3, which the artifact room numbers 27 to 29.</summary>
    public void adven_artifact_get(int n)
    {
        var id = player_act.first_adventure_artifact + n - 1;
        text_script.treasure_name_string(id);
        armor_box.fill($"artifact/{id}", treasure_script.treasure_name_string);
        Run(treasure_chest_open_gold_icon_get_corou());
        player_act.new_battle_home_show();
        treasure_script.grant(id);
        adven_item_get_bool = true;
        home_ui_script.new_item.Active = treasure_script.treasure_box_new[id].Active = true;
    }

    void boss_chest_show(bool sword_chest)
    {
        // Kept in a field because treasure_chest_open reads it only after the knocks, 1.9 seconds
        // on.
        treasure_chest_gold_chk = sword_chest ? 1 : 0;
        chest_jump(sword_chest ? sword_chest_closed : gold_chest_closed);
        Run(treasure_chest_open());
    }

    /// <summary>
    /// Alpha returns to 1 because the last fade left it at 0, and the body must be dynamic for the
    /// throw to move it.
    /// </summary>
    void chest_jump(int picture)
    {
        (treasure_chest_obj.Sprite, treasure_chest_obj.Alpha) = (treasure_chest_sprite_script[picture], 1);
        treasure_chest_obj.Position = player_obj.Position + new Vector2(230, 150);
        treasure_chest_body.Dynamic = true;
        (treasure_chest_body.GravityScale, treasure_chest_body.Velocity) = (throw_gravity, new(0, 800));
    }

    /// <summary>The chest lands and is knocked on twice.</summary>
    static IEnumerable<Wait> chest_knock()
    {
        // The landing is timed, not sensed, so a change to the throw in chest_jump needs a new
        // wait here.
        yield return 1.4;
        effect_script.FX_hit();
        yield return 0.5;
        effect_script.FX_hit();
    }

    IEnumerable<Wait> treasure_chest_open()
    {
        // Must come before the grant, since pet_sin_get sets this level to 1.
        if (game_manager.stage_num == fourth_pet_stage && game_manager.pet_level[4] == 0)
        {
            scene.cast.pet[4].Active = true;
            scene.cast.pet[4].MoveTo(player_obj.X + 230, player_obj.Y + 250, player_obj.Z);
        }
        // The waits are passed on one by one, because Run would let the knocks play alongside
        // instead of holding back the opening.
        foreach (var wait in chest_knock())
            yield return wait;
        var sword_chest = treasure_chest_gold_chk != 0;
        treasure_chest_obj.Sprite = treasure_chest_sprite_script[sword_chest ? sword_chest_open : gold_chest_open];
        Run(sword_chest ? chest_drop_1_corou() : chest_drop_2_corou());
        treasure_chest_body.Dynamic = false;
        // Either chest may grant nothing: with 45 swords found, sword_get_void succeeds one time
        // in three.
        if (sword_chest)
            sword_get_void();
        else
            gold_chest_grant();
        yield return 2;
        Run(treasure_chest_hide());
    }

    IEnumerable<Wait> treasure_chest_hide()
    {
        // Counting whole tenths makes the last step exactly 0, after eleven steps and about 0.36
        // seconds.
        for (var tenths = 10; tenths >= 0; tenths--)
        {
            treasure_chest_obj.Alpha = tenths / 10f;
            yield return 0.033;
        }
    }

    IEnumerable<Wait> treasure_chest_show_event()
    {
        chest_jump(gold_chest_closed);
        yield return 1.5;
        treasure_chest_body.Dynamic = false;
        yield return 3;
        Run(treasure_chest_hide());
    }

    IEnumerable<Wait> adven_drop_corou()
    {
        yield return 0.3;
        chest_jump(gold_chest_closed);
        foreach (var wait in chest_knock())
            yield return wait;
        treasure_chest_obj.Sprite = treasure_chest_sprite_script[gold_chest_open];
        // Paid in full on opening; the coins of the burst add their own pickup value as they
        // arrive.
        treasure_chest_open_gold_icon_get();
        foreach (var wait in burst(0.2, ["ggg", .. adventure_stream.Select(letter => letter + "gg"), "ggg"]))
            yield return wait;

        adven_item_get_bool = false;
        // Only 0 to 2 name an artifact, and an owned one is not rerolled: with two of the three
        // owned, the chance is one in ten.
        adven_artifact_ran = Rng.Range(0, 10);
        if (adven_artifact_ran < 3 && game_manager.artifact_level[player_act.first_adventure_artifact + adven_artifact_ran] == 0)
        {
            adven_artifact_get(adven_artifact_ran + 1);
            yield return 3;
        }
        yield return 1;
        Run(treasure_chest_hide());
    }
}
