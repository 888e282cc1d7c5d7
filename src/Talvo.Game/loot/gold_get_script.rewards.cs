namespace Talvo.Game;

// What an opened chest grants. Each grant is stored at once and announced on a reward box.
public sealed partial class gold_get_script
{
    const int summon_story_stage = 19;
    const int first_summon_face = 31;
    const int ares_summon = 14;

    // Costumes 8 to 19; the others come from the story.
    const string drawn_costumes = "hijklmnopqrs";

    /// <summary>The summon that each boss face from 31 on stands for.</summary>
    static readonly int[] summon_of_face = [1, 2, 3, 4, 5, 0, 6, 7, 8, 9, 10, 11, 12, 13];

    /// <summary>A new costume, companion armour or pet waits to be looked at; likewise a summon.</summary>
    public static bool new_home_armor_bool;
    public static bool new_home_summon_bool;

    public reward_box weapon_box = null!;
    public reward_box armor_box = null!;
    public reward_box summon_box = null!;
    public Node summon_lv_up_obj = null!;

    public Label weapon_box_fly_Text => weapon_box.text;
    public Label armor_box_fly_Text => armor_box.text;
    public Label summon_name_text => summon_box.text;
    public int treasure_chest_fly_and_out_step_int => weapon_box.step;
    public int armor_treasure_chest_fly_and_out_step_int => armor_box.step;
    public int summon_treasure_chest_fly_and_out_step_int => summon_box.step;
    public Node new_blacksmith_obj => home_ui_script.new_blacksmith;

    /// <summary>The chance of a blueprint.</summary>
    public void sword_get_void()
    {
        var found = sword_script.sword_get_total_int;
        if (found <= 70 && (Rng.Range(0, loot_formulas.blueprint_odds(found)) == 0 || is_first_boss))
            treasure_chest_open_sword_get();
    }

    /// <summary>Grants the lowest blueprint that is missing and can be found at this stage.</summary>
    public void treasure_chest_open_sword_get()
    {
        var sword = is_first_boss ? 1 : Enumerable.Range(1, 71)
            .FirstOrDefault(n => game_manager.sword_level[n] == 0 && game_manager.stage_num >= loot_formulas.blueprint_stage(n));
        blacksmith_script.new_sword_get_num = sword;
        if (sword == 0)
            return;
        // The first boss can be fought again before its event has been played, and must not unmake a crafted sword.
        if (game_manager.sword_level[sword] == 0)
            game_manager.sword_level[sword] = -1;
        store.SetInt($"SWORD_{sword}_LEVEL", game_manager.sword_level[sword]);
        new_blacksmith_obj.Active = true;
        text_script.sword_make_name_chk(sword);
        weapon_box.fill($"blueprint/{sword}", text_script.sword_make_name_string);
        Run(get_fx_corou());
    }

    /// <summary>Draws one of the chest costumes that is not owned yet, if there is any.</summary>
    public void treasure_chest_open_armor_get()
    {
        char[] missing = [.. drawn_costumes.Where(code => !game_manager.armor_save_string.Contains(code))];
        if (missing.Length == 0)
            return;
        costume_get(missing[Rng.Range(0, missing.Length)]);
        Run(get_fx_armor_corou());
    }

    /// <summary>One level of the summon that the beaten boss stands for.</summary>
    public void treasure_chest_open_summon_get()
    {
        summon_lv_up_obj.Active = false;
        var kin = monster_script.monster_face_num - first_summon_face;
        if (kin < 0 || kin >= summon_of_face.Length)
            return;
        var number = summon_of_face[kin];
        ref var level = ref game_manager.summon_levels[number].field();
        if (level >= summon_kind.highest_level)
            return;
        summon_announce(number, level_up: level > 0);
        level++;
        game_manager.summon_levels[number].save();
        summon_script.get_summon_num = number;
        if (level == 1)
        {
            game_manager.summon_save_string += summon_kind.all[number].code;
            store.SetString("SUMMON_SAVE_STRING", game_manager.summon_save_string);
        }
        summon_script.summon_get_set();
        if (level > 1)
            summon_script.summon_now_set();
    }

    /// <summary>The forest guardian's gift. Its event may be played again after a quit, so it never adds to a level.</summary>
    public void summon_ent_first_get()
    {
        game_manager.summon_ent_lv = Math.Max(game_manager.summon_ent_lv, 1);
        summon_announce(0);
    }

    public void summon_ares_get() => summon_announce(ares_summon);

    /// <summary>1 Robin's golden armour, 2 Elisha's knight armour, 3 the last costume.</summary>
    public void friend_armor_get(int num)
    {
        friend_armor_num = 0;
        if (num == 3)
            costume_get('t');
        else
        {
            costume_announce(20 + num, num == 1 ? "friend/robin_gold/icon" : "friend/elisha_knight/icon");
            game_manager.friend_up_bool[num] = 1;
            store.SetInt($"FRIEND_{num}_UP_BOOL", 1);
            Run(friend_armor_reset());
        }
        Run(num == 3 ? get_fx_armor_corou() : get_fx_friend_armor_corou());
    }

    public void pet_sin_get()
    {
        armor_box.fill("pet/fourth/portrait", Texts.Get("labels/pet_sin_name"));
        game_manager.pet_level[4] = 1;
        store.SetInt("PET_4_LEVEL", 1);
    }

    // These four only announce: the end of their story event grants them.
    public void mammon_item_get() => armor_box.fill("artifact/25", Texts.Get("labels/mammon_artifact_name"));
    public void lilith_item_get() => armor_box.fill("artifact/26", Texts.Get("labels/lilith_artifact_name"));
    public void king_sword_get() => armor_box.fill("weapon_icon/62", Texts.Get("labels/king_sword_name"));
    public void armor_g_get() => costume_announce(7);

    protected override void FixedUpdate()
    {
        weapon_box.move();
        armor_box.move();
        summon_box.move();
    }

    void gold_chest_grant()
    {
        var (stage, story) = (game_manager.stage_num, game_manager.event_ok_count);
        Action? first_clear = stage switch
        {
            250 when story < stage => mammon_item_get,
            350 when story < stage => lilith_item_get,
            400 when story < stage => armor_g_get,
            500 when story < stage => king_sword_get,
            fourth_pet_stage when game_manager.pet_level[4] == 0 => pet_sin_get,
            _ => null,
        };
        if (first_clear is not null)
        {
            first_clear();
            Run(get_fx_armor_corou());
        }
        else if ((stage, friend_armor_num) is (600, 1) or (700, 2) or (800, 3))
            friend_armor_get(friend_armor_num);
        else if (story >= summon_story_stage)
            gold_chest_roll();
    }

    void gold_chest_roll()
    {
        switch (Rng.Range(0, 15))
        {
            case 0: treasure_chest_open_armor_get(); break;
            case 1 or 2: treasure_chest_open_summon_get(); break;
            case 3:
            case 4 or 5 when game_manager.event_ok_count >= 500: sword_get_void(); break;
        }
    }

    void costume_get(char code)
    {
        var number = code - 'a' + 1;
        costume_announce(number);
        armor_script.get_armor_num = number;
        game_manager.armor_save_string += code;
        store.SetString("ARMOR_SAVE_STRING", game_manager.armor_save_string);
        armor_script.armor_get_set();
    }

    void costume_announce(int number, string? picture = null)
    {
        text_script.set_text_armor_name(number);
        armor_box.fill(picture ?? costume.all[number].icon, text_script.armor_name_string);
    }

    /// <param name="level_up">For one already owned, the box shows an arrow up, which is readied with the rest of it.</param>
    void summon_announce(int number, bool level_up = false)
    {
        summon_lv_up_obj.Active = level_up;
        text_script.set_text_summon_name(number);
        summon_box.fill(summon_kind.all[number].portrait, text_script.summon_string + text_script.summon_name_string);
        Run(get_fx_summon_corou());
    }

    // A box's flight, with the marks that tell the player there is something new at home.

    IEnumerable<Wait> get_fx_corou()
    {
        player_act.new_battle_home_show();
        return weapon_box.fly();
    }

    IEnumerable<Wait> get_fx_summon_corou()
    {
        new_home_summon_bool = true;
        player_act.new_battle_home_show();
        return summon_box.fly();
    }

    IEnumerable<Wait> get_fx_friend_armor_corou()
    {
        new_home_armor_bool = true;
        return armor_box.fly();
    }

    IEnumerable<Wait> treasure_chest_open_gold_icon_get_corou() => armor_box.fly();

    IEnumerable<Wait> get_fx_armor_corou()
    {
        if (game_manager.stage_num != fourth_pet_stage)
        {
            new_home_armor_bool = true;
            player_act.new_battle_home_show();
        }
        return armor_box.fly();
    }

    /// <summary>The companion appears in the new armour.</summary>
    static IEnumerable<Wait> friend_armor_reset()
    {
        yield return 1;
        player_act.friend_show_chk();
        effect_script.bg_white_on_big();
        sound_script.armor_use_play();
    }
}
