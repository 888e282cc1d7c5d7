/*
 * Start copies stored armour and summon values into game_manager's static fields, where other
 * scripts read them.
 */
namespace Talvo.Game;

// Unless these keys are read, the full save wipes them.
public sealed partial class armor_script
{
    protected override void Start() => (game_manager.armor_now_num, game_manager.armor_save_string) = (store.GetInt("ARMOR_NOW_NUM"), store.GetString("ARMOR_SAVE_STRING"));
}

public sealed partial class summon_script
{
    /// <summary>
    /// Both strings are assigned first, and then each entry of summon_levels loads itself.
    /// </summary>
    protected override void Start() { (game_manager.summon_now_string, game_manager.summon_save_string) = (store.GetString("SUMMON_NOW_STRING"), store.GetString("SUMMON_SAVE_STRING")); Array.ForEach(game_manager.summon_levels, level => level.load()); }
}
