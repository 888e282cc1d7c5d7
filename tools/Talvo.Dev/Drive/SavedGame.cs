namespace Talvo.Dev;

/// <summary>Saves that the story could have led to.</summary>
public static class SavedGame
{
    /// <summary>Each companion travels with the hero after the first stage's event, up to and including the second's.</summary>
    static readonly (int Friend, int Joins, int Leaves)[] Party =
    [
        (1, 6, 7), (1, 31, 50), (1, 90, int.MaxValue), (2, 270, int.MaxValue), (3, 11, 18), (3, 45, 100),
        (4, 14, 16), (4, 24, 32), (4, 180, 250), (5, 38, 44), (5, 110, 170),
    ];

    public static bool InParty(int friend, int stage) => Party.Any(time => time.Friend == friend && stage > time.Joins && stage <= time.Leaves);

    /// <summary>Every earlier event has been told, and the party is as they left it.</summary>
    public static void AtStage(PreferenceStore store, int stage)
    {
        store.SetInt("INTRO_CHK", 100);
        store.SetInt("STAGE_NUM", stage);
        store.SetInt("EVENT_OK_COUNT", Math.Min(stage - 1, 500));
        store.SetInt("PET_1_LEVEL", stage > 2 ? 1 : 0);
        store.SetInt("PET_2_LEVEL", stage > 4 ? 1 : 0);
        for (var n = 1; n <= 5; n++)
            store.SetInt($"FRIEND_{n}_GET_BOOL", InParty(n, stage) ? 1 : 0);
    }

    /// <summary>Fills every list: half the swords owned and the rest as blueprints, and all costumes, summons, pets and artifacts.</summary>
    public static void OwnEverything(PreferenceStore store)
    {
        store.SetInt("PLAYER_LEVEL", 900);
        store.SetString("ARMOR_SAVE_STRING", "abcdefghijklmnopqrst");
        store.SetString("SUMMON_SAVE_STRING", "abcdefghijklmno");
        store.SetString("SUMMON_NOW_STRING", "o");
        for (var sword = 1; sword < Game.swords.count; sword++)
            store.SetInt($"SWORD_{sword}_LEVEL", sword % 2 == 0 ? 10 : Game.swords.blueprint_level);
        for (var pet = 1; pet <= 4; pet++)
            store.SetInt($"PET_{pet}_LEVEL", 1);
        store.SetString("TREASURE_SAVE_STRING", "abcdefghijklmnopqrstuvwx123");
    }
}
