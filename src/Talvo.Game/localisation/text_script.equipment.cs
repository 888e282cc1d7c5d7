/*
 * Looks up the wording for equipment by number and leaves it in fields, to be read after the call.
 * Sword and blueprint names go to static fields, the rest to the instance, and each successful
 * lookup overwrites the one before.
 */
namespace Talvo.Game;

// The names of swords, blueprints, costumes and summons. An unknown number leaves the last result standing.
public sealed partial class text_script
{
    public const int short_of_iron = 1, short_of_gems = 2;

    public static string sword_name_string = "";
    public static string sword_make_name_string = "";
    public static int blacksmith_no_cost_what;

    public string armor_name_string = "", armor_skill_string = "";
    public string summon_string = "", summon_name_string = "", summon_skill_string = "", summon_atk_2_string = "";
    public Label blacksmith_no_cost = null!;

    public void sword_name_chk(int num) =>
        sword_name_string = num == swords.king ? king_sword_name : text_or($"swords/{num}", sword_name_string);

    public void sword_make_name_chk(int num) => sword_make_name_string = text_or($"blueprints/{num}", sword_make_name_string);

    public void blacksmith_no_cost_text_view()
    {
        // Any other reason leaves the label's key as it is.
        if (blacksmith_no_cost_what is short_of_iron or short_of_gems)
            blacksmith_no_cost.Key = blacksmith_no_cost_what == short_of_iron ? "smithy/no_iron" : "smithy/no_gems";
    }

    /// <summary>The hero's costumes 0 to 20, and Robin's and Elisha's armour as 21 and 22.</summary>
    public void set_text_armor_name(int num) =>
        (armor_name_string, armor_skill_string) = (text_or($"costumes/name_{num}", armor_name_string), text_or($"costumes/skill_{num}", armor_skill_string));

    public void set_text_summon_name(int num)
    {
        // Set before the skill text, which takes this wording as its third value.
        summon_atk_2_string = Texts.Get(game_manager.dark_summon_atk_bool ? "equipment/summon_attack_doubled" : "equipment/summon_attack");
        summon_string = Texts.Get("summons/prefix");
        // A negative number or one past the end gives null: name and skill keep their last values,
        // though the two texts above are already renewed.
        if (summon_kind.all.ElementAtOrDefault(num) is not { } kind)
            return;
        summon_name_string = Texts.Get($"summons/name_{num}");
        summon_skill_string = Texts.Get("summons/skill", kind.combo, kind.attack, summon_atk_2_string, kind.seconds);
    }

    /// <summary>
    /// Callers pass the field's present value as the fallback, which is what keeps the last result
    /// when the key is missing.
    /// </summary>
    static string text_or(string key, string otherwise) => Texts.Exists(key) ? Texts.Get(key) : otherwise;
}
