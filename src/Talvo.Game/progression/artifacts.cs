namespace Talvo.Game;

/// <summary>The artifacts that have a level, their codes in the ownership string, and their prices.</summary>
public static class artifacts
{
    public const int necklace = 0;
    public const int mammon = 25;
    public const int lilith = 26;
    public const int highest_level = 10;

    /// <summary>The gloves whose second line is fever time, in tenths of a second.</summary>
    public const int fever_gloves = 13;

    const int first_draw_price = 300;
    const int gem_upgrade_cost = 200;
    const int gem_upgrade_cost_2 = 400;

    // By id. The digits come from the adventure run, the capitals only after the story's end.
    const string codes = "-abcdefghijklmnopqrstuvwx--123ABCD";

    public static readonly int[] ids = [.. Enumerable.Range(1, 24), .. Enumerable.Range(27, 7)];

    public static char code(int id) => codes[id];

    /// <summary>Null for a character that is no code.</summary>
    public static int? of_code(char code) => code != '-' && codes.IndexOf(code) is >= 0 and var id ? id : null;

    public static string level_key(int id) => $"ARTIFACT_{id}_LEVEL";

    public static string drawable(int story) => story < 500 ? "abcdefghijklmnopqrstuvwx" : "abcdefghijklmnopqrstuvwxABCD";

    /// <summary>Leaves out the adventure's artifacts, which are found, and the "0" that stands for none.</summary>
    public static string drawn_codes(string owned) => string.Concat(owned.Where(code => code is not (>= '0' and <= '3')));

    public static int draw_price(string owned) => first_draw_price + gem_upgrade_cost * drawn_codes(owned).Length;

    public static int upgrade_price(int id, int level) => (id >= 30 ? gem_upgrade_cost_2 : gem_upgrade_cost) * level;

    /// <summary>What each level adds to the numbers of the two effect lines; 0 where there is no second line.</summary>
    public static (int first, int second) shown_per_level(int id) => id switch
    {
        1 or 2 or 3 or 4 => (100, 0),
        5 or 6 or 12 => (70, 30),
        7 => (70, 1),
        8 or fever_gloves or 14 => (50, 2),
        9 => (50, 30),
        10 or 11 or 19 => (30, 3),
        15 or 20 => (50, 50),
        16 or 17 => (30, 50),
        18 => (30, 5),
        21 or 23 => (20, 20),
        22 or 24 => (20, 2),
        27 or 28 => (100, 50),
        29 => (50, 100),
        30 or 31 => (200, 0),
        _ => (100, 100),
    };

    public static decimal second_number(int id, int level) => (decimal)level * shown_per_level(id).second / (id == fever_gloves ? 10 : 1);
}
