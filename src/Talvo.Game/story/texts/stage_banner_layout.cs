/*
 * Builds the stage plate and the two banner lines and stores them in fields of text_script. It has
 * to run before the first Update of text_script, which writes the position of both lines even
 * while they are parked.
 */
namespace Talvo.Game;

sealed class stage_banner_layout : layout
{
    public static void build()
    {
        var plate = kit.image(scene.top_layer, "ui/stage_plate", 0, 552, 270, 48);
        text_script.stage_num_text_Text = kit.label(plate, 0, 3, 190, 32, kit.line with { Size = 23 }, kit.cream);

        // Both lines lie above the combo, which goes on counting while they pass.
        var number = text_script.stage_num_obj = kit.image(scene.banner_layer, "ui/banner", text_script.stage_banner_away, 490, 440, 72);
        text_script.stage_num = kit.label(number, 0, 0, 370, 56, kit.heading with { Size = 42 }, kit.gold);
        // One label serves as both the node that slides and the text that changes. The number line
        // differs: its image slides and carries the label as a child. Both start at
        // stage_banner_away, where Update keeps parked lines.
        text_script.stage_name_obj = text_script.stage_name =
            kit.label(scene.banner_layer, text_script.stage_banner_away, 428, 680, 60, kit.heading with { Size = 34, Outline = 6, Shadow = true });
    }
}
