/*
 * Keeps two kinds of static numbers for the achievements: what has been counted, and the steps
 * claimed on each track. The counters are written and read here, while the claimed steps are
 * stored by archive_script under the keys of its tracks table. Both are loaded in its Start.
 */
namespace Talvo.Game;

// What the achievements count, and how many steps of each have been claimed. The full save stores the counters.
public sealed partial class archive_script
{
    /// <summary>Ordinary monsters killed.</summary>
    public static long monster_kill_count;

    /// <summary>Bosses killed.</summary>
    public static long monster_kill_count_2;
    /// <summary>
    /// This and the other int counters are saved through small_counters; a new one needs an entry
    /// there to survive a restart.
    /// </summary>
    public static int upgrade_count;
    public static int blacksmith_make_count;
    /// <summary>
    /// Serves both as the value of the combo track and as the score reported to the combo
    /// leaderboard.
    /// </summary>
    public static int combo_max;

    /// <summary>Entries into the key dungeon and the adventure run.</summary>
    public static int dungeon_count;
    public static int heal_count;
    public static int magic_count;

    /// <summary>
    /// Each of these runs from 0 to 5 and doubles as the index of the next goal: with 2 steps
    /// claimed, the stage track waits for thresholds[2], which is 101.
    /// </summary>
    public static int archive_step_1_stage;
    public static int archive_step_2_level;
    public static int archive_step_3_atk;
    public static int archive_step_4_kill_1;
    public static int archive_step_5_kill_2;
    public static int archive_step_6_upgrade;
    public static int archive_step_7_make;
    public static int archive_step_8_combo;
    public static int archive_step_9_dungeon;
    public static int archive_step_10_heal;
    public static int archive_step_11_magic;
    public static int archive_step_12_revival;

    /// <summary>
    /// Each entry reaches its field by reference, so loading can write to the field itself and not
    /// to a copy.
    /// </summary>
    static readonly stored_int[] small_counters =
    [
        new("UPGRADE_COUNT", () => ref upgrade_count),
        new("BLACKSMITH_MAKE_COUNT", () => ref blacksmith_make_count),
        new("COMBO_MAX", () => ref combo_max),
        new("DUNGEON_COUNT", () => ref dungeon_count),
        new("HEAL_COUNT", () => ref heal_count),
        new("MAGIC_COUNT", () => ref magic_count),
    ];

    /// <summary>
    /// Returns the field itself, so that ++claimed_steps(num) in archive_btn_click raises the
    /// stored count.
    /// </summary>
    public static ref int claimed_steps(int track)
    {
        switch (track)
        {
            case 1: return ref archive_step_1_stage;
            case 2: return ref archive_step_2_level;
            case 3: return ref archive_step_3_atk;
            case 4: return ref archive_step_4_kill_1;
            case 5: return ref archive_step_5_kill_2;
            case 6: return ref archive_step_6_upgrade;
            case 7: return ref archive_step_7_make;
            case 8: return ref archive_step_8_combo;
            case 9: return ref archive_step_9_dungeon;
            case 10: return ref archive_step_10_heal;
            case 11: return ref archive_step_11_magic;
            // Takes track 12 and also any number outside 1 to 11, so callers keep to 1 to
            // track_count.
            default: return ref archive_step_12_revival;
        }
    }

    public static void counters_store()
    {
        // The two kill counts are long, and go through stored_text instead of the int table.
        stored_text.write("MONSTER_KILL_COUNT", monster_kill_count);
        stored_text.write("MONSTER_KILL_COUNT_2", monster_kill_count_2);
        Array.ForEach(small_counters, counter => counter.save());
    }

    static void counters_load()
    {
        monster_kill_count = stored_text.read_count("MONSTER_KILL_COUNT");
        monster_kill_count_2 = stored_text.read_count("MONSTER_KILL_COUNT_2");
        Array.ForEach(small_counters, counter => counter.load());
    }
}
