/*
 * Moves and animates the opponent on the field, slides the challenge's panel and drains its time
 * bar. Update and FixedUpdate ease the bodies towards the hero and the panel towards
 * command_attack_y_pos, and FixedUpdate fails a challenge whose bar has run out. The attack, hit
 * and idle methods choose between the wave's monster and the boss by stage_sub_num, take a boss's
 * body and animation names from boss_moves_of, and play them through restart. A boss's attack in a
 * fight played by hand also starts the challenge.
 */
namespace Talvo.Game;

// What the opponent does on the field, and the motion of the boss challenge's panel.
public sealed partial class monster_script
{
    public const float feet_y = -8;
    public const int challenge_away_y = 360;

    const float monster_distance = 300, boss_distance = 250;
    const float behind_hero = 0.1f, before_hero = -0.1f;

    /// <summary>The boss's prompt challenge is running.</summary>
    public static bool boss_big_attack;

    /// <summary>The share of the challenge's time bar that a second of game time takes.</summary>
    public static float command_attack_time_bar_speed;
    public static float real_time;
    public static float real_time_chk;

    /// <summary>Auto play is suspended, and resumes when the fight does.</summary>
    public static bool auto_play_true_chk;

    /// <summary>The challenge waits for its answer.</summary>
    public bool command_attack_active_bool;
    /// <summary>
    /// The height that the panel slides to: 0 while a challenge is open, challenge_away_y
    /// otherwise. command_attack_start reads it to tell whether one is open already.
    /// </summary>
    public int command_attack_y_pos;
    public int ran_boss_hit_sound;

    public Node command_attack_set_obj = null!;
    public Node command_attack_time_bar = null!;

    public Node monster_set_1_obj = null!;
    public Figure slime_obj = null!;
    public Figure goblin_obj = null!;
    public Node boss_set_obj = null!;

    /// <summary>1 chiefs, 2 golems, 3 ogres, 4 beasts.</summary>
    public family<Figure> boss_obj = null!;
    public Figure boss_king_obj = null!;
    public Figure boss_devil_obj = null!;

    /// <summary>A boss's body, and how that rig names its animations.</summary>
    readonly record struct boss_moves(Figure body, string hit, string prefix = "")
    {
        public string idle => prefix + "idle";
    }

    static Figure hero => scene.cast.hero;
    static bool at_boss => game_manager.stage_sub_num == boss_sub_stage;
    /// <summary>
    /// Suspended auto play still counts as auto play, so a boss's lunge opens no challenge and a
    /// hit costs no summon until it has resumed and been switched off.
    /// </summary>
    public static bool played_by_hand => !game_manager.auto_play && !auto_play_true_chk;

    Figure monster_body => normal_monster_name == "goblin" ? goblin_obj : slime_obj;

    protected override void Start()
    {
        monster_reset();
        real_time = (float)Time.Real;
        command_attack_y_pos = challenge_away_y;
    }

    protected override void Update()
    {
        real_time = (float)Time.Real;
        if (boss_big_attack)
        {
            command_attack_set_obj.Active = true;
            challenge_panel_move(100, Time.Delta);
            // The bar drains only once the panel has nearly arrived, and is held at exactly 0, the
            // value that FixedUpdate tests for.
            if (command_attack_set_obj.LocalY < 10)
                command_attack_time_bar.ScaleX = Math.Max(0, command_attack_time_bar.ScaleX - Time.Delta * command_attack_time_bar_speed);
        }
        if (!player_act.player_go_right_bool && now_monster_num != 1 && battle_ui_script.hp_monster_now > 0 && hero.ScaleX > 0)
            boss_set_obj.X = game_math.ease(boss_set_obj.X, hero.X + boss_distance, 3, Time.Delta);
    }

    protected override void FixedUpdate()
    {
        if (!player_act.player_go_right_bool && now_monster_num == 1)
            monster_set_1_obj.Position = new(game_math.ease(monster_set_1_obj.X, hero.X + monster_distance, 2, Time.FixedDelta), feet_y);
        // At normal speed the bar is refilled on each fixed step, so it can run out only while the
        // game is slowed.
        if (Time.Scale == 1)
        {
            command_attack_time_bar.Scale = Vector2.One;
            challenge_panel_move(10, Time.FixedDelta);
        }
        var out_of_time = command_attack_active_bool && command_attack_time_bar.ScaleX == 0 && command_attack_y_pos == 0;
        // In the prologue's lesson an empty bar does not fail the challenge.
        if (out_of_time && game_manager.intro_chk != 2 && monster_hp > 0)
            command_failed();
    }

    public void boss_obj_false()
    {
        // boss_entrance comes through here, so each new boss starts with the slow bar again, and
        // command_attack_start speeds it up attack by attack.
        command_attack_time_bar_speed = 2.5f;
        foreach (var body in boss_obj)
            body.Active = false;
        boss_king_obj.Active = boss_devil_obj.Active = false;
    }

    public void monster_idle()
    {
        if (at_boss)
        {
            var moves = boss_moves_of(boss_name);
            restart(moves.body, moves.idle, loop: true);
            sin_depth_set(behind_hero);
        }
        else
            stand(monster_body);
        // The king idles too during these steps of the prologue, whoever the opponent is.
        if (game_manager.intro_chk is >= 2 and <= 4)
            stand(boss_king_obj);

        static void stand(Figure body)
        {
            body.Skeleton.SetToSetupPose();
            restart(body, "idle", loop: true);
        }
    }

    /// <summary>The opponent's side of a hit on the hero, which costs a summon one life. The damage is dealt elsewhere.</summary>
    public void monster_attack()
    {
        if (game_manager.summon_active_bool && played_by_hand)
            player_act.summon_hide();
        monster_lunge();
    }

    /// <summary>The attack's animation; a boss follows it with its challenge.</summary>
    public void monster_lunge()
    {
        if (!at_boss)
        {
            // The goblin body serves several kinds, so its attack goes by monster_what; other
            // families share one attack name.
            act(monster_body, normal_monster_name != "goblin" ? "atk" : monster_what switch
            {
                "orc_soldier" => "orc_s_attack",
                "thief" or "sspear" => "g_t_attck",
                _ => "g_w_s_attack",
            });
            return;
        }
        var moves = boss_moves_of(boss_name);
        // While boss_big_attack is set the boss plays his second attack, or the third for the
        // kinds named here, and the check below starts no further challenge.
        var attack = !boss_big_attack ? "attack_1" : monster_what is "turtleman" or "lizardman" or "ent" ? "attack_3" : "attack_2";
        sin_depth_set(before_hero);
        act(moves.body, moves.prefix + attack, moves.idle);
        if (!boss_big_attack && played_by_hand)
            player_act.run_in_fight(command_attack_start());
    }

    public void monster_damage()
    {
        if (!at_boss)
        {
            act(monster_body, "dmg");
            return;
        }
        // The upper bound 7 is excluded, so one hit in six makes the sound.
        ran_boss_hit_sound = Rng.Range(1, 7);
        if (ran_boss_hit_sound == 1)
            sound_script.kill_play();
        var moves = boss_moves_of(boss_name);
        sin_depth_set(behind_hero);
        act(moves.body, moves.prefix + moves.hit, moves.idle);
    }

    public void boss_die()
    {
        // Auto play must be remembered before the next line clears it. The |= keeps an earlier
        // suspension if auto play is already off.
        auto_play_true_chk |= game_manager.auto_play;
        game_manager.auto_play = rush_atk_bool = command_attack_active_bool = false;
        sound_script.boss_kill_play();
        var moves = boss_moves_of(boss_name);
        sin_depth_set(behind_hero);
        // Unlike act, this queues nothing afterwards, so the body does not get up into its idle.
        restart(moves.body, moves.prefix + "die", loop: false);
    }

    /// <summary>
    /// A beaten boss fades while the party runs on, so that its body does not lie under the hero through the story that
    /// follows. The devils and the king are the story's actors, and it moves them itself.
    /// </summary>
    public void boss_body_fade()
    {
        var body = boss_moves_of(boss_name).body;
        if (boss_obj.Contains(body))
            Run(npc_script.fade(body, 10, 0, 0.06));
    }

    public void lilith_pos_x_left() => boss_devil_obj.X -= 100;
    public void devil_groggy() => boss_devil_obj.Play("groggy", loop: false);
    public void devil_die() => boss_devil_obj.Play("die", loop: false);

    public void devil_hide()
    {
        Run(steps());

        IEnumerable<Wait> steps()
        {
            // Eleven steps of 0.1 seconds, from opaque at 10 to clear at 0.
            for (var tenths = 10; tenths >= 0; tenths--)
            {
                boss_devil_obj.Alpha = tenths / 10f;
                yield return 0.1;
            }
            boss_devil_obj.Active = false;
            // Put back only once the body is hidden, so that it does not flash up now and is
            // opaque when next shown.
            boss_devil_obj.Alpha = 1;
        }
    }

    /// <summary>
    /// Goblins and orcs share one body and differ by prefix, as in g_boss_dmg and orc_boss_dmg. A
    /// name without a line of its own, such as sin or lilith, gets the devil's body, so a new
    /// family with another body must be added here.
    /// </summary>
    boss_moves boss_moves_of(string name) => name switch
    {
        "goblin" => new(boss_obj[1], "dmg", "g_boss_"),
        "orc" => new(boss_obj[1], "dmg", "orc_boss_"),
        "stone" => new(boss_obj[2], "damage"),
        "orge" => new(boss_obj[3], "dmg"),
        "wolf" => new(boss_obj[4], "dmg"),
        "king" => new(boss_king_obj, "damage"),
        _ => new(boss_devil_obj, "damage"),
    };

    /// <summary>
    /// Of the bosses only sin changes depth: before the hero to strike, behind him when idle, hit
    /// or dying.
    /// </summary>
    void sin_depth_set(float from_hero)
    {
        if (boss_name == "sin")
            boss_devil_obj.Z = hero.Z + from_hero;
    }

    /// <summary>
    /// Update calls this at rate 100 during a challenge and FixedUpdate at rate 10 at normal speed.
    /// With the game slowed to a tenth, 100 * 0.1 gives the same pace as 10.
    /// </summary>
    void challenge_panel_move(float rate, float seconds) =>
        command_attack_set_obj.LocalPosition = new(0, game_math.ease(command_attack_set_obj.LocalY, command_attack_y_pos, rate, seconds));

    /// <summary>
    /// Plays once, then goes on to an idle. A boss whose animations carry a prefix must pass its
    /// own idle name, as the default has none.
    /// </summary>
    static void act(Figure body, string animation, string then = "idle")
    {
        restart(body, animation, loop: false);
        body.Queue(then);
    }

    /// <summary>
    /// The track is cleared first, so that the new animation does not wait behind one under way or
    /// an idle that act has queued.
    /// </summary>
    static void restart(Figure body, string animation, bool loop)
    {
        body.Skeleton.ClearTrack();
        body.Play(animation, loop);
    }
}
