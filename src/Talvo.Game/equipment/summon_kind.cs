namespace Talvo.Game;

/// <summary>One of the fifteen summons.</summary>
/// <param name="number">From 0; its stored code is the letter at that place of the alphabet.</param>
/// <param name="body">Which of <c>player_act.summon_body</c> it is.</param>
/// <param name="skin">On that body.</param>
/// <param name="combo">The strikes that call it into a fight.</param>
/// <param name="attack_per_level">In percent of the hero's attack.</param>
/// <param name="seconds">Between its strikes.</param>
public sealed record summon_kind(int number, int body, string skin, int combo, int attack_per_level, int seconds)
{
    public const int beast = 1, golem = 2, ogre = 3, devil = 4;
    public const int highest_level = 10;

    public static readonly family<string> body_rigs = new(beast, ["beast", "golem", "ogre", "devil"]);

    public static readonly summon_kind[] all =
    [
        new(0, beast, "ent", 50, 30, 4),
        new(1, beast, "wolf", 40, 25, 4),
        new(2, beast, "whitewolf", 50, 25, 3),
        new(3, beast, "lizardman", 40, 20, 3),
        new(4, beast, "turtleman", 60, 35, 4),
        new(5, beast, "crab", 60, 35, 4),
        new(6, golem, "golem", 110, 50, 5),
        new(7, golem, "crystal", 130, 50, 4),
        new(8, golem, "fire", 130, 60, 5),
        new(9, golem, "desert", 110, 50, 5),
        new(10, golem, "stone", 150, 60, 4),
        new(11, golem, "sking", 120, 45, 4),
        new(12, ogre, "oger", 190, 60, 4),
        new(13, ogre, "ogerking", 200, 75, 5),
        new(14, devil, "ares", 300, 75, 4),
    ];

    public static summon_kind? equipped => game_manager.summon_now_string is [var code] ? all.ElementAtOrDefault(code - 'a') : null;

    public string code => ((char)('a' + number)).ToString();

    /// <summary>Ares comes at full strength.</summary>
    public int level => body == devil ? highest_level : game_manager.summon_levels[number].field();

    public int attack => attack_per_level * (level + 10);

    public string portrait => $"{body_rigs[body]}/{skin}/portrait";
}
