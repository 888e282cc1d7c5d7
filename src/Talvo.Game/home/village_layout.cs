namespace Talvo.Game;

/// <summary>The village as a world: its nine places along one street, and the view behind them.</summary>
sealed class village_layout : layout
{
    const float tile_width = 1750;

    // Between the townsfolk and the black overlay that hides the road.
    const float sky_z = -8.5f;
    const float clouds_z = -8.51f;
    const float backdrop_z = -8.52f;
    const float ground_z = -8.53f;
    const float houses_z = -8.55f;
    const float props_z = -8.6f;

    // The houses stand at the back of the street, a little above the feet of those who walk it.
    const float houses_y = 14;

    static readonly (string name, float x)[] places =
    [
        ("dungeon", -1330), ("armour_shop", -880), ("smithy", -430), ("house", 20), ("shop", 470),
        ("artifact_house", 860), ("hall", 1240), ("dark_corner", 1740), ("altar", 2110),
    ];

    static readonly (string name, float x)[] props =
    [
        ("signpost", -1085), ("barrel", -660), ("anvil", -275), ("flowers", -185), ("barrel", 250), ("flowers", 690), ("lamp", 1040), ("well", 1500),
    ];

    public static void build()
    {
        var home = home_ui_script;
        home.home_obj = new(scene.World);
        home.home_bg_obj = drawing(home.home_obj, "far", 0, 0, sky_z);
        home.home_cloud_set = new(home.home_obj);
        for (var n = 0; n < 12; n++)
            drawing(home.home_cloud_set, $"cloud_{n % 3 + 1}", -400 + n * 460, 470 + n * 137 % 190, clouds_z);

        home.bg_obj = new(home.home_obj);
        for (var tile = -1; tile <= 1; tile++)
        {
            // A unit of overlap, so that no hairline opens between tiles.
            drawing(home.bg_obj, "backdrop", tile * (tile_width - 1), 0, backdrop_z);
            drawing(home.bg_obj, "ground", tile * (tile_width - 1), 0, ground_z);
        }
        foreach (var (name, x) in places)
            drawing(home.bg_obj, name, x, houses_y, houses_z);
        foreach (var (name, x) in props)
            drawing(home.bg_obj, name, x, name == "anvil" ? play_scene.ground_y : houses_y - 8, props_z);
    }

    static SpriteNode drawing(Node parent, string name, float x, float y, float z) => new(parent, "village/" + name) { LocalX = x, LocalY = y, LocalZ = z };
}
