/*
 * Holds the tables of monsters and bosses and the rules that tie them to stages. For an ordinary
 * monster, monster_kinds gives a range of numbers into monsters. For a boss there are three
 * sources: kings, the fixed bosses behind stage_boss, and a roll within boss_rolls that
 * rolled_boss turns into an opponent. The class rolls nothing itself and does not rank these
 * sources, so the caller draws the number and decides which source goes first.
 */
namespace Talvo.Game;

/// <param name="family">Picks the body and its animations: "slime" or "goblin" for a monster, the boss's name for a boss.</param>
/// <param name="face">The number of its portrait.</param>
/// <param name="what">Picks a special attack animation.</param>
public sealed record opponent(string family, string skin, int face, string what = "");

/// <summary>Who is met at which stage.</summary>
public static class bestiary
{
    /// <summary>
    /// Numbered from 1, and monster_kinds refers to these numbers, so their order is part of the
    /// stage rules. Numbers 1 to 10 are the first slimes, 11 is orc_soldier and 31, the last, is
    /// hell_pig. Inserting a row in the middle shifts what later stages meet.
    /// </summary>
    public static readonly family<opponent> monsters = new(1,
    [
        new("slime", "slime", 1), new("slime", "bird", 4), new("slime", "cactus", 3), new("slime", "mushroom", 2), new("slime", "bee", 8),
        new("slime", "snake", 7), new("slime", "mandragora", 5), new("slime", "snail", 6), new("slime", "pig", 11), new("slime", "frog", 10),
        new("goblin", "orc_soldier", 27, "orc_soldier"), new("goblin", "soldier", 19), new("goblin", "sorcerer", 20),
        new("goblin", "thief", 18, "thief"), new("goblin", "worker", 17),
        new("goblin", "frog", 21, "orc_soldier"), new("goblin", "frog_g", 23, "orc_soldier"), new("goblin", "frog_s", 22, "orc_soldier"),
        new("slime", "bat", 9), new("slime", "entbaby", 12), new("slime", "mimic", 13),
        new("slime", "spider", 15), new("slime", "turtlebady", 14), new("slime", "scolrpion", 16),
        new("goblin", "skeleton", 24, "orc_soldier"), new("goblin", "s_sword", 26, "orc_soldier"), new("goblin", "sspear", 25, "sspear"),
        new("goblin", "hell_goblin", 58), new("goblin", "hell_goblin_1", 59), new("goblin", "hell_goblin_2", 60), new("slime", "hell_pig", 61),
    ]);

    /// <summary>
    /// These must stay above the two tables that use them: static fields are initialized from top
    /// to bottom, and a table placed higher would be filled with nulls.
    /// </summary>
    static readonly opponent
        goblin_boss = new("goblin", "goblin_boss", 28), orc_boss = new("orc", "orc_boss_1", 29), orc_warrior = new("orc", "orc_warrior", 30),
        wolf = new("wolf", "wolf", 31), white_wolf = new("wolf", "whitewolf", 32), lizardman = new("wolf", "lizardman", 33, "lizardman"),
        turtleman = new("wolf", "turtleman", 34, "turtleman"), crab = new("wolf", "crab", 35), ent = new("wolf", "ent", 36, "ent"),
        golem = new("stone", "golem", 37), ice_golem = new("stone", "crystal", 38), fire_golem = new("stone", "fire", 39),
        sandman = new("stone", "desert", 40), iron_golem = new("stone", "stone", 41), skeleton_knight = new("stone", "sking", 42),
        ogre = new("orge", "oger", 43), ogre_king = new("orge", "ogerking", 44), gladiator = new("orge", "gladiator", 45),
        minotaur = new("orge", "minotaurus", 46), crocodile = new("orge", "crocodile", 47);

    /// <summary>
    /// Numbered from 0, unlike monsters. Both boss_rolls and the cases of rolled_boss count on
    /// these positions: 0 to 8 run from orc_boss to ent, 9 to 19 from golem to ogre_king, and 20 to
    /// 24 are the hell bosses.
    /// </summary>
    static readonly opponent[] rolled_bosses =
    [
        orc_boss, orc_warrior, goblin_boss, wolf, crab, lizardman, white_wolf, turtleman, ent,
        golem, ice_golem, fire_golem, sandman, skeleton_knight, iron_golem, gladiator, crocodile, minotaur, ogre, ogre_king,
        new("stone", "hell_troll", 56), new("stone", "hell_eye", 54), new("stone", "hell_golem", 53),
        new("stone", "hell_oger", 57), new("stone", "hell_snake", 55),
    ];

    /// <summary>
    /// stage_boss takes the first row that lists the stage, so a stage entered twice would get the
    /// upper one; with no row, the default tuple gives a null boss. It does not look into kings,
    /// and stage 400 is in both tables. The rows that clear what keep the same body and portrait
    /// but drop the special attack animation.
    /// </summary>
    static readonly (opponent boss, int[] stages)[] stage_bosses =
    [
        (goblin_boss, [1, 44, 140]),
        (golem, [2, 19, 39, 380]),
        (orc_boss, [3]),
        (wolf, [4, 9, 25, 450]),
        (orc_warrior, [5, 51]),
        (lizardman with { what = "" }, [6, 20]),
        (ent with { what = "" }, [7]),
        (skeleton_knight, [8, 22, 65, 85, 249, 280, 330, 349, 399]),
        (iron_golem, [10, 21, 45, 100, 110, 170, 240, 290, 315, 351, 365, 400]),
        (white_wolf, [14, 23]),
        (ice_golem, [15, 160, 230, 425]),
        (turtleman, [17, 161]),
        (crab, [18]),
        (fire_golem, [24, 35, 251]),
        (sandman, [40]),
        (ogre, [95]),
        (ogre_king, [99]),
        (crocodile, [169, 475]),
        (gladiator, [171, 300, 498]),
        (ent, [231, 248]),
        (minotaur, [499]),
    ];

    /// <summary>The story's great foes, by their stage.</summary>
    public static readonly IReadOnlyDictionary<int, (opponent boss, int level)> kings = new Dictionary<int, (opponent, int)>
    {
        [250] = (new("mammon", "mammon", 48), 3000),
        [350] = (new("lilith", "lilith", 49), 5000),
        [400] = (new("ares", "ares", 50), 7000),
        [500] = (new("king", "default", 51), 9999),
        [1000] = (new("sin", "sin", 62), 50000),
    };

    /// <summary>
    /// The upper bound is exclusive: (1, 6) means numbers 1 to 5, and (24, 32) ends at 31, the last
    /// monster. The cases are tried from the top, so the last one takes stages 150 to 500 and those
    /// above 1000.
    /// </summary>
    public static (int from, int until) monster_kinds(int stage) => stage switch
    {
        <= 4 => (1, 6),
        <= 24 => (1, 11),
        <= 44 => (6, 11),
        <= 89 => (6, 19),
        <= 149 => (11, 28),
        > 500 and <= 1000 => (24, 32),
        _ => (6, 28),
    };

    /// <summary>
    /// Positions in rolled_bosses, with the upper bound exclusive again: (0, 9) ends at 8, ent, and
    /// (20, 25) covers just the hell bosses. The last case serves stages 100 to 500 and those above
    /// 1000.
    /// </summary>
    public static (int from, int until) boss_rolls(int stage) => stage switch
    {
        <= 49 => (0, 9),
        <= 99 => (2, 15),
        > 500 and <= 1000 => (20, 25),
        _ => (2, 20),
    };

    /// <summary>The boss that a stage always has, if it has one.</summary>
    public static opponent? stage_boss(int stage) => stage_bosses.FirstOrDefault(row => row.stages.Contains(stage)).boss;

    /// <summary>A boss that would be out of place in the scenery gives way to a relative.</summary>
    public static opponent rolled_boss(int roll, int theme) => (roll, theme) switch
    {
        (4, 1) => lizardman,
        (10, 1) => sandman,
        (11, 5) => ice_golem,
        (12, 3 or 5 or 6) => golem,
        _ => rolled_bosses[roll],
    };

    /// <summary>
    /// The fixed bosses of stage_bosses are not added, because each has its body in rolled_bosses
    /// already. One given only to a stage would be missing here.
    /// </summary>
    internal static IEnumerable<opponent> bosses => rolled_bosses.Concat(kings.Values.Select(king => king.boss));
}
