/*
 * Takes the player out of a fight, or begins it again when auto play loses to a boss.
 * battle_out_pop_open asks the question with the game paused, or marks the request as waiting for
 * waiting_leave_open to retry. battle_out lifts the pause and runs battle_out_corou, which stops
 * the fight, waits 0.9 seconds, then brings up the village and saves. battle_restart_corou has the
 * same shape, but sets the party down one sub-stage before the boss.
 */
namespace Talvo.Game;

// Leaving a fight: the question, the walk home, and auto play's restart after a death.
public sealed partial class player_act
{
    /// <summary>The dungeon has borrowed the sub-stage; the player's own is <see cref="remember_sub_stage"/>.</summary>
    public bool remember_sub_stage_bool;
    /// <summary>
    /// Meaningful while the flag above is set; party_come_home copies it back into stage_sub_num
    /// and clears the flag in the same step.
    /// </summary>
    public int remember_sub_stage;

    public Node home_back_pop_obj = null!;

    /// <summary>Shown while a request to leave waits for the prompts to come back.</summary>
    public Node home_pop_wait_obj = null!;

    public void battle_out_pop_open()
    {
        // pausing_pop_open sets the scale to 0, so this also keeps a second prompt from opening
        // over the first.
        if (!game_manager.after_prologue || battle_ui_script.hp_player_now <= 0 || Time.Scale != 1)
            return;
        var story_runs = event_chk_bool || dialogue_shown;
        var can_leave = game_manager.command_start || battle_ui_script.player_hp_percent <= 0 || hero.AnimationName == "damage";
        // With adven_bool set the prompt opens even during a story. Otherwise a running event or
        // dialogue holds it back.
        var opens = adven_bool || (can_leave && !story_runs);
        home_pop_wait_obj.Active = !opens;
        if (opens)
            pausing_pop_open(home_back_pop_obj, "home_back");
    }

    public void battle_out_pop_close() => pausing_pop_close(home_back_pop_obj);

    public void battle_out()
    {
        // Refuses when all three hold: commands are off, the hero is alive and an ad is awaited. A
        // fallen hero gets past this even while the ad is awaited.
        if (!game_manager.command_start && battle_ui_script.player_hp_percent > 0 && video_ad_wait)
            return;
        Time.Scale = 1;
        home_back_pop_obj.Active = continue_pop_obj.Active = auto_play_bottom_obj.Active = false;
        game_manager.auto_play = monster_script.auto_play_true_chk = video_ad_wait = false;
        Run(battle_out_corou());
        home_ui_script.ui_select_pos_x = 0;
    }

    public void battle_restart() => run_in_fight(battle_restart_corou());

    public IEnumerable<Wait> battle_out_corou()
    {
        home_btn_Button.Interactable = auto_btn_Button.Interactable = false;
        // Cuts the fight's sequences off before the wait below, so none of them wakes up in the
        // middle of the change to the village.
        fight_steps_stop();
        revival_ahead_release();
        damage_num_script.numbers_release();
        effect_script.fever_banner_release();
        adven_stop();
        npc_script.finish_exits();
        new_battle_home_obj.Active = home_pop_wait_obj.Active = false;
        bg_repeat_script.bg_dark();
        party_attack_stop();
        summon_hp -= 100;
        summon_hide();
        monster_script.now_monster_num = 0;
        if (game_manager.after_prologue)
        {
            // House music starts at full volume over the fading fight tracks, whose nine steps of
            // 0.1 seconds match the 0.9 second wait below.
            music_on(house_music);
            Run(battle_music_off());
        }
        fade_out(mode_leaving);
        home_ui_script.village_ready_for_home();
        var alive = battle_ui_script.player_hp_percent > 0;
        hero.Z = alive ? -9 : -1;
        if (alive)
        {
            party_run();
            hero.Scale = new(-hero_scale, hero_scale);
        }
        yield return 0.9;

        adven_script.adven_end();
        npc_script.npc_set_void();
        home_ui_script.home_ui_close = false;
        player_target_x = -100;
        home_obj.Active = true;
        view_reset();
        // Puts a borrowed sub-stage back, so it has to run before stage_num_set and game_save
        // further down.
        party_come_home();
        (battle_ui_script.fever_num, battle_ui_script.fever_bool, command_script.fever_end_delay) = (0, false, 0);
        battle_ready = mode_home;
        home_ui_script.pop_open_name = "";
        home_pop_wait_obj.Active = false;
        monster_script.monster_reset();
        home_ui_script.home_set();
        text_script.stage_num_set();
        monster_script.monster_face_empty();
        scene.Camera.HalfHeight = zoom_home;
        friend_show_chk();
        adven_script.adven_trap_hide();
        home_btn_Button.Interactable = auto_btn_Button.Interactable = true;
        game_manager.game_save();
    }

    void party_come_home()
    {
        // The road lies to the right of the village, the dungeon to its left.
        var from_dungeon = remember_sub_stage_bool;
        if (from_dungeon)
            (remember_sub_stage_bool, game_manager.stage_sub_num) = (false, remember_sub_stage);
        // From the dungeon the hero starts at -700 and the pets at -1200; from the road, at 700
        // and 1200. The pets thus trail behind him on the way in.
        var side = from_dungeon ? -1 : 1;
        hero.MoveTo(side * 700, play_scene.ground_y, -8.8f);
        hero.Scale = new(game_manager.after_prologue && !from_dungeon ? -hero_scale : hero_scale, hero_scale);
        foreach (var pet in scene.cast.pet)
            pet.X = hero.X + side * 500;

        party_run();
        hero.Queue("idle", delay: 1);
        for (var n = robin; n <= kundu; n++)
            scene.cast.friend[n].Queue(shared_cast.friend_prefix[n] + "idle", delay: 1);
    }

    IEnumerable<Wait> battle_restart_corou()
    {
        auto_play_status_show(boss_lost: true);
        combo_text_text.Text = Texts.Get("fight/auto_play");
        game_manager.stage_sub_num = boss_sub_stage - 1;
        // Set before boss_music_off is called, because that method picks its opening delay at the
        // call: 0.5 seconds with this flag, 3 without.
        game_manager.auto_play_boss_die = true;
        Run(boss_music_off());
        bg_repeat_script.bg_dark();
        party_attack_stop();
        fade_out(mode_leaving);
        hero.Z = -1;
        yield return 0.9;

        party_run();
        hero_heal_fully();
        // With this at 1 and the sub-stage below the boss's, monster_kill_chk takes the next kill
        // for an ordinary monster's.
        monster_script.now_monster_num = 1;
        monster_script.monster_reset();
        // The monsters gave their room when the boss came out, and the stage is fought again without a change of scenery.
        Runtime.Current.Host.PrepareAhead(monster_script.opponents_set, monster_script.monsters_ahead(game_manager.stage_num));
        home_ui_script.home_cloud_set.X = 0;
        effect_script.effect_show_first();
        stage_arrive();
        summon_obj.MoveTo(-800, summon_obj.Y, hero.Z + 0.011f);
        scene.Camera.HalfHeight = zoom_opening;
        yield return 0.7;

        // Comes 1.6 seconds in, while the boss track still fades: that takes 0.5 + 18 * 0.1 = 2.3
        // seconds.
        battle_music_on();
        first_monster_meet();
        yield return 0.7;

        fight_open();
        auto_play_resume();
    }

    void fight_steps_stop()
    {
        foreach (var sequence in fight_steps)
            sequence.Stop();
        fight_steps.Clear();
        // A sequence cut short cannot clear its own marks. Left set, player_act_load_first would
        // make player_act_ani turn strikes away.
        event_chk_bool = player_act_load_first = auto_play_overlap_bool = false;
        // A miss may have been cut off in mid-shake.
        hero.Skeleton.HitTint = Color.Clear;
        command_shake_obj.LocalPosition = Vector2.Zero;
    }

    void party_attack_stop()
    {
        Array.Clear(friend_activate_bool);
        // pet_dragon_attack_corou starts no loop while this is set, so it is cleared for the next
        // fight. The old loop ends by itself once it sees battle_ready other than 1.
        pet_dragon_activate_bool = false;
    }

    void waiting_leave_open()
    {
        // A retry that is refused leaves the mark up, so the request waits for the next call.
        if (home_pop_wait_obj.Active)
            battle_out_pop_open();
    }

    static void pausing_pop_open(Node pop, string name) => (pop.Active, home_ui_script.pop_open_name, Time.Scale) = (true, name, 0);

    static void pausing_pop_close(Node pop) => (pop.Active, home_ui_script.pop_open_name, Time.Scale) = (false, "", 1);
}
