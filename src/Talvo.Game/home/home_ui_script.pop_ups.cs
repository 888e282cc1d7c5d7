namespace Talvo.Game;

// Walking to the buildings, and opening and closing their pop-ups.
public sealed partial class home_ui_script
{
    const double walk_time = 1;

    /// <summary>As good as paused, yet short waits still end.</summary>
    const float pop_time_scale = 0.0001f;

    // Where the hero poses above the costume room and the sheet.
    const float pose_y = 305;
    const float pose_z = -9;

    /// <summary>The pop-up that is open, or is being walked to; empty when there is none.</summary>
    public static string pop_open_name = "";

    // Each is set by the layout that builds it.
    public Node weapon_pop_obj = null!;
    public Node blacksmith_pop_obj = null!;
    public Node cloth_pop_obj = null!;
    public Node artifact_pop_obj = null!;
    public Node dungeon_pop_obj = null!;
    public Node dungeon_info_pop_obj = null!;
    public Node shop_pop_obj = null!;
    public Node archive_pop_obj = null!;
    public Node option_pop_obj = null!;
    public Node summon_pop_obj = null!;
    public Node dark_pop_obj = null!;

    /// <summary>Darkens the world behind the figures that a pop-up shows.</summary>
    public Node bg_black_bg_state_pop = null!;

    /// <summary>The banner advert comes back when the pop-up closes.</summary>
    public bool auto_sword_pop_banner_chk;

    // Where the hero stood before he was lifted to pose.
    public float p_y;
    public float p_z;

    bool can_walk => !home_ui_close && !revival_running && player_obj.AnimationName == "idle";

    public void btn_sword_click() => visit(building.weapon);
    public void btn_blacksmith_click() => visit(building.blacksmith);
    public void btn_cloth_click() => visit(building.cloth);
    public void btn_dungeon_click() => visit(building.dungeon);
    public void btn_shop_click() => visit(building.shop);
    public void btn_artifact_click() => visit(building.artifact);
    public void btn_achieve_click() => visit(building.archive);
    public void pop_click_summon() => visit(building.summon);

    public void pop_click_main_sword() => open_here(building.weapon, game_manager.after_prologue);
    public void pop_click_main_armor() => open_here(building.cloth, game_manager.after_prologue);
    public void pop_click_main_summon() => open_here(building.summon, building.summon.is_open);

    public void dungeon_info_pop_open() => dungeon_info_pop_obj.Active = true;
    public void dungeon_info_pop_close() => dungeon_info_pop_obj.Active = false;

    /// <summary>The sword button of auto play.</summary>
    public void btn_sword_click_auto()
    {
        if (player_obj.AnimationName is "damage" or "idle")
            return;
        player_act.new_battle_home_hide();
        new_blacksmith.Active = false;
        blacksmith_script.black_make_end_use_autoplay_bool = false;
        blacksmith_script.btn_blacksmith_show_weapon_pop();
        open_here(building.weapon, allowed: true);
        Time.Scale = pop_time_scale;
        auto_sword_pop_banner_chk = true;
        banner_ad_script.banner_hide();
    }

    public void option_click()
    {
        if (pop_open_name != "" || monster_script.boss_big_attack || revival_running)
            return;
        sound_script.score_up_play();
        Time.Scale = in_village && !game_manager.auto_play ? 1 : 0;
        pop_open_name = "option";
        pop_open_2();
        banner_ad_script.banner_hide();
    }

    public void option_pop_close()
    {
        pop_open_name = "";
        sound_script.pop_open_play();
        option_pop_obj.Active = false;
        option_script.inner_pop_ups_hide();
        Time.Scale = 1;
        if (game_manager.auto_play || monster_script.auto_play_true_chk)
            banner_ad_script.banner_show();
        if (event_script.event_pop_obj.Active)
            banner_ad_script.banner_hide();
    }

    /// <summary>The hero and his companions run for as long as a walk takes.</summary>
    public void run_menu()
    {
        run(player_obj, "");
        for (var n = 1; n <= scene.cast.friend.last; n++)
            run(scene.cast.friend[n], shared_cast.friend_prefix[n]);

        static void run(Figure figure, string prefix)
        {
            figure.Play(prefix + "run");
            figure.Queue(prefix + "idle", delay: walk_time);
        }
    }

    /// <summary>Opens whatever is named when the walk ends, unless the player has left for a fight by then.</summary>
    public IEnumerable<Wait> pop_open()
    {
        var walked_to = pop_open_name;
        yield return walk_time;
        if (home_ui_close)
        {
            if (pop_open_name == walked_to)
                pop_open_name = "";
        }
        else if (pop_open_name is not ("option" or "revival"))
            pop_open_2();
    }

    /// <summary>Opens the pop-up named by <see cref="pop_open_name"/>, if the story has reached it.</summary>
    public void pop_open_2()
    {
        switch (pop_open_name)
        {
            case "weapon":
                show(weapon_pop_obj);
                sword_script.weapon_all_set();
                break;
            case "blacksmith" when building.blacksmith.is_open:
                show(blacksmith_pop_obj);
                blacksmith_script.blacksmith_first_set();
                // Its making can be hurried with a video.
                video_ad_script.ready_video();
                break;
            case "cloth" when !cloth_pop_obj.Active:
                player_cloth_pos_up();
                show(cloth_pop_obj);
                armor_script.armor_get_set();
                break;
            case "artifact" when building.artifact.is_open:
                treasure_script.treasure_get_set();
                show(artifact_pop_obj);
                new_item.Active = false;
                break;
            case "revival":
                show(revival_pop_obj);
                revival_pop_set();
                break;
            case "dungeon" when building.dungeon.is_open:
                show(dungeon_pop_obj);
                new_dungeon.Active = false;
                player_act.dungeon_no_cost_chk();
                break;
            case "shop" when building.shop.is_open:
                show(shop_pop_obj);
                new_shop.Active = false;
                // The drum and the large supply box are bought with a video.
                video_ad_script.ready_video();
                break;
            case "archive" when building.archive.is_open:
                show(archive_pop_obj);
                new_achieve.Active = false;
                archive_script.archive_set();
                break;
            case "option":
                show(option_pop_obj);
                break;
            case "summon" when building.summon.is_open:
                sound_script.score_up_play();
                show(summon_pop_obj);
                summon_script.summon_get_set();
                summon_script.summon_now_set();
                backdrop_show();
                summon_script.summon_pos_up();
                break;
            case "dark":
                dark_shop_script.dark_shop_set();
                show(dark_pop_obj);
                break;
        }

        static void show(Node pop_up)
        {
            sound_script.pop_open_play();
            pop_up.Active = true;
        }
    }

    /// <summary>Closes whatever is open.</summary>
    public void pop_close()
    {
        sound_script.score_up_play();
        sound_script.pop_open_play();
        Node[] all =
        [
            weapon_pop_obj, blacksmith_pop_obj, cloth_pop_obj, artifact_pop_obj, revival_pop_obj, dungeon_pop_obj, dungeon_info_pop_obj,
            shop_pop_obj, archive_pop_obj, option_pop_obj, end_pop_obj, summon_pop_obj, dark_pop_obj, dark_no_pop_obj, bg_black_bg_state_pop,
            sword_script.weapon_upgrade_pop,
        ];
        foreach (var pop_up in all)
            pop_up.Active = false;
        // A question left open could be answered later, when the gems for it are spent.
        shop_script.inner_pops_close();
        treasure_script.inner_pops_close();
        dark_shop_script.inner_pops_close();
        if (state_pop_obj.Active)
            state_pop_click();
        leave_building();
        player_act.auto_play_pop_close();
        pop_open_name = "";
        Time.Scale = 1;
        if (!game_manager.auto_play)
            refresh_after_pop_up();
        if (auto_sword_pop_banner_chk)
        {
            auto_sword_pop_banner_chk = false;
            banner_ad_script.banner_show();
        }
    }

    public void player_cloth_pos_up()
    {
        backdrop_show();
        player_obj.Play("idle");
        (p_y, p_z) = (play_scene.ground_y, player_obj.Z);
        player_obj.MoveTo(camera_obj.X, pose_y, pose_z);
    }

    public void player_cloth_pos_down()
    {
        hero_step_down();
        foreach (var friend in scene.cast.friend)
            friend.X -= hero_trail;
        bg_black_bg_state_pop.Active = false;
    }

    void visit(building place)
    {
        sound_script.score_up_play();
        if (can_walk)
            walk_to(place);
    }

    /// <summary>A closed building is walked to like any other; only nothing opens there.</summary>
    void walk_to(building place)
    {
        if (place.is_open)
            pop_open_name = place.name;
        if (ui_select_pos_x == place.x)
            pop_open_2();
        else
        {
            run_menu();
            Run(pop_open());
            player_obj.Scale = new(ui_select_pos_x < place.x ? player_act.hero_scale : -player_act.hero_scale, player_act.hero_scale);
        }
        ui_select_pos_x = place.x;
    }

    void open_here(building place, bool allowed)
    {
        if (!allowed || revival_running)
            return;
        sound_script.score_up_play();
        // Figures pose where the camera is, so a glide that is under way ends at once.
        if (at_home && player_obj.AnimationName == "run")
            player_obj.X = (camera_obj.X = ui_select_pos_x) - hero_trail;
        pop_open_name = place.name;
        pop_open_2();
    }

    /// <summary>What the player has seen there is no longer new.</summary>
    void leave_building()
    {
        switch (pop_open_name)
        {
            case "summon":
                summon_script.summon_pos_reset();
                new_summon.Active = false;
                summon_script.new_summon_box_all_hide();
                break;
            case "cloth":
                // The back key may come on the way there, before he was lifted.
                if (player_obj.Y == pose_y)
                    player_cloth_pos_down();
                new_cloth_obj.Active = false;
                armor_script.armor_box_new_all_hide();
                break;
            case "weapon":
                sword_script.new_sword_box_all_hide();
                if (!in_village)
                    blacksmith_script.new_home_blacksmith_icon_chk();
                break;
            case "blacksmith":
                blacksmith_script.new_sword_get_num = swords.none;
                new_blacksmith.Active = false;
                blacksmith_script.new_home_blacksmith_icon_chk_2();
                break;
        }
    }

    /// <summary>A fight is spared the full refresh, which heals the hero and sets the wave back; the prologue's attack is scripted.</summary>
    void refresh_after_pop_up()
    {
        if (in_village || game_manager.after_prologue)
            sword_script.damage_total_set();
        if (!in_village)
            return;
        blacksmith_script.end_pop_close_chk();
        new_achieve.Active = false;
        new_blacksmith.Active = false;
        blacksmith_script.new_home_blacksmith_icon_chk();
        treasure_script.new_icon_hide();
        game_manager.player_state_set();
        archive_script.new_archive_chk();
        stat_ready_icon_chk();
        item_ready_icon_chk();
    }

    void backdrop_show()
    {
        bg_black_bg_state_pop.X = player_obj.X;
        bg_black_bg_state_pop.Active = true;
    }

    void hero_step_down() => player_obj.MoveTo(camera_obj.X - hero_trail, p_y, p_z);
}
