/*
 * Builds the summons' pop-up and the level label on the main screen, and hands both to
 * summon_script, whose summon_use_click answers the rows.
 */
namespace Talvo.Game;

sealed class summon_layout : layout
{
    public static void build()
    {
        home_ui_script.summon_pop_obj = kit.pop_up(scene.pop_layer, dim: 0);
        summon_script.room = new(home_ui_script.summon_pop_obj, "summon", "summon_pop_text", [.. summon_kind.all.Select(kind => kind.portrait)], summon_script.summon_use_click);
        summon_script.summon_lv_text = kit.label(home_ui_script.main_summon_Image, 0, -24, 62, 22, kit.line_right with { Size = 17 });
    }
}
