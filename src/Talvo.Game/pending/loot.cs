/*
 * Supplies picture names, counters and name texts for new equipment. The picture look-ups give
 * fixed answers and the methods have empty bodies, so calling them leaves the fields as they were.
 */
namespace Talvo.Game;

// Equipment's own tables should replace these two classes.
static class loot_pictures
{
    /// <summary>
    /// The number is ignored: costume 1 and costume 5 give the same picture.
    /// </summary>
    public static string costume(int n) => "hero/mdefault/icon";
    public static string summon(int n) => "beast/ent/portrait";
}

public sealed partial class sword_script
{
    public static int sword_get_total_int;
    public void get_sword_total_count() { }
}

public sealed partial class blacksmith_script
{
    public static int new_sword_get_num;
}

public sealed partial class armor_script
{
    public static int get_armor_num;
    public void armor_get_set() { }
}

public sealed partial class summon_script
{
    public static int get_summon_num;
    public void summon_get_set() { }
    public void summon_now_set() { }
}

public sealed partial class text_script
{
    public string sword_make_name_string = "";
    public string armor_name_string = "";
    public string summon_string = "";
    public string summon_name_string = "";
    public void sword_make_name_chk(int n) { }
    public void set_text_armor_name(int n) { }
    public void set_text_summon_name(int n) { }
}
