/*
 * Lists what the cloud record holds and ties each entry to a live field of the game. Saving calls
 * read on each member. Loading calls check on each, and only when none of them gives null are the
 * returned acts run, so one impossible value leaves the game as it was. The small factories at the
 * end build the members: ints are stored as ints, while decimals and longs travel as
 * culture-independent text. SaveData writes the stream in the order of this list and finds values
 * by name.
 */
using System.Globalization;

namespace Talvo.Game;

/// <summary>A member of the cloud record, and the part of the game's state that it mirrors.</summary>
/// <param name="name">Its name in the stream, which never changes.</param>
/// <param name="is_text">Otherwise it is an int.</param>
/// <param name="read">Gives the game's value.</param>
/// <param name="check">Gives the act that puts a loaded value into the game, or null if no game can have that value.</param>
public sealed record cloud_member(string name, bool is_text, Func<object> read, Func<object?, Action?> check)
{
    // Far above what play can reach, and low enough for every formula.
    const int highest_level = 1_000_000;
    /// <summary>
    /// Counted in UTF-16 units, and itself still allowed.
    /// </summary>
    const int longest_text = 4096;

    /// <summary>
    /// The position matters: entry i becomes archive_step_{i + 1} and is tied to claimed_steps(i +
    /// 1), so reordering would change the names in the stream. It must also stay above the list of
    /// members, because static fields are initialised from top to bottom and that list reads this
    /// one at once.
    /// </summary>
    static readonly string[] track_names = ["stage", "level", "atk", "kill_1", "kill_2", "upgrade", "make", "combo", "dungeon", "heal", "magic", "revival"];

    /// <summary>
    /// Returns a reference to the field, not its value, so a single lambda serves both to read it
    /// and to assign to it.
    /// </summary>
    delegate ref T field<T>();

    /// <summary>In the order of the stream.</summary>
    public static readonly cloud_member[] all =
    [
        .. track_names.Select((track, i) => number($"archive_step_{i + 1}_{track}", () => ref archive_script.claimed_steps(i + 1), archive_script.step_count)),
        count("monster_kill_count", () => ref archive_script.monster_kill_count),
        count("monster_kill_count_2", () => ref archive_script.monster_kill_count_2),
        number("upgrade_count", () => ref archive_script.upgrade_count),
        number("blacksmith_make_count", () => ref archive_script.blacksmith_make_count),
        number("combo_max", () => ref archive_script.combo_max),
        number("dungeon_count", () => ref archive_script.dungeon_count),
        number("heal_count", () => ref archive_script.heal_count),
        number("magic_count", () => ref archive_script.magic_count),
        number("revival_count", () => ref game_manager.revival_count, highest_level),
        number("event_ok_count", () => ref game_manager.event_ok_count, highest_level),
        number("intro_chk", () => ref game_manager.intro_chk, game_manager.prologue_done, least: game_manager.prologue_done),
        text("language_string", () => ref text_script.language_string),
        big("gold_total", () => ref game_manager.gold_total),
        big("iron_total", () => ref game_manager.iron_total),
        number("gem_total", () => ref game_manager.gem_total),
        number("key_total", () => ref game_manager.key_total),
        big("player_now_exp", () => ref game_manager.player_now_exp),
        number("player_level", () => ref game_manager.player_level, highest_level),
        number("stage_num", () => ref game_manager.stage_num, highest_level),
        number("stage_sub_num", () => ref game_manager.stage_sub_num),
        unused("bonus_time_progress_2"),
        unused("bonus_time_progress"),
        unused("x2_time_progress"),
        unused("blacksmith_time_progress"),
        number("sword_now_num", () => ref game_manager.sword_now_num, game_manager.sword_count - 1),
        .. numbered("sword_{0}_level", () => game_manager.sword_level, Enumerable.Range(0, game_manager.sword_count), highest_level, least: -1),
        text("artifact_save_string", () => ref treasure_script.treasure_save_string),
        .. numbered("artifact_{0}_level", () => game_manager.artifact_level, [33, 32, 31, 30, 27, 28, 29, .. down_from(24)], highest_level),
        number("stat_lucky", () => ref game_manager.stat_lucky, 10 * highest_level),
        number("stat_cri", () => ref game_manager.stat_cri, 10 * highest_level),
        number("stat_atk", () => ref game_manager.stat_atk, 10 * highest_level),
        number("stat_hp", () => ref game_manager.stat_hp, 10 * highest_level),
        number("stat_total", () => ref game_manager.stat_total, 10 * highest_level),
        text("summon_now_string", () => ref game_manager.summon_now_string),
        text("summon_save_string", () => ref game_manager.summon_save_string),
        .. new[] { 12, 13 }.Concat(down_from(11)).Append(0).Select(n => game_manager.summon_levels[n]).Select(level => number(level.key.ToLowerInvariant(), level.field, 10)),
        number("armor_now_num", () => ref game_manager.armor_now_num, costume.all.Length - 1),
        text("armor_save_string", () => ref game_manager.armor_save_string),
        .. numbered("pet_{0}_level", () => game_manager.pet_level, [4, 2, 1], highest_level),
        .. numbered("friend_{0}_get_bool", () => game_manager.friend_get_bool, down_from(5), 1),
        .. numbered("friend_{0}_up_bool", () => game_manager.friend_up_bool, down_from(2), 1),
        number("artifact_mammon", () => ref game_manager.artifact_mammon, 1),
        number("artifact_lilith", () => ref game_manager.artifact_lilith, 1),
        .. numbered("artifact_shop_{0}", () => game_manager.artifact_shop, down_from(8), 1),
        text("dark_save_string", () => ref dark_shop_script.dark_item_get_string),
    ];

    /// <summary>
    /// Counts down to 1: down_from(3) gives 3, 2, 1. Zero is left out, which is why the summon
    /// levels append it.
    /// </summary>
    static IEnumerable<int> down_from(int last) => Enumerable.Range(1, last).Reverse();

    /// <summary>
    /// Both bounds are inclusive, and by default only negative numbers are refused. With least: -1
    /// and the highest level as most, -1 and 1,000,000 load while -2 gives null. Checking assigns
    /// nothing; only running the returned act does.
    /// </summary>
    static cloud_member number(string name, int_field field, int most = int.MaxValue, int least = 0) =>
        new(name, false, () => field(), value => value is int loaded && loaded >= least && loaded <= most ? () => field() = loaded : null);

    /// <summary>
    /// Makes one member for each number, which serves both as the array index and as the number in
    /// the name. The array is fetched anew at each use, so a replaced array is still followed. The
    /// cloud capture spells out friend_{n}_get_bool itself, so that pattern must change in both
    /// places.
    /// </summary>
    static IEnumerable<cloud_member> numbered(string name, Func<int[]> members, IEnumerable<int> numbers, int most, int least = 0) =>
        numbers.Select(n => number(string.Format(name, n), () => ref members()[n], most, least));

    /// <summary>
    /// Keeps a place in the stream without any state behind it: 0 is written, and a loaded value is
    /// accepted and dropped.
    /// </summary>
    static cloud_member unused(string name) => new(name, false, () => 0, _ => () => { });

    /// <summary>
    /// An unset text loads as an empty one, so null is never put into the field; a text that is too
    /// long is refused.
    /// </summary>
    static cloud_member text(string name, field<string> field) =>
        new(name, true, () => field(), value => (value ?? "") is string { Length: <= longest_text } loaded ? () => field() = loaded : null);

    /// <summary>
    /// Only digits and a decimal point are accepted, so "12.5" loads, while "-1", "1e3", a text
    /// with spaces or null is refused.
    /// </summary>
    static cloud_member big(string name, field<decimal> field) => new(name, true, () => field().ToString(CultureInfo.InvariantCulture),
        value => decimal.TryParse(value as string, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var loaded) ? () => field() = loaded : null);

    /// <summary>
    /// Stricter than the decimals: digits alone, so "12" loads, but "12.5", a sign, null or a
    /// number beyond long's range is refused.
    /// </summary>
    static cloud_member count(string name, field<long> field) => new(name, true, () => field().ToString(CultureInfo.InvariantCulture),
        value => long.TryParse(value as string, NumberStyles.None, CultureInfo.InvariantCulture, out var loaded) ? () => field() = loaded : null);
}
