/*
 * Builds the rebirth pop-up, which holds two panels: refusal explains why there is no rebirth yet,
 * and offer lists the rewards with their total. Both begin with the same emblem and both close
 * through home.pop_close. The class does not choose between the panels or work out amounts; it
 * leaves the panels and the amount labels in fields of home_ui_script.
 */
namespace Talvo.Game;

/// <summary>The rebirth's pop-up: the offer, or for a young hero the refusal.</summary>
sealed class rebirth_layout : layout
{
    static home_ui_script home => home_ui_script;

    public static void build()
    {
        // Must come first, since both panels take this field as their parent.
        home.revival_pop_obj = kit.pop_up(scene.pop_layer);
        refusal(home.revival_no_set = kit.panel(home.revival_pop_obj, "pop_revival", 0, 560));
        offer(home.revival_ok_set = kit.panel(home.revival_pop_obj, "pop_revival", -10, 820));
    }

    static void refusal(Node panel)
    {
        emblem(panel, 135);
        kit.caption(panel, "revival_no_text_1", 0, -4, 500, 96, kit.body with { Size = 32 }, kit.cream);
        kit.icon(panel, "icon/gem", -215, -98, 48);
        kit.caption(panel, "revival_no_text_2", 24, -98, 410, 70, kit.body, kit.sky);
        // The handler is the same as for the offer's red button, so the number in the name is what
        // tells the two apart.
        kit.close_button(panel, "btn_revival_pop_close_text_1", -204, home.pop_close).named("btn_revival_close_1");
    }

    static void offer(Node panel)
    {
        emblem(panel, 268);
        kit.caption(panel, "revival_yes_text_1", 0, 132, 520, 100, kit.body with { Size = 24 }, kit.rose);
        string[] icons = ["icon/sword", "icon/status", "icon/flag"];
        // Counts from 1 because the text keys and revival_reward_gem do, while icons starts at 0.
        // The rows lie at y = 38, -34 and -106.
        for (var part = 1; part <= 3; part++)
        {
            var row = kit.image(panel, "ui/row", 0, 110 - 72 * part, 520, 66);
            kit.icon(row, icons[part - 1], -222, 0, 44);
            kit.caption(row, $"revival_reward_text_{part}", -45, 0, 286, 40, kit.line_left with { Size = 23 });
            home.revival_reward_gem[part] = kit.label(row, 152, 0, 100, 40, kit.line_right, kit.gold);
            kit.icon(row, "icon/gem", 228, 0, 36);
        }
        var total = kit.image(panel, "ui/slot", 0, -206, 520, 100);
        kit.caption(total, "revival_yes_text_2", -148, 0, 180, 70, kit.detail with { Size = 30, Outline = 3 }, kit.cream);
        home.revival_gem_text = kit.label(total, 66, 0, 236, 60, kit.heading with { Align = Align.Right }, kit.gold);
        kit.icon(total, "icon/gem", 218, 0, 54);
        kit.text_button(panel, "green", "icon/rebirth", "btn_revival_ok_text", -130, -326, 246, 78, home.revival_click).named("btn_revival_ok");
        kit.text_button(panel, "red", "icon/close", "btn_revival_pop_close_text_2", 130, -326, 246, 78, home.pop_close).named("btn_revival_close_2");
    }

    static void emblem(Node panel, float y)
    {
        // The rays are added before the icon, so that it is drawn over them.
        kit.icon(panel, "ui/rays", 0, y, 190).Color = kit.gold with { A = 0.6f };
        kit.icon(panel, "icon/rebirth", 0, y, 140);
    }
}
