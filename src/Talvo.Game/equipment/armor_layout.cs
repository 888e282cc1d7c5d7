/*
 * Builds the costumes' pop-up with the wardrobe inside it, whose clicks go to armor_use_click.
 */
namespace Talvo.Game;

sealed class armor_layout : layout
{
    public static void build() => armor_script.room = new(
        home_ui_script.cloth_pop_obj = kit.pop_up(scene.pop_layer, dim: 0), "armor", "pop_cloth", [.. costume.all.Select(clothes => clothes.icon)], armor_script.armor_use_click);
}
