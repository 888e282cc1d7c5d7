/*
 * Checks that a saved game comes back whole, that a damaged value harms only itself and that a
 * reset leaves no remains. LateGame builds a store with a value for every key, Boot writes it into
 * a HeadlessGame and starts it, and Changed lists the keys whose stored values then differ. A save
 * must come between loading and comparing, since only what the game writes back shows how it read
 * the values. Keys of running clocks are left out of that comparison and checked by range instead.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class SavingTests
{
    // These move on by themselves.
    static readonly string[] Clocks = ["SAVE_GAME_CLOSE_TIME", "X2_TIME_PROGRESS", "BONUS_TIME_PROGRESS", "BONUS_TIME_PROGRESS_2", "BLACKSMITH_TIME_PROGRESS"];

    [Fact]
    public void Every_key_survives_a_restart_under_another_culture()
    {
        var saved = LateGame();
        // A key added to the game belongs in LateGame too, and then this count changes with it.
        Assert.Equal(203, saved.Count);
        using var game = Boot(saved);
        using var culture = new ForeignCulture();
        // The first restart writes and reads under the decimal comma; the second shows that what
        // was read then is written unchanged. Gold of 1234.5 would suffer if either side used the
        // system's format.
        game.Restart();
        game.Restart();

        Assert.Equal(saved.Keys.Order(), game.Store.Values.Keys.Order());
        Assert.Empty(Changed(saved, game));
        Assert.Equal(1234.5m, game_manager.gold_total);
        // The first entry is a point in time, not a count of seconds, so it is skipped. The others
        // began at 100 and may only have moved on a little.
        Assert.All(Clocks[1..], key => Assert.InRange(game.Store.GetInt(key), 100, 115));
    }

    [Fact]
    public void One_damaged_value_costs_no_other()
    {
        var sound = LateGame();
        // Members of the long families are all read alike.
        var keys = sound.Keys.DistinctBy(key => string.Concat(key.Where(letter => !char.IsDigit(letter)))).Append("MONSTER_KILL_COUNT_2");
        Assert.All(keys, key =>
        {
            // A whole number is replaced by text and by both extremes of int, anything else by
            // text that is no number. Boot stores by the value's own type, so the question mark
            // really lands as a string under a key meant for an int.
            foreach (var damage in sound[key] is int ? new object[] { "?", int.MinValue, int.MaxValue } : ["1.234,5 ?"])
            {
                // The copy keeps the sound values intact for the comparison and for the other
                // keys.
                using var game = Boot(new(sound) { [key] = damage });
                play_component.game_manager.game_save();
                Assert.Empty(Changed(sound, game).Except(FollowFrom(key)).Select(other => $"{other} after {damage}"));
            }
        });
    }

    [Fact]
    public void A_reset_writes_nothing_back_and_keeps_nothing()
    {
        using var game = Boot(LateGame());
        // With time stopped, the reset has to run its course regardless; the last assertion also
        // expects the scale back at 1.
        Time.Scale = 0;
        play_component.game_manager.all_delete_intro_skip();
        // An absence and a refresh of the totals right after the reset are chances for the old
        // values still in memory to be saved again.
        game.Away(10);
        play_component.game_manager.get_total_set();
        Assert.Equal(["INTRO_CHK"], game.Store.Values.Keys);

        game.Wait(8);
        Assert.Equal((1, 1, 0m, 0, 1, 1f), (game_manager.stage_num, game_manager.player_level, game_manager.gold_total, game_manager.dark_d_int, game_manager.x2_int, Time.Scale));
    }

    /// <summary>The key, and those that the game rightly changes along with it.</summary>
    static string[] FollowFrom(string key) => key.StartsWith("BLACKSMITH_TIME") ? [key, "BLACKSMITH_MAKING_NOW", "SWORD_5_LEVEL"] : key switch
    {
        "X2_TIME_PROGRESS" => [key, "X2_INT"],
        "BONUS_TIME_PROGRESS" => [key, "BONUS_TIME_ACT_CHK"],
        "BONUS_TIME_PROGRESS_2" => [key, "BONUS_TIME_ACT_CHK_2"],
        "PLAYER_LEVEL" => [key, "PLAYER_NOW_EXP", "STAT_TOTAL"],
        "STAGE_NUM" => [key, "REMEMBER_DARK_SHOP_STAGE"],
        _ => [key],
    };

    /// <summary>
    /// A key that is gone counts as changed, and so does one whose type differs, since Equals tells
    /// the int 1 from the float 1. Keys that were added go unseen here; the restart test compares
    /// the key sets for that.
    /// </summary>
    static IEnumerable<string> Changed(Dictionary<string, object> saved, HeadlessGame game) =>
        saved.Keys.Except(Clocks).Where(key => !saved[key].Equals(game.Store.Values.GetValueOrDefault(key)));

    /// <summary>
    /// Values must be int, float or string; anything else fails at the cast. They are stored before
    /// the game boots, because booting reads them.
    /// </summary>
    static HeadlessGame Boot(Dictionary<string, object> values)
    {
        var game = new HeadlessGame();
        foreach (var (key, value) in values)
        {
            if (value is int whole)
                game.Store.SetInt(key, whole);
            else if (value is float fraction)
                game.Store.SetFloat(key, fraction);
            else
                game.Store.SetString(key, (string)value);
        }
        return game.Boot();
    }

    /// <summary>Every key there is, none at its default.</summary>
    static Dictionary<string, object> LateGame()
    {
        Dictionary<string, object> values = [];
        Put(1, "BONUS_TIME_ACT_CHK BONUS_TIME_ACT_CHK_2 BLACKSMITH_MAKING_NOW AUTO_STAT_GET AUTO_SWORD_GET SOUND_CHK PET_1_LEVEL PET_2_LEVEL PET_4_LEVEL");
        Put(1, "FRIEND_1_UP_BOOL FRIEND_2_UP_BOOL ARTIFACT_LILITH ARTIFACT_MAMMON SERVICES_LOGIN_CHK MUSIC_ON_OFF_CHK SOUND_ON_OFF_CHK ARMOR_NOW_NUM");
        Put(2, "X2_INT STAGE_SUB_NUM AUTO_STAT_INT");
        Put(5, "SELECT_MAKE_SWORD_NUM SWORD_NOW_NUM");
        Put(100, "INTRO_CHK X2_TIME_PROGRESS BONUS_TIME_PROGRESS BONUS_TIME_PROGRESS_2 BLACKSMITH_TIME_PROGRESS");
        Put(600, "STAGE_NUM EVENT_OK_COUNT REMEMBER_DARK_SHOP_STAGE BLACKSMITH_TIME_TOTAL PLAYER_LEVEL");
        Put(12.5f, "select_frame_pos_x select_frame_pos_y select_frame_pos_z");
        Put("1234.5", "GOLD_TOTAL");
        Put("77.25", "IRON_TOTAL PLAYER_NOW_EXP");
        Put("5000000000", "MONSTER_KILL_COUNT MONSTER_KILL_COUNT_2");
        Put("2026-01-01T12:00:00Z", "SAVE_GAME_CLOSE_TIME");
        Put("GERMANY", "LANGUAGE_STRING");
        Put("ad", "DARK_ITEM_GET_STRING");
        Put("abcdefghijklmn", "ARMOR_SAVE_STRING SUMMON_SAVE_STRING");
        Put("b", "SUMMON_NOW_STRING");
        Put(string.Concat(artifacts.ids.Select(artifacts.code)), "TREASURE_SAVE_STRING");
        // Counting up from 1 gives neighbours different values, so two keys mixed up in loading or
        // saving would show: KEY_TOTAL is 1, GEM_TOTAL 2.
        Distinct("KEY_TOTAL GEM_TOTAL STAT_TOTAL STAT_HP STAT_ATK STAT_CRI STAT_LUCKY REVIVAL_COUNT UPGRADE_COUNT BLACKSMITH_MAKE_COUNT COMBO_MAX DUNGEON_COUNT HEAL_COUNT MAGIC_COUNT".Split());
        Distinct("ENT WOLF WHITE_WOLF LIZARD TURTLE CRAB GOLEM ICE_GOLEM FIRE_GOLEM SANDMAN IRON_GOLEM SKELETON OGER OGER_KING".Split().Select(name => $"SUMMON_{name}_LV"));
        Distinct(Enumerable.Range(0, 72).Select(n => $"SWORD_{n}_LEVEL"));
        Distinct(artifacts.ids.Select(n => $"ARTIFACT_{n}_LEVEL"));
        // The step's number is part of the key, from ARCHIVE_STEP_1_STAGE to
        // ARCHIVE_STEP_12_REVIVAL, so the order of the names matters.
        Put(1, string.Join(' ', "STAGE LEVEL ATK KILL_1 KILL_2 UPGRADE MAKE COMBO DUNGEON HEAL MAGIC REVIVAL".Split().Select((name, i) => $"ARCHIVE_STEP_{i + 1}_{name}")));
        Put(1, string.Join(' ', Enumerable.Range(1, 8).Select(n => $"ARTIFACT_SHOP_{n}").Concat(Enumerable.Range(1, 5).Select(n => $"FRIEND_{n}_GET_BOOL"))));
        return values;

        // Add throws on a key that is already there, so none can be listed twice with different
        // values.
        void Put(object value, string keys) => Array.ForEach(keys.Split(), key => values.Add(key, value));

        void Distinct(IEnumerable<string> keys)
        {
            foreach (var (i, key) in keys.Index())
                values.Add(key, i + 1);
        }
    }
}
