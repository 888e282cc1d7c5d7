/*
 * Plays the hero's strike and settles what damage does to the opponent. player_act_ani shows the
 * damage, marks it as the hero's own and calls monster_kill_chk, which leads to a push back, a
 * monster's death or a boss's death. The magic pet's lightning enters at monster_kill_chk too,
 * with skill_attack_bool set instead. Both marks must be set before that call, since the branches
 * read them to choose shakes and movement. The kill branches also pay out drops and experience.
 */
namespace Talvo.Game;

// The hero's strike, and what follows any damage to the opponent.
public sealed partial class player_act
{
    const int mammon_odds = 30;
    const float push_per_hit = 20, stride_per_kill = 150, stride_per_fever_kill = 100;

    /// <summary>
    /// Numbered from 1, to match the pre-increment of act_ran. The slash numbers do not follow the
    /// animation numbers: the third attack uses slash 4 and the fourth slash 3.
    /// </summary>
    static readonly family<(string animation, int slash)> strike_cycle = new(1, [("attack_1", 1), ("attack_2", 2), ("attack_3", 4), ("attack_4", 3)]);
    /// <summary>
    /// The moves add up to zero (-5 + 7 - 4 + 2), so the camera ends where it began. Changed values
    /// must keep that sum.
    /// </summary>
    static readonly float[] kill_shake_moves = [-5, 7, -4, 2];

    /// <summary>The experience that the current opponent is worth.</summary>
    public static decimal exp_plus;

    public int act_ran;
    public int mammon_hp_get;
    public float mammon_hp_get_plus;

    /// <summary>The damage being checked is the hero's own, so the hit zone answers it.</summary>
    public bool player_act_command_act_chk_bool;

    /// <summary>The kill shake runs, and the camera zooms in.</summary>
    public bool monster_kill_bool;

    public void player_act_ani()
    {
        if (game_manager.artifact_mammon == 1)
            mammon_drain();
        if (player_act_load_first)
            return;
        // Striking on withdraws a request to leave that was still waiting.
        home_pop_wait_obj.Active = false;
        if (!game_manager.auto_play)
            strike_count();
        sound_script.sword_play();
        damage_num_script.damage_num_show();
        player_act_command_act_chk_bool = true;
        monster_kill_chk();

        var hero = scene.cast.hero;
        // act_ran rests between 0 and 3. From 3 it becomes 4, plays attack_4 and wraps to 0, so
        // the next strike is attack_1 again.
        var (animation, slash) = strike_cycle[++act_ran];
        act_ran %= strike_cycle.last;
        hero.Skeleton.ClearTrack();
        hero.Play(animation, loop: false);
        effect_script.sword_effect_show(slash);
        effect_script.FX_hit();
        if (monster_script.boss_big_attack)
            hero.Queue("swing");
        hero.Queue("idle");
    }

    /// <summary>Refreshes the pets' percentages, unless they are pulsing, and holds their counts at the cap.</summary>
    public void pet_combo_set()
    {
        if (heal_per.FontSize == pet_button.rest_size)
        {
            // Ten strikes add one percent: with no bonus, a count of 37 shows 13. At 910 the sum
            // would be 101, so the count steps back to 909 and the label stays at 100.
            var heal = (int)(heal_combo_count * 0.1f) + game_manager.pet_heal_bonus + 10;
            if (heal > 100)
                heal_combo_count--;
            pet_buttons[heal_pet].show_percent(Math.Min(heal, 100));
        }
        if (magic_per.FontSize == pet_button.rest_size)
        {
            var base_percent = game_manager.pet_skill_bonus + 200;
            // Each strike adds one percent here. With no bonus, a count of 9800 reaches 10000, so
            // 9999 is shown and the count goes back to 9799.
            if (base_percent + magic_combo_count >= 10000)
            {
                pet_buttons[magic_pet].show_percent(9999);
                magic_combo_count--;
            }
            // Below the cap the label moves in tens: 230 at a count of 30, and the same until 40.
            if (magic_combo_count % 10 == 0)
                pet_buttons[magic_pet].show_percent(base_percent + magic_combo_count);
        }
    }

    /// <summary>Follows all damage to the opponent, and alone decides a kill.</summary>
    public void monster_kill_chk()
    {
        if (battle_ui_script.hp_monster_now > 0)
            monster_push_back();
        else if (battle_ui_script.monster_kill_counted)
            player_act_command_act_chk_bool = false;
        else
        {
            pet_speeds_roll();
            // A boss is met at the boss sub-stage with now_monster_num at 0; any other combination
            // is an ordinary monster.
            if (game_manager.stage_sub_num != monster_script.boss_sub_stage || monster_script.now_monster_num != 0)
                monster_kill();
            else if (game_manager.after_prologue)
                boss_kill();
        }
        // Cleared last, because monster_push_back and monster_kill still read it.
        skill_attack_bool = false;
    }

    /// <summary>What the monster in front of him is worth, before his bonuses.</summary>
    static decimal monster_exp => monster_formulas.experience(monster_script.monster_hp, monster_formulas.capped(game_manager.stage_num));

    /// <summary>
    /// Leaves the bonuses out; exp_gain later overwrites this with the full amount from kill_exp.
    /// </summary>
    public void exp_plus_set() => exp_plus = monster_exp;

    public IEnumerable<Wait> camera_shake_kill()
    {
        monster_kill_bool = true;
        foreach (var move in kill_shake_moves)
        {
            scene.Camera.LocalPosition += new Vector2(move);
            yield return 0.03;
        }
        monster_kill_bool = false;
    }

    void mammon_drain()
    {
        // Heals when the draw is 0, by 1 to 2 percent of the maximum: a draw of 1.5 on 1000 hit
        // points gives 15.
        mammon_hp_get = Rng.Range(0, mammon_odds);
        if (mammon_hp_get != 0)
            return;
        mammon_hp_get_plus = Rng.Range(1f, 2f);
        heal_plus = game_manager.player_max_hp * game_math.big(mammon_hp_get_plus * 0.01f);
        battle_ui_script.hp_player_now = game_math.add(battle_ui_script.hp_player_now, heal_plus);
        battle_ui_script.hp_player_set();
    }

    void strike_count()
    {
        if (game_manager.pet_level[heal_pet] == 1)
            heal_combo_count++;
        if (game_manager.pet_level[magic_pet] == 1)
            magic_combo_count++;
        summon_combo_count++;
        battle_ui_script.fever_plus();
        Run(combo_text_ani());
        pet_combo_set();
    }

    void monster_push_back()
    {
        if (player_act_command_act_chk_bool)
            command_shake_2();
        player_act_command_act_chk_bool = false;
        monster_script.monster_damage();
        // Lightning hurts from afar, so the hero and party hold their ground; other damage moves
        // his target 20 forward.
        if (skill_attack_bool)
            return;
        player_target_x += push_per_hit;
        party_keep_up(running: false);
    }

    void monster_kill()
    {
        // Marked before the rewards, so that a further check on the same opponent ends in the
        // counted branch of monster_kill_chk.
        battle_ui_script.monster_kill_counted = true;
        if (!skill_attack_bool)
        {
            if (player_act_command_act_chk_bool)
                command_shake();
            player_act_command_act_chk_bool = false;
            player_target_x += battle_ui_script.fever_bool ? stride_per_fever_kill : stride_per_kill;
            act_once(scene.cast.hero, "run");
            party_keep_up(running: true);
        }
        effect_script.kill_effect_show();
        sound_script.kill_play();
        battle_ui_script.monster_attack_x_pos = battle_ui_script.timer_start;
        Run(camera_shake_kill());
        if (dungeon_start_normal_bool)
            gold_get_script.dungeon_drop();
        else
            gold_get_script.item_drop();
        // Goes before monster_set, because kill_exp works from the monster_hp of the opponent just
        // killed.
        exp_gain();
        archive_script.monster_kill_count++;
        battle_ui_script.player_exp_set();
        battle_ui_script.hp_monster_set();
        monster_script.monster_set();
    }

    void boss_kill()
    {
        battle_ui_script.monster_kill_counted = true;
        monster_script.boss_die();
        Run(camera_shake_kill());
        gold_get_script.item_drop();
        battle_ui_script.hp_boss_die();
        exp_gain();
        archive_script.monster_kill_count_2++;
        battle_ui_script.player_exp_set();
        effect_script.kill_effect_show();
        effect_script.kill_effect_show();
        sound_script.kill_play_boss_many_play();
        stage_clear();
        // With commands off, skill_attack refuses to cast after the boss has fallen.
        game_manager.command_start = false;
    }

    /// <summary>Whoever stands idle follows the hero's step forward.</summary>
    void party_keep_up(bool running)
    {
        for (var n = robin; n <= kundu; n++)
        {
            var (friend, prefix) = (scene.cast.friend[n], shared_cast.friend_prefix[n]);
            // A friend in the middle of another animation is passed over, so that an attack is not
            // cut off by the walk.
            if (!has_joined(n) || friend.AnimationName != prefix + "idle")
                continue;
            friend.Play(prefix + (running ? "run" : "b_walk"));
            if (running)
                friend.Queue(prefix + "run", delay: 0.5);
            friend.Queue(prefix + "idle");
        }
        if (game_manager.summon_active_bool)
            summon_walk_idle();
    }

    /// <summary>What killing the monster in front of him brings, with his bonuses; nothing else brings experience.</summary>
    public decimal kill_exp()
    {
        // The bonus comes first and the doubling applies to the sum: 1000 with a bonus of 50
        // becomes 1500, then 3000 with the artifact.
        var exp = monster_exp;
        exp = game_math.add(exp, game_math.multiply(exp, game_math.big(game_manager.exp_bonus * 0.01f)));
        return game_manager.artifact_shop[4] == 1 ? game_math.add(exp, exp) : exp;
    }

    void exp_gain()
    {
        // Only adds to the running total; both callers run player_exp_set afterwards.
        exp_plus = kill_exp();
        game_manager.player_now_exp = game_math.add(game_manager.player_now_exp, exp_plus);
    }
}
