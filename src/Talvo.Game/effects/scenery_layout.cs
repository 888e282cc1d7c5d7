namespace Talvo.Game;

/// <summary>The road's four layers, all behind its figures, and the floor that loot and the running hero land on.</summary>
sealed class scenery_layout : layout
{
    public static void build()
    {
        // The village covers the road until the party first sets out, so its layers are not made with the scene: bg_set shows it.
        var road = bg_repeat_script.scenery_obj = new(scene.World) { Active = false };
        bg_repeat_script.bg_2_set = new(road, "far", 40);
        bg_repeat_script.bg_1_set = new(road, "middle", 30);
        bg_repeat_script.ground_set = new(road, "ground", 20);
        bg_repeat_script.wood_set = new(road, "front", 10);

        _ = new Collider(new(scene.World, "ground"), new(new(float.MinValue, -1000), new(float.MaxValue, play_scene.ground_y)), physics_layer.ground);
    }
}
