/*
 * Brings each opponent onto the field: draws its level and kind, derives its hit points and power,
 * and dresses a body for it. wave_start opens a wave and calls monster_set, which then runs for
 * each kill and chooses between the next monster, the boss and the end of the wave by
 * now_monster_num and stage_monster_kill. The level comes first, then monster_hp, then the power,
 * since each feeds the next. The formulas get the capped formula_stage, while the bestiary is
 * asked with the real stage number.
 */
namespace Talvo.Game;

/// <summary>The one opponent on the field. This file picks it and counts the waves.</summary>
public sealed partial class monster_script : play_component
{
    public const int boss_sub_stage = 5;

    const int sin_stage = 1000;

    // How far ahead of the hero an opponent appears.
    const float near_entrance = 500, far_entrance = 700;

    /// <summary>The opponent's full hit points.</summary>
    public static decimal monster_hp;

    /// <summary>1 in a wave of monsters, 0 for the boss.</summary>
    public static int now_monster_num;
    public static int monster_face_num;

    /// <summary>The hero is so strong that the waves follow each other without a pause.</summary>
    public static bool rush_atk_bool;

    public decimal plus_method;
    public long monster_level;
    public long monster_level_chk;
    public decimal monster_hp_chk;
    public decimal rush_attack_chk;
    public int stage_next_monster_kill_count;
    public string normal_monster_name = "";
    public string boss_name = "";
    public string monster_what = "";
    public int ran_monster_number;
    public int boss_ran;

    public Label monster_lv_text = null!;
    public Image monster_face_Image = null!;
    public sprite_script monster_face_sprite_script = null!;

    static int formula_stage => monster_formulas.capped(game_manager.stage_num);

    /// <summary>
    /// At stage 1000 the king awaits while pet_level[4] is 0; at the other kings' stages, while
    /// event_ok_count is below the stage number. After that monster_set brings the stage's boss
    /// through boss_set instead.
    /// </summary>
    static bool king_awaits => game_manager.stage_num == sin_stage
        ? game_manager.pet_level[4] == 0
        : bestiary.kings.ContainsKey(game_manager.stage_num) && game_manager.event_ok_count < game_manager.stage_num;

    public void monster_reset()
    {
        monster_set_1_obj.Active = boss_set_obj.Active = false;
        monster_hp = 1;
        now_monster_num = 0;
    }

    public void monster_first_set() => wave_start(far_entrance);

    /// <summary>The dungeon's wave never ends, as its kills are not counted.</summary>
    public void monster_dungeon_set_normal()
    {
        game_manager.stage_sub_num = 3;
        wave_start(near_entrance);
    }

    /// <summary>Counts a kill, then brings the next monster or the boss, or ends the wave.</summary>
    public void monster_set()
    {
        // With the dungeon's flag set, the count keeps the -1 that wave_start gave it and so stays
        // below the quota.
        if (!player_act.dungeon_start_normal_bool)
            game_manager.stage_monster_kill++;
        stage_next_monster_kill_count = monster_formulas.wave_quota(game_manager.stage_sub_num);
        rush_chk();

        // In sub stage 1 the quota is 11: the call from wave_start brings the count to 0, the next
        // ten calls bring a monster each, and the eleventh ends the wave.
        if (game_manager.stage_monster_kill >= stage_next_monster_kill_count)
            wave_end();
        else if (now_monster_num == 1)
            monster_normal_set();
        else
        {
            game_manager.stage_monster_kill = 0;
            game_manager.command_start = false;
            if (king_awaits)
                king_boss_set();
            else
                boss_set();
        }
        // Comes last, as it reads the hit points, face and boss name that the branches above have
        // set.
        monster_power_set();
    }

    public void plus_method_set() => plus_method = monster_formulas.growth(formula_stage);

    public void monster_normal_set()
    {
        boss_set_obj.Active = false;
        level_set(monster_formulas.roll_monster_level(formula_stage, game_manager.stage_sub_num));
        monster_hp = monster_formulas.monster_hp(monster_level, formula_stage);
        monster_set_1_obj.Position = new(hero.X + near_entrance, 0);
        monster_set_1_obj.Active = true;
        // Both bodies are hidden because the new monster may need the other one; dress shows the
        // right one again.
        slime_obj.Active = goblin_obj.Active = false;

        var (from, until) = bestiary.monster_kinds(game_manager.stage_num);
        ran_monster_number = Rng.Range(from, until);
        var kind = bestiary.monsters[ran_monster_number];
        // Must be set before dress and monster_idle, as monster_body chooses the body by this
        // name.
        normal_monster_name = kind.family;
        dress(monster_body, kind);
        monster_idle();
    }

    public void boss_set()
    {
        boss_entrance();
        // boss_foreseen makes this same roll in advance to ready the boss's sprites. A draw from
        // Rng added earlier in this method would bring another boss than the one readied.
        var (level, boss, roll) = boss_roll();
        level_set(level);
        monster_hp = monster_formulas.boss_hp(monster_level, formula_stage);
        // A stage's own boss comes without a roll and leaves boss_ran as it was.
        if (roll is { } ran)
            boss_ran = ran;
        boss_show(boss);
    }

    /// <summary>The boss that ends the stage's waves, and his level, as they are drawn: the roll is left out for a stage's own boss.</summary>
    (long level, opponent boss, int? roll) boss_roll()
    {
        var level = monster_formulas.roll_boss_level(formula_stage);
        if (bestiary.stage_boss(game_manager.stage_num) is { } boss)
            return (level, boss, null);
        var (from, until) = bestiary.boss_rolls(game_manager.stage_num);
        var (roll, rolled) = boss_rolled(from, until);
        return (level, rolled, roll);
    }

    public void boss_ran_show(int num_start, int num_end)
    {
        (boss_ran, var boss) = boss_rolled(num_start, num_end);
        boss_show(boss);
    }

    static (int roll, opponent boss) boss_rolled(int from, int until)
    {
        var roll = Rng.Range(from, until);
        return (roll, bestiary.rolled_boss(roll, bg_repeat_script.bg_name));
    }

    /// <summary>
    /// An awaiting king brings a fixed level from the bestiary instead of a rolled one. The power
    /// is set here as well, so this can be called without monster_set.
    /// </summary>
    public void king_boss_set()
    {
        boss_entrance();
        if (king_awaits)
        {
            (var king, monster_level) = bestiary.kings[game_manager.stage_num];
            boss_show(king);
            sin_depth_set(behind_hero);
        }
        level_set(monster_level);
        monster_hp = monster_formulas.king_hp(monster_level, formula_stage);
        monster_power_set();
    }

    /// <summary>
    /// At stage 10 a player of level 20 meets levels 70 to 79: 50 to 59 from the roll, plus 20. The
    /// power is not set here; monster_dungeon_set_boss does that afterwards.
    /// </summary>
    public void boss_set_dungeon()
    {
        boss_entrance();
        level_set(Rng.Range(5 * formula_stage, 6 * formula_stage) + game_manager.player_level);
        monster_hp = monster_formulas.dungeon_boss_hp(monster_level, formula_stage, game_manager.revival_count);
        boss_ran_show(3, 17);
        game_manager.stage_sub_num = boss_sub_stage;
    }

    public void monster_dungeon_set_boss()
    {
        boss_set_dungeon();
        monster_power_set();
    }

    /// <summary>
    /// now_monster_num must already be right, as it decides between boss_power and the monsters'
    /// formula. Until the prologue is done, the power is 29 percent of the hero's full hit points,
    /// whoever the opponent is.
    /// </summary>
    public void monster_power_set()
    {
        player_act.exp_plus_set();
        monster_face_Image.Sprite = monster_face_sprite_script[monster_face_num];
        game_manager.monster_power =
            game_manager.intro_chk < game_manager.prologue_done ? game_manager.player_max_hp * 0.29m
            : now_monster_num == 0 ? monster_formulas.boss_power(boss_name, monster_hp, formula_stage)
            : monster_formulas.monster_power(monster_hp, formula_stage);
    }

    public void monster_face_empty()
    {
        monster_face_Image.Sprite = monster_face_sprite_script[0];
        battle_ui_script.monster_attack_x_pos = battle_ui_script.timer_between_waves;
    }

    void wave_start(float entrance)
    {
        boss_set_obj.Active = false;
        // Must be 1 before monster_set runs, which would bring a boss otherwise.
        now_monster_num = 1;
        monster_set_1_obj.Active = true;
        // Starts at -1 because monster_set counts a kill before the first monster has appeared.
        game_manager.stage_monster_kill = -1;
        monster_set();
        // monster_set has just placed the monster at near_entrance, so the move to this wave's own
        // entrance has to follow it.
        monster_set_1_obj.MoveTo(hero.X + entrance, monster_set_1_obj.Y, 0);
    }

    void wave_end()
    {
        now_monster_num = 1;
        sound_script.kill_play_2();
        game_manager.stage_sub_num++;
        if (game_manager.stage_sub_num == boss_sub_stage && game_manager.auto_play && game_manager.auto_play_boss_die)
        {
            // Auto play that has lost to this boss keeps fighting the last wave.
            game_manager.stage_monster_kill = 0;
            // Back from 5 to 4 before the monster is made, as its level roll and monster_idle both
            // read the sub stage.
            game_manager.stage_sub_num--;
            monster_normal_set();
        }
        else
            player_act.battle_next();
    }

    /// <summary>
    /// The rush stops on any call that finds damage_total below the threshold, but starts only at
    /// the first monster of a wave. At stage 10 without companions, the measuring monster of level
    /// 30 has 4500 * 1.15 + 100 = 5275 hit points, and a quarter of that, 1318.75, is the
    /// threshold.
    /// </summary>
    void rush_chk()
    {
        plus_method_set();
        monster_level_chk = monster_formulas.rush_level(formula_stage);
        monster_hp_chk = monster_formulas.monster_hp(monster_level_chk, formula_stage);
        rush_attack_chk = monster_hp_chk * monster_formulas.rush_share(player_act.friend_total);
        if (game_manager.damage_total < rush_attack_chk)
            rush_atk_bool = false;
        else if (now_monster_num == 1 && game_manager.stage_monster_kill == 0 && !rush_atk_bool)
        {
            rush_atk_bool = true;
            event_script.stage_no_delay();
        }
    }

    void level_set(long level)
    {
        plus_method_set();
        monster_level = level;
        monster_lv_text.Text = Texts.Get("bars/monster_level", level);
    }

    /// <summary>
    /// Leaves all the boss bodies hidden under an active parent; dress then shows the one that is
    /// needed.
    /// </summary>
    void boss_entrance()
    {
        boss_obj_false();
        boss_set_obj.X = hero.X + far_entrance;
        boss_set_obj.Active = true;
    }

    void boss_show(opponent boss)
    {
        // Set first, because sin_depth_set, boss_power and the later animations all find the boss
        // by this name.
        boss_name = boss.family;
        var moves = boss_moves_of(boss_name);
        dress(moves.body, boss);
        opponents_narrow(moves.body, boss);
        if (boss_name == "goblin")
            moves.body.Play(moves.idle);
        else
        {
            moves.body.Play("walk");
            moves.body.Queue(moves.idle);
        }
    }

    /// <summary>
    /// Bodies are shared between kinds and used again from fight to fight, so whatever an earlier
    /// use may have changed is reset here. The face number and monster_what are kept for the
    /// portrait and the choice of attack.
    /// </summary>
    void dress(Figure body, opponent who)
    {
        (monster_face_num, monster_what) = (who.face, who.what);
        (body.Active, body.Alpha) = (true, 1);
        // The setup pose has to come after the skin, so that the body takes on the new skin's
        // images.
        body.Skeleton.SetSkin(who.skin);
        body.Skeleton.ClearTrack();
        body.Skeleton.SetToSetupPose();
        // The story fades, turns and moves the bodies it borrows.
        (body.Alpha, body.Scale, body.LocalPosition, body.LocalZ) = (1, new(body.Skeleton.Rig.Unit), default, 0);
    }
}
