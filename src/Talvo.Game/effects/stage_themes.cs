namespace Talvo.Game;

/// <summary>Which of the nine sceneries a stage is fought in.</summary>
public static class stage_themes
{
    /// <summary>Also the key dungeon and the adventure run.</summary>
    public const int castle = 3;

    /// <summary>Never drawn at random.</summary>
    public const int hell = 8;

    public static readonly string[] names = ["forest", "desert", "fields", "castle", "dusk", "snow", "highland", "graveyard", "hell"];

    static readonly int[][] stages =
    [
        [2, 3, 6, 7, 16, 19, 20, 26, 27, 28, 31, 32, 38, 39, 48, 49, 51, 54, 57, 58, 63, 64, 77, 78, 89, 90, 138, 139, 142, 143, 162, 210, 211, 260, 270, 290, 380, 475],
        [40, 41, 42, 61, 62, 72, 73, 81, 82],
        [1, 5, 37, 50, 67, 68, 76, 79, 80, 83, 84, 91, 150, 365],
        [9, 10, 11, 13, 44, 45, 46, 47, 55, 56, 59, 60, 94, 95, 99, 100, 101, 102, 130, 131, 240, 241, 300, 301, 315, 330, 399, 400, 450, 497, 498, 499, 500],
        [4, 12, 21, 24, 25, 35, 36, 43, 69, 70, 71, 87, 88, 96, 97, 103, 109, 110, 129, 132, 169, 170, 171, 251],
        [14, 15, 92, 93, 119, 120, 128, 160, 161, 179, 180, 181, 230, 231, 248, 425],
        [17, 18, 29, 30, 74, 75],
        [8, 22, 23, 33, 34, 52, 53, 65, 66, 85, 86, 98, 140, 141, 199, 200, 220, 221, 249, 250, 280, 349, 350, 351],
    ];

    /// <summary>Null for a stage that has no theme of its own.</summary>
    public static int? of(int stage) =>
        stage is >= 501 and <= 1000 ? hell : Array.FindIndex(stages, listed => listed.Contains(stage)) is >= 0 and var theme ? theme : null;
}
