/*
 * Turns a stage and a level into an opponent's hit points, power and experience. A caller caps the
 * stage with capped, rolls a level, passes both to the matching hit point formula and hands the
 * result to the power and experience formulas. Hit points multiply bulk, which depends on the
 * level alone, by growth, which depends on the stage alone. The rules change after stage 500 and
 * again after 1100, where the tables end.
 */
namespace Talvo.Game;

/// <summary>How strong the opponents of a stage are, and what they are worth.</summary>
public static class monster_formulas
{
    /// <summary>Opponents stop growing here: one stage on, a boss's hit points could pass the largest big number.</summary>
    public const int last_growing_stage = 4571;

    const int last_mortal_stage = 500;
    /// <summary>
    /// Both tables must reach this stage, since factor_at throws past a table's last band.
    /// </summary>
    const int last_tabled_stage = 1100;

    static readonly (int last_stage, decimal factor)[] growth_per_stage =
    [
        (50, 0.015m), (100, 0.022m), (150, 0.033m), (200, 0.057m), (250, 0.115m), (300, 0.254m), (350, 0.609m),
        (400, 1.585m), (450, 4.439m), (500, 13), (550, 28), (600, 62), (650, 138), (700, 304), (750, 669),
        (800, 1473), (850, 3242), (900, 7133), (950, 15692), (1000, 34527), (1100, 75961),
    ];

    static readonly (int last_stage, decimal factor)[] exp_per_hit_point =
    [
        (25, 0.19m), (50, 0.18m), (75, 0.17m), (100, 0.16m), (150, 0.12m), (200, 0.06m), (250, 0.03m), (300, 0.015m),
        (350, 0.0075m), (400, 0.00325m), (450, 0.0016m), (474, 0.0008m), (500, 0.0004m), (550, 0.0002m),
        (600, 0.00017m), (650, 0.00016m), (700, 0.00015m), (750, 0.00014m), (800, 0.00013m), (850, 0.00012m),
        (900, 0.00011m), (950, 0.0001m), (1000, 0.00009m), (1100, 0.00008m),
    ];

    /// <summary>The stage to hand to the formulas below.</summary>
    public static int capped(int stage) => Math.Min(stage, last_growing_stage);

    public static decimal growth(int stage)
    {
        // Stage 50 gives 1 + 50 * 0.015 = 1.75, and stage 51, in the next band, 1 + 51 * 0.022 =
        // 2.122. Past 1100 the square takes over, multiplied as decimals so that it cannot
        // overflow an int.
        var growth = 1 + (stage > last_tabled_stage ? 100m * stage * stage : stage * factor_at(growth_per_stage, stage));
        return stage > last_mortal_stage ? growth * 3 : growth;
    }

    /// <summary>
    /// The upper bound is excluded: stage 10 in sub stage 1 rolls 21 to 25, and late_levels adds 1.
    /// </summary>
    public static long roll_monster_level(int stage, int sub_stage) =>
        Rng.Range(2 * stage + sub_stage, nearest(2.5f * stage) + sub_stage) + late_levels(stage);

    public static long roll_boss_level(int stage) =>
        Rng.Range(nearest(stage * 3.4f + 2), nearest(stage * 3.6f + 2)) + late_levels(stage);

    /// <summary>The level of the monster that the rush threshold is measured against.</summary>
    public static long rush_level(int stage) => nearest(2.5f * stage) + 4 + late_levels(stage);

    public static decimal rush_share(int companions) => companions switch { 1 => 0.2m, 2 => 0.14m, _ => 0.25m };

    /// <summary>
    /// Gives 11 in sub stages 1 and 2, and 12 in 3 and 4.
    /// </summary>
    public static int wave_quota(int sub_stage) => nearest(sub_stage * 0.6f) + 10;

    public static decimal monster_hp(long level, int stage) => bulk(level, 0.05f, 150, 0.1f) * growth(stage) + 10 * stage;

    public static decimal boss_hp(long level, int stage) => bulk(level, 0.04f, 100, 0.15f) * 3 * growth(stage) + 50 * stage;

    public static decimal king_hp(long level, int stage) => game_math.multiply(bulk(level, 0.04f, 200, 0.15f) * 4, growth(stage));

    public static decimal dungeon_boss_hp(long level, int stage, int rebirths)
    {
        var first_life = game_math.multiply(bulk(level, 0.1f, 150, 0.1f) * 4, growth(stage)) * 0.9m;
        return game_math.add(game_math.multiply(first_life, rebirths + 1), 10000);
    }

    public static decimal monster_power(decimal hp, int stage) => hp * (stage > last_mortal_stage ? 0.00012m : 0.0012m) + stage + 1;

    /// <summary>
    /// Named bosses are matched before the stage is looked at, so their share of the hit points
    /// stays the same past stage 500.
    /// </summary>
    public static decimal boss_power(string boss_name, decimal hp, int stage) => boss_name switch
    {
        "sin" => hp * 0.00000003m + 3 * stage + 2,
        "king" => hp * 0.000012m + 3 * stage + 2,
        "mammon" or "ares" or "lilith" => hp * 0.000015m + 3 * stage + 2,
        _ when stage > last_mortal_stage => hp * 0.00002m + stage + 1,
        _ => hp * 0.0002m + 3 * stage + 2,
    };

    public static decimal experience(decimal hp, int stage)
    {
        // Past the table the share shrinks slowly with the stage, down to about 0.0000654 at stage
        // 4571.
        var exp = hp * (stage > last_tabled_stage ? 0.00007m - game_math.big(stage * 0.000000001f) : factor_at(exp_per_hit_point, stage));
        return stage > last_mortal_stage ? exp * 0.33m : exp;
    }

    /// <summary>
    /// Grows with the square of the stage: 1 at stage 10, 70 at 100 and 7000 at 1000.
    /// </summary>
    static int late_levels(int stage) => nearest(stage * 0.7f * (stage * 0.01f));

    /// <summary>Hit points before the stage's growth, in single precision.</summary>
    static decimal bulk(long level, float per_cube, float least, float per_level) =>
        game_math.big(MathF.Round(level * level * level * per_cube + least) * (level * per_level));

    /// <summary>
    /// Halves go to the even number, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    static int nearest(float value) => (int)MathF.Round(value);

    /// <summary>The factor of the first band that reaches the stage; asked every frame of a fight, so it allocates nothing.</summary>
    static decimal factor_at((int last_stage, decimal factor)[] bands, int stage)
    {
        // The bands must stand in rising order, as the first one that reaches the stage wins.
        foreach (var (last_stage, factor) in bands)
            if (stage <= last_stage)
                return factor;
        throw new InvalidOperationException($"No band reaches stage {stage}.");
    }
}
