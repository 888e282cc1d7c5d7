namespace Talvo.Game;

// The texts of artifacts and achievement goals. Each lookup leaves its result in fields that the caller reads at once;
// one without an entry leaves them as they were.
public sealed partial class text_script
{
    const int highest_shown_rebirths = 1000;

    /// <summary>The percentage on the rebirth necklace.</summary>
    public int rebirth_bonus;

    public void treasure_name_string(int num)
    {
        if (num != artifacts.necklace && !artifacts.ids.Contains(num))
            return;
        treasure_script.treasure_name_string = Texts.Get($"artifacts/{num}_name");
        if (num == artifacts.necklace)
        {
            rebirth_bonus = Math.Min(game_manager.revival_count, highest_shown_rebirths) * (game_manager.dark_revival_bonus_bool ? 20 : 10);
            treasure_script.treasure_skill_1_string = Texts.Get("artifacts/0_line_1");
            treasure_script.treasure_skill_2_string = Texts.Get("artifacts/0_line_2", rebirth_bonus);
            return;
        }
        var (level, per_level) = (game_manager.artifact_level[num], artifacts.shown_per_level(num));
        treasure_script.treasure_skill_1_string = Texts.Get($"artifacts/{num}_line_1", level * per_level.first);
        treasure_script.treasure_skill_2_string = per_level.second == 0 ? "" : Texts.Get($"artifacts/{num}_line_2", artifacts.second_number(num, level));
    }

    public void treasure_top_total_text_string_set() =>
        (treasure_script.top_d_text, treasure_script.top_hp_text) = (Texts.Get("artifacts/total_attack"), Texts.Get("artifacts/total_hp"));

    /// <summary>1 too few gems, 2 no more before the story's end, 3 all are owned.</summary>
    public void treasure_no_text_string_set(int num)
    {
        if (num is >= 1 and <= 3)
            treasure_script.treasure_no_text_string = Texts.Get($"artifacts/refusal_{num}");
    }

    /// <param name="name">Track and step, as in "3_2", or "100" for a complete track.</param>
    public void archive_info_text_set(string name)
    {
        if (Texts.Exists("goals/" + name))
            archive_script.archive_info_text = Texts.Get("goals/" + name);
    }
}
