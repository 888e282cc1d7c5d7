/*
 * Works out the size of every blow and leaves it in damage_ran and, as text, in
 * damage_total_string, which the launching code then shows. Blows against the opponent are
 * multiples of the hero's attack and end in monster_hit, which takes the life; player_hit starts
 * from the monster's power instead and takes no life itself. Both results are shared by all blows,
 * so a number must be launched, or its text copied, before the next blow is worked out.
 */
namespace Talvo.Game;

// How hard every blow lands.
public sealed partial class damage_num_script
{
    /// <summary>
    /// color_G also tells the display whether a strike was critical, by a limit of 0.8, so these
    /// two must stay on either side of it.
    /// </summary>
    const float plain_green = 0.89f, critical_green = 0.59f;

    // A hair over a hundredth, so that a round percentage never shows one short.
    const float generous_percent = 0.0100001f;
    const int most_combo_bonus = 10000;
    const float most_combo_defence = 0.9f;
    const float friend_share_per_artifact_level = 0.2f;
    const int dragon_share = 3;

    /// <summary>A companion's blow as a multiple of the hero's attack, and what its upgrade adds.</summary>
    static readonly family<(float least, float most, float upgrade)> friend_shares =
        new(1, [(1.8f, 2.2f, 2), (2.8f, 3.2f, 3), (3.8f, 4.2f, 0), (3.3f, 3.6f, 0), (3.6f, 4f, 0)]);

    /// <summary>The last damage dealt or taken.</summary>
    public static decimal damage_ran;

    /// <summary>
    /// The last roll, 0 to 99, not the chance; that is game_manager.cri_rate with its bonus.
    /// </summary>
    public int cri_rate;
    public float color_G = plain_green;
    public float ran_chk;
    public int dark_damage_bonus;
    public int pet_damage_plus;
    public float defence_total_chk;
    public string damage_total_string = "";

    /// <summary>The hero's strike, or the magic pet's skill.</summary>
    public void monster_damage_total_set()
    {
        cri_rate = Rng.Range(0, 100);
        var critical = cri_rate <= game_manager.cri_rate + game_manager.cri_rate_bonus;
        var damage = attack_times(critical
            ? (game_manager.cri_damage + game_manager.stat_cri + game_manager.cri_damage_bonus) * generous_percent
            : ran_chk = Rng.Range(0.8f, 1.21f));
        if (game_manager.dark_o_int != 0)
        {
            // Each combo step adds a hundredth: a combo of 50 makes 100 damage 150. At the cap the
            // blow is 101 times as strong.
            dark_damage_bonus = Math.Min(game_manager.combo_count, most_combo_bonus);
            damage = game_math.add(damage, times(damage, dark_damage_bonus * 0.01f));
        }
        if (player_act.skill_attack_bool)
        {
            // The pet's skill replaces the strike worked out above, critical and combo bonus
            // included. With no bonus and a magic combo of 50, it deals 2.5 times the attack.
            pet_damage_plus = game_manager.pet_skill_bonus + 200 + player_act.magic_combo_count;
            damage = attack_times(pet_damage_plus * generous_percent);
        }
        color_G = critical || player_act.skill_attack_bool ? critical_green : plain_green;
        monster_hit(damage);
    }

    public void damage_view_string_set() => damage_total_string = number_text.of(damage_ran);

    void player_hit()
    {
        ran_chk = Rng.Range(0.8f, 1.2f);
        var defence = game_manager.defense_bonus * 0.01f;
        damage_ran = times(game_manager.monster_power, ran_chk);
        damage_ran -= times(damage_ran, defence);
        if (game_manager.dark_defence_item_bool)
        {
            // This cut applies to what the first one left. With a defence of 20 and a combo of
            // 100, a blow of 100 falls to 80, then by 0.3 to 56.
            defence_total_chk = Math.Min(most_combo_defence, defence + game_manager.combo_count * 0.001f);
            damage_ran -= times(damage_ran, defence_total_chk);
        }
        damage_view_string_set();
        battle_ui_script.fever_minus();
    }

    decimal friend_damage(int n)
    {
        // An upgraded companion 1 rolls 1.8 to 2.2 and adds 2; a row with upgrade 0 ignores the
        // flag.
        var (least, most, upgrade) = friend_shares[n];
        ran_chk = Rng.Range(least, most);
        if (upgrade > 0 && game_manager.friend_up_bool[n] == 1)
            ran_chk += upgrade;
        var levels = game_manager.artifact_level;
        return attack_times(ran_chk + levels[21] * friend_share_per_artifact_level + levels[23] * friend_share_per_artifact_level);
    }

    decimal summon_damage()
    {
        ran_chk = Rng.Range(0.8f, 1.2f);
        var damage = attack_times(summon_script.summon_atk * 0.01f * ran_chk);
        return game_manager.dark_summon_atk_bool ? times(damage, 2) : damage;
    }

    void monster_hit(decimal damage)
    {
        damage_ran = damage;
        battle_ui_script.monster_hp_take(damage);
        damage_view_string_set();
    }

    static decimal attack_times(float factor) => times(game_manager.damage_total, factor);

    /// <summary>
    /// C# does not mix decimal and float in arithmetic, so the factor is converted first.
    /// </summary>
    static decimal times(decimal amount, float factor) => game_math.multiply(amount, game_math.big(factor));
}
