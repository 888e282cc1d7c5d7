/*
 * Builds the loot display once and hands it to gold_get_script, which keeps the results in its own
 * fields. Each currency gets a counter on the top layer, a collector node under the camera and a
 * pool of pickups. The chest and the pickups share one way of making a body, and everything starts
 * out of sight: transparent, inactive or parked off to the side.
 */
namespace Talvo.Game;

/// <summary>The four counters with their pickups, the chest and the three reward boxes.</summary>
sealed class loot_layout : layout
{
    const float counter_y = 608;

    // Under the top bar at the camera's resting zoom, and below the height that the pull aims at.
    const float collector_y = 700;
    /// <summary>
    /// Turns a counter's canvas x into the collector's x under the camera: gold at -330 gives -396.
    /// </summary>
    const float world_per_canvas_unit = 1.2f;

    public static void build()
    {
        var loot = gold_get_script;
        loot.gold = pool("gold", 20, -330);
        loot.iron = pool("iron", 7, -170);
        loot.key = pool("key", 5, -10);
        loot.gem = pool("gem", 15, 150);

        loot.treasure_chest_obj = new(scene.World, "loot/chest_closed") { LocalZ = -7.2f, Alpha = 0 };
        loot.treasure_chest_body = body(loot.treasure_chest_obj, new(new(-60, 0), new(60, 100)), bounce: 0.25f);
        loot.treasure_chest_body.Dynamic = false;

        loot.weapon_box = box("the weapon's reward box");
        loot.armor_box = box("the armour's reward box");
        loot.summon_box = box("the summon's reward box");
        loot.summon_lv_up_obj = kit.icon(loot.summon_box.panel, "icon/arrow_up", 84, 44, 56).hidden();
    }

    static gold_get_script.currency_pool pool(string currency, int size, float icon_x)
    {
        // The same currency name picks both the counter's icon and the pickup's sprite, so a new
        // currency needs a picture under "icon/" and one under "loot/".
        var pill = kit.image(scene.top_layer, "ui/pill", icon_x + 66, counter_y, 124, 38);
        kit.icon(scene.top_layer, "icon/" + currency, icon_x, counter_y, 48);
        var counter = kit.label(pill, 8, 0, 86, 32, kit.line_right with { Size = 24 }, gold_get_script.top_ui_text_color);
        var collector = new Node(scene.Camera) { LocalX = icon_x * world_per_canvas_unit, LocalY = collector_y };
        return new(new(1, size, _ => pickup(currency)), collector, counter);
    }

    static Body pickup(string currency)
    {
        // Made inactive, at a z just nearer the camera than the chest's -7.2.
        var made = body(new SpriteNode(scene.World, "loot/" + currency) { LocalZ = -7.3f, Active = false }, Rect.Around(default, new(40)), bounce: 0.4f);
        made.Joint = new();
        return made;
    }

    static Body body(Node node, Rect box, float bounce) =>
        new(node) { Collider = new(node, box, physics_layer.loot), StoppedBy = physics_layer.ground, Bounce = bounce };

    static reward_box box(string set)
    {
        // The panel starts at the spot where reward_box.move keeps a parked box, so it does not
        // jump on the first move.
        var panel = kit.image(scene.banner_layer, "ui/panel_small", 1000, 1000, 420, 210);
        kit.icon(panel, "ui/rays", 0, 30, 190).Color = kit.gold;
        return new(panel, kit.icon(panel, null, 0, 30, 112), kit.label(panel, 0, -58, 370, 58, kit.body, kit.cream), set);
    }
}
