/*
 * Prices the dungeon's two entries in keys and takes the party into the endless one.
 * dungeon_no_cost_chk works out both costs and sets, for each entry, the mark that keys are short;
 * dungeon_pay goes by that mark and not by the keys themselves, so the check has to run after
 * keys, level or stage change and before a start. Once paid, dungeon_start_corou plays the walk
 * in, the arrival on the road and the first monster, and only then opens the prompts.
 */
namespace Talvo.Game;

// The dungeon's two entries, their prices, and the endless fight of the key dungeon.
public sealed partial class player_act
{
    const int adventure_entry = 1, endless_entry = 2;

    /// <summary>The first of the three artifacts that only the adventure run gives.</summary>
    public const int first_adventure_artifact = 27;

    /// <summary>The key dungeon is running.</summary>
    public static bool dungeon_start_normal_bool;

    // By entry: 1 the adventure run, 2 the key dungeon.
    public readonly int[] dungeon_key_cost = new int[3];
    public readonly family<Label> dungeon_key_text = new(1, 2);
    public readonly family<Node> dungeon_no_cost_obj = new(1, 2);
    public readonly family<Button> dungeon_btn_obj = new(1, 2);

    /// <summary>The ticks on the adventure's artifacts.</summary>
    public readonly family<Node> adven_get_obj = new(1, 3);

    public Node dungeon_pop_obj => home_ui_script.dungeon_pop_obj;

    /// <summary>Brings the pop-up's prices, buttons and ticks up to date.</summary>
    public void dungeon_no_cost_chk()
    {
        var progress = game_manager.player_level + game_manager.stage_num;
        price(adventure_entry, progress * 0.2f + 15);
        price(endless_entry, progress * 0.15f + 10);
        // Node 1 stands for artifact 27 and node 3 for artifact 29. The |= only adds ticks: one
        // that is already on stays on, even with its artifact at level 0.
        for (var n = adven_get_obj.first; n <= adven_get_obj.last; n++)
            adven_get_obj[n].Active |= game_manager.artifact_level[first_adventure_artifact + n - 1] > 0;

        void price(int entry, float keys)
        {
            // With level and stage adding up to 100, the adventure costs 0.2 * 100 + 15 = 35 keys
            // and the endless fight 0.15 * 100 + 10 = 25. The rounded cost is stored, so the
            // label, the test and the payment use the same number.
            var cost = dungeon_key_cost[entry] = (int)game_math.round_single(keys);
            dungeon_key_text[entry].Text = Texts.Get("party/number", cost);
            dungeon_no_cost_obj[entry].Active = game_manager.key_total < cost;
            dungeon_btn_obj[entry].Active = game_manager.key_total >= cost;
        }
    }

    public void dungeon_start_normal()
    {
        if (dungeon_pay(endless_entry, ref dungeon_start_normal_bool))
            Run(dungeon_start_corou());
    }

    IEnumerable<Wait> dungeon_start_corou()
    {
        // continue_pop_open takes one off before it looks, so 6 gives five openings with a revival
        // and none from the sixth on.
        revival_ad_count_int = 6;
        dungeon_walk_in();
        companions_play("run");
        yield return 0.9;

        effect_script.effect_show_first();
        road_arrive();
        text_script.stage_num_set();
        yield return 0.7;

        if (dungeon_start_normal_bool)
            monster_script.monster_dungeon_set_normal();
        battle_ui_script.hp_monster_set();
        battle_ready = 1;
        scene.cast.hero.Queue("swing");
        scene.cast.hero.Queue("idle");
        companions_play("idle");
        yield return 0.5;

        summon_first_set();
        game_manager.command_start = true;
        party_attack_start();
        dungeon_entered();
    }

    /// <summary>Takes the keys and raises the entry's flag, unless keys are short or a fight has already begun.</summary>
    bool dungeon_pay(int entry, ref bool running)
    {
        // Once dungeon_walk_in has raised home_ui_close, another press during the entry takes no
        // keys.
        if (dungeon_no_cost_obj[entry].Active || home_ui_script.home_ui_close)
            return false;
        game_manager.key_total -= dungeon_key_cost[entry];
        gold_get_script.key_total_set();
        archive_script.dungeon_count++;
        running = true;
        bg_repeat_script.bg_set();
        dungeon_pop_obj.Active = false;
        home_ui_script.pop_open_name = "";
        friend_show_chk();
        combo_text_text.Text = "";
        game_manager.combo_count = 0;
        return true;
    }

    /// <summary>The hero runs left into the dungeon's mouth while the village fades.</summary>
    void dungeon_walk_in()
    {
        // Both buttons stay off through the whole entry; dungeon_entered turns them on again as
        // its last step.
        home_btn_Button.Interactable = auto_btn_Button.Interactable = false;
        (remember_sub_stage_bool, remember_sub_stage) = (true, game_manager.stage_sub_num);
        game_auto_revival_count = 0;
        sword_script.damage_total_set();
        battle_ui_script.hp_player_now = game_manager.player_max_hp;
        game_manager.stage_monster_kill = 0;
        tap_buttons_show(fever: false);
        battle_ui_script.hp_player_set();
        battle_ui_script.player_exp_set();
        battle_ui_script.fever_num = 0;
        // The negative width mirrors him to face left; road_arrive puts hero_scale back.
        scene.cast.hero.Scale = new(-175, 175);
        monster_script.monster_reset();
        home_ui_script.home_ui_close = true;
        dungeon_music.Enabled = true;
        dungeon_music.Volume = 1;
        Run(house_music_off());
        fade_out(mode_entering_dungeon);
        scene.cast.hero.Play("run");
    }

    void dungeon_entered()
    {
        home_ui_script.home_cloud_set.X = 0;
        home_btn_Button.Interactable = auto_btn_Button.Interactable = true;
    }

    static void companions_play(string animation)
    {
        for (var n = robin; n <= kundu; n++)
            scene.cast.friend[n].Play(shared_cast.friend_prefix[n] + animation);
    }
}
