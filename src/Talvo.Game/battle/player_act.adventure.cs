namespace Talvo.Game;

// The adventure run: the hero runs by himself, and every tap is a jump.
public sealed partial class player_act
{
    public static readonly Vector2 jump_velocity = new(70, 2300);
    public const float jump_lock_seconds = 0.3f;

    /// <summary>The run is under way.</summary>
    public static bool adven_bool;

    /// <summary>The hero has touched ground since his last jump.</summary>
    public static bool jump_ready;

    /// <summary>The lock that follows a jump is over.</summary>
    public bool jump_ready_chk_2;

    /// <summary>The run still has its second try.</summary>
    public bool adven_revival;

    public Body hero_body = null!;
    public Collider hero_collider = null!;
    public adven_ground_chk hero_feet = null!;

    // The start or the second try, while it plays.
    Sequence? adven_steps;

    public void dungeon_start_adven()
    {
        if (!dungeon_pay(adventure_entry, ref adven_bool))
            return;
        (jump_ready, jump_ready_chk_2) = (false, true);
        adven_steps = Run(adven_start_corou());
    }

    IEnumerable<Wait> adven_start_corou()
    {
        adven_revival = game_manager.artifact_shop[1] == 1;
        dungeon_walk_in();
        companions_play("idle");
        yield return 0.9;

        road_arrive();
        foreach (var figure in scene.cast.friend.Concat(scene.cast.pet))
            figure.Active = false;
        pet_heal_obj.Active = pet_magic_obj.Active = false;
        adven_script.adven_start();
        yield return 0.7;

        adven_run();
        yield return 0.5;
        dungeon_entered();
    }

    void adven_run()
    {
        hero_body.Dynamic = true;
        hero_collider.IsTrigger = false;
        hero_feet.feel_anew();
        battle_ready = mode_adventure;
        scene.cast.hero.Play("run");
        player_go_right_bool = true;
    }

    /// <summary>Ends the run wherever it stands, a pending second try included, and takes the hero out of the physics.</summary>
    public void adven_stop()
    {
        adven_steps?.Stop();
        if (hero_body.Dynamic)
            scene.cast.hero.Y = play_scene.ground_y;
        adven_bool = hero_body.Dynamic = player_go_right_bool = false;
        hero_collider.IsTrigger = true;
    }

    public void player_jump()
    {
        if (!jump_ready || !jump_ready_chk_2 || !hero_body.Dynamic)
            return;
        jump_ready = jump_ready_chk_2 = false;
        after(jump_lock_seconds, () => jump_ready_chk_2 = true);
        act_once(scene.cast.hero, "jump", then: "run");
        hero_body.Velocity = jump_velocity;
        sound_script.score_up_play();
    }

    /// <summary>The hero has touched a trap or the goal.</summary>
    public void adven_contact(Collider other)
    {
        if (!adven_bool)
            return;
        if (other.Node.Name == adven_script.goal_name)
            Run(adven_win_corou());
        else
            adven_steps = Run(adven_failed());
    }

    IEnumerable<Wait> adven_failed()
    {
        adven_bool = false;
        if (adven_revival)
            effect_script.revival_glow_ready();
        scene.cast.hero.Play("die", loop: false);
        battle_ui_script.hp_player_now = 0;
        battle_ui_script.player_hp_percent = 0;
        effect_script.player_damage_FX_show();
        sound_script.player_hit_play();
        yield return 1;

        if (adven_revival)
        {
            adven_revival = false;
            adven_steps = Run(adven_re_start());
        }
        else
            battle_out();
    }

    IEnumerable<Wait> adven_re_start()
    {
        revival_light_start();
        scene.cast.hero.Z = -1;
        fade_out(mode_leaving);
        yield return 0.9;

        adven_bool = true;
        scene.cast.hero.Play("run");
        battle_ui_script.hp_player_now = game_manager.player_max_hp;
        battle_ui_script.hp_player_set();
        monster_script.monster_face_empty();
        road_arrive();
        adven_script.adven_start();
        yield return 0.7;

        adven_run();
    }

    IEnumerable<Wait> adven_win_corou()
    {
        var hero = scene.cast.hero;
        home_btn_Button.Interactable = auto_btn_Button.Interactable = false;
        adven_stop();
        // The progress bar makes room for the reward.
        adven_script.adven_end();
        hero.Play("swing");
        hero.Queue("idle");
        gold_get_script.adven_drop();
        hero.Z = -9;
        yield return 10;

        // Time to admire the artifact.
        if (gold_get_script.adven_item_get_bool)
            yield return 3;
        Run(battle_out_corou());
        home_ui_script.ui_select_pos_x = 0;
        home_btn_Button.Interactable = auto_btn_Button.Interactable = true;
    }
}
