/*
 * Runs a fight as timed sequences. battle_start opens it with a normal stage or the prologue,
 * battle_next takes the party to the next wave or the boss, stage_clear ends in the story event,
 * and next_stage_corou_start moves on to the following stage. They share flags: command_start is
 * lowered for the walks, player_go_right_bool marks them, and battle_ready holds the phase of the
 * entry. Sequences begun with run_in_fight are kept in fight_steps, so that they can be stopped
 * together; those begun with Run are not.
 */
namespace Talvo.Game;

// The course of a fight: its start, the walks between waves, the stage clear and the next stage.
public sealed partial class player_act
{
    const int boss_sub_stage = monster_script.boss_sub_stage;

    static readonly Color start_text_gold = new(1, 0.84f, 0.31f);

    /// <summary>How long the party waits for a boss's loot to fall.</summary>
    public static float drop_wait_time;

    /// <summary>The fight is being set up: the opening strike must not count.</summary>
    public bool player_act_load_first;

    /// <summary>Set from a stage clear until the next stage, across its story event.</summary>
    public bool event_chk_bool;

    public Label text_battle_start = null!;

    readonly List<Sequence> fight_steps = [];

    /// <summary>
    /// At stage 250 a king is due while event_ok_count is 249 or less; once it reaches 250, the
    /// same stage gets the ordinary boss music and the ordinary clear.
    /// </summary>
    static bool king_boss_due => game_manager.stage_num is 250 or 350 or 400 or 500 && game_manager.event_ok_count < game_manager.stage_num;

    /// <summary>Starts a sequence that ends, wherever it stands, when the party leaves for home.</summary>
    public void run_in_fight(IEnumerable<Wait> steps)
    {
        // Finished sequences are dropped on each call, which keeps the list from growing over a
        // long fight.
        fight_steps.RemoveAll(sequence => !sequence.IsRunning);
        fight_steps.Add(Run(steps));
    }

    public void battle_start()
    {
        if (home_ui_script.revival_running)
            return;
        new_battle_home_obj.Active = false;
        friend_show_chk();
        text_script.stage_text_view();
        text_script.stage_num_set();
        combo_text_text.Text = "";
        game_manager.combo_count = heal_combo_count = summon_combo_count = magic_combo_count = 0;
        // run_in raises home_ui_close, so a call during a fight starts no second one, though the
        // combo counts above are zeroed all the same.
        if (!home_ui_script.home_ui_close)
            run_in_fight(battle_first());
        if (game_manager.after_prologue)
            Run(start_text_ani_corou());
    }

    public void intro_start()
    {
        house_music.Volume = 0;
        hero.Skeleton.SetAttachment("weapon", "weapon/036");
        after(0.03, () =>
        {
            game_manager.stage_num = 500;
            event_script.intro_1_start();
        });
    }

    /// <summary>A wave's quota is reached.</summary>
    public void battle_next()
    {
        // Cleared before the test for life, so the kills start over even if the hero has just
        // died; in that case there is no walk and no save. stage_sub_num must already name the
        // coming wave, since battle_next_corou reads it that way.
        game_manager.stage_monster_kill = 0;
        if (battle_ui_script.hp_player_now <= 0)
            return;
        run_in_fight(battle_next_corou());
        game_manager.game_save();
    }

    /// <summary>
    /// Whether a king is due is worked out at the call and handed over, so it holds for the whole
    /// sequence even if event_ok_count moves meanwhile. The key dungeon gets the ordinary clear,
    /// whatever the stage number.
    /// </summary>
    public void stage_clear() => run_in_fight(stage_clear_corou(king: king_boss_due && !dungeon_start_normal_bool));

    public void next_stage_corou_start() => run_in_fight(next_stage_corou());

    IEnumerable<Wait> battle_first() => game_manager.after_prologue ? stage_fight_start() : prologue_fight_start();

    /// <summary>
    /// The waits add up to 0.9 + 0.7 + 0.7 = 2.3 seconds: running in, arriving on the road, and
    /// meeting the first monster. Only then does fight_open raise command_start.
    /// </summary>
    IEnumerable<Wait> stage_fight_start()
    {
        bg_repeat_script.bg_set();
        hero_collider.IsTrigger = true;
        revivals_reset();
        sword_script.damage_total_set();
        battle_ui_script.hp_player_now = game_manager.player_max_hp;
        game_manager.stage_monster_kill = 0;
        battle_ui_script.hp_player_set();
        battle_ui_script.hp_monster_first_set();
        battle_ui_script.player_exp_set();
        battle_ui_script.fever_num = 0;
        monster_script.monster_reset();
        boss_music.Volume = 1;
        Run(house_music_off());
        run_in();
        companions_play("run");
        yield return 0.9;

        home_ui_script.home_cloud_set.X = 0;
        warm_up();
        stage_arrive();
        scene.Camera.HalfHeight = zoom_opening;
        // The opening strike. stage_arrive has just raised player_act_load_first and
        // first_monster_meet lowers it 0.7 seconds later, so those two calls must stay on either
        // side of this one.
        player_act_ani();
        if (game_manager.pet_level[heal_pet] >= 1)
            pet_heal_count_start();
        if (game_manager.pet_level[magic_pet] >= 1)
            pet_magic_count_start();
        yield return 0.7;

        first_monster_meet();
        yield return 0.7;
        fight_open();
    }

    /// <summary>
    /// Arrives like stage_fight_start, but goes straight to a king at the boss's sub stage.
    /// command_start stays down and the party's attack is not started here: the sequence ends by
    /// handing over to event_script.
    /// </summary>
    IEnumerable<Wait> prologue_fight_start()
    {
        bg_repeat_script.bg_set();
        hero.Z = -9;
        run_in();
        yield return 0.9;

        warm_up();
        stage_arrive();
        player_act_ani();
        yield return 0.7;

        player_act_load_first = false;
        monster_script.king_boss_set();
        battle_ui_script.hp_monster_set();
        battle_ready = mode_fighting;
        hero.Queue("idle");
        game_manager.stage_sub_num = boss_sub_stage;
        yield return 0.7;

        prompts_announce();
        event_script.intro_2_start();
    }

    void run_in()
    {
        tap_buttons_show(fever: false);
        hero.Scale = new(hero_scale);
        home_ui_script.home_ui_close = true;
        music_on(battle_music);
        fade_out(mode_running_in);
        hero.Play("run");
    }

    /// <summary>Stops the prompts and the framing, and lets the mode darken the screen around the hero.</summary>
    void fade_out(int mode)
    {
        // battle_start comes back in road_arrive, but command_start stays down beyond that, until
        // the monster has been met.
        game_manager.command_start = game_manager.battle_start = false;
        bg_black_bg_obj.X = hero.X;
        bg_black_bg_obj.Color = Color.Clear;
        battle_ready = mode;
    }

    void warm_up()
    {
        effect_script.effect_show_first();
        damage_num_script.first_load_resource();
        summon_first_set();
    }

    /// <summary>Behind the black screen, puts the party at the start of the road.</summary>
    void road_arrive()
    {
        // The hero is put at -400, 300 short of this target, and his friends at -800, so they come
        // into view after him.
        player_target_x = -100;
        hero.Scale = new(hero_scale);
        bg_repeat_script.command_reset();
        home_obj.Active = false;
        view_reset();
        hero.MoveTo(-400, hero.Y, -7);
        foreach (var friend in scene.cast.friend)
            friend.X = -800;
        battle_ready = mode_arriving;
        game_manager.battle_start = true;
        npc_script.npc_all_hide();
    }

    void view_reset()
    {
        scene.Camera.X = scene.Camera.Y = bg_black_bg_obj.X = 0;
        bg_repeat_script.bg_reset_position();
    }

    void stage_arrive()
    {
        monster_script.monster_face_empty();
        road_arrive();
        game_manager.first_command_roll();
        text_script.stage_num_set();
        player_act_load_first = true;
    }

    void first_monster_meet()
    {
        player_act_load_first = false;
        bg_black_bg_obj.Color = Color.Clear;
        monster_script.monster_first_set();
        battle_ui_script.hp_monster_set();
        battle_ready = mode_fighting;
        hero.Queue("swing");
        hero.Queue("idle");
        companions_play("idle");
        Run(combo_text_ani());
    }

    void prompts_announce()
    {
        command_shake();
        command_shake_2();
        damage_num_script.hit_effect_show();
        damage_num_script.command_effect_show();
    }

    void fight_open()
    {
        prompts_announce();
        game_manager.command_start = true;
        party_attack_start();
        waiting_leave_open();
    }

    IEnumerable<Wait> start_text_ani_corou()
    {
        sound_script.level_up_play();
        // Twenty flashes of 0.06 seconds last 1.2 seconds. Gold comes second in each, so the text
        // is left in gold.
        for (var flash = 0; flash < 20; flash++)
        {
            text_battle_start.Color = Color.White;
            yield return 0.03;
            text_battle_start.Color = start_text_gold;
            yield return 0.03;
        }
    }

    /// <summary>
    /// From quota to prompts an ordinary wave takes 1.05 + 1.5 = 2.55 seconds and a boss 1.05 + 2 +
    /// 1 = 4.05. A wave in a rush has no wait at all, and command_start is not lowered for it.
    /// </summary>
    IEnumerable<Wait> battle_next_corou()
    {
        // In a rush the waves follow each other at once; only the boss is still walked to.
        var walked = !monster_script.rush_atk_bool;
        // Started as the party sets out, about three seconds before monster_set places the boss,
        // to leave time for readying him.
        if (game_manager.stage_sub_num == boss_sub_stage)
            run_in_fight(monster_script.bosses_ready());
        if (walked || game_manager.stage_sub_num == boss_sub_stage)
        {
            monster_script.monster_set_1_obj.Active = false;
            game_manager.command_start = false;
            yield return 0.5;
            player_go_right_bool = true;
            monster_script.monster_face_empty();
            battle_ui_script.hp_monster_text_Text.Text = Texts.Get("fight/unknown_hp");
            yield return 0.05;
            party_run();
            summon_walk();
            effect_script.sword_effect_ready();
            yield return 0.2;
            if (walked)
                Run(combo_text_chk_ani());
            yield return 0.3;
            text_script.stage_text_view();
        }

        text_script.stage_num_set();
        battle_ui_script.hp_monster_text_Text.Text = Texts.Get("fight/unknown_hp");
        monster_script.monster_lv_text.Text = Texts.Get("fight/unknown_level");
        if (game_manager.stage_sub_num == boss_sub_stage)
        {
            run_in_fight(king_boss_due ? boss_king_music_on() : boss_music_on());
            yield return 2;
            party_halt();
            // The boss is walked to for long enough that the slashes readied on setting out may have been let go again.
            effect_script.sword_effect_ready();
            monster_script.now_monster_num = 0;
            monster_script.monster_set();
            battle_ui_script.hp_monster_set();
            game_manager.command_start = false;
            yield return 1;
        }
        else
        {
            if (!monster_script.rush_atk_bool)
                yield return 1.5;
            party_halt();
            if (game_manager.stage_sub_num == 1)
                monster_script.monster_first_set();
            else
                monster_script.monster_set();
        }

        battle_ui_script.hp_monster_set();
        game_manager.command_start = true;
        waiting_leave_open();
    }

    static void party_run()
    {
        hero.Play("run");
        companions_play("run");
    }

    void party_halt()
    {
        player_go_right_bool = false;
        hero.Queue("idle");
        companions_play("idle");
        summon_idle();
    }

    IEnumerable<Wait> stage_clear_corou(bool king)
    {
        event_chk_bool = true;
        Run(boss_music_off());
        yield return 0.2;

        Time.Scale = 0.1f;
        game_manager.command_start = false;
        // Waits run in the slowed time: at a tenth of the speed 0.15 lasts 1.5 real seconds, and a
        // king's 0.3 lasts 3. Time.Scale has to return to 1 straight after, or the swing and the
        // walk would crawl too.
        yield return king ? 0.3 : 0.15;

        Time.Scale = 1;
        hero.Play("swing");
        hero.Queue("idle");
        companions_play("idle");
        summon_idle();
        yield return drop_wait_time;

        // A king has more to say, so the party stays with him.
        if (!king)
        {
            player_go_right_bool = true;
            party_run();
            summon_walk();
            monster_script.boss_body_fade();
        }
        yield return 2;

        if (!king)
            monster_script.monster_face_empty();
        // The sequence ends without touching stage_num; the stage moves on only when
        // next_stage_corou_start is called.
        event_script.event_chk();
    }

    IEnumerable<Wait> next_stage_corou()
    {
        revivals_reset();
        event_chk_bool = false;
        battle_music_on();
        monster_script.now_monster_num = 1;
        game_manager.stage_num = game_math.add(game_manager.stage_num, 1);
        game_manager.stage_sub_num = 1;
        game_manager.stage_monster_kill = 0;
        // After an ordinary boss the party is walking already, but after a king it has stood
        // still, so the walk has to be started here.
        player_go_right_bool = true;
        party_run();
        text_script.stage_text_view();
        text_script.stage_num_set();
        bg_repeat_script.bg_set();
        effect_script.sword_effect_ready();
        home_ui_script.auto_stat_up();
        sword_script.auto_sword_set();
        // Saved before the wait, when stage_num and stage_sub_num are already those of the new
        // stage, so that leaving during the walk does not lose the clear.
        game_manager.game_save();
        yield return 1.5;

        npc_script.finish_exits();
        hero.Play("idle");
        companions_play("idle");
        sword_script.item_total_set();
        sword_script.player_hp_total_set();
        sword_script.damage_total_set();
        summon_idle();
        monster_script.monster_first_set();
        battle_ui_script.hp_monster_set();
        player_go_right_bool = false;
        game_manager.command_start = true;
        party_attack_start();
        // The flag is lowered as the summon is shown, so one hiding brings it back one time. While
        // a summon is active the flag is left standing.
        if (!game_manager.summon_active_bool && event_script.event_summon_hide_bool)
        {
            event_script.event_summon_hide_bool = false;
            summon_show();
        }
        yield return 0.5;

        waiting_leave_open();
        auto_play_resume();
    }
}
