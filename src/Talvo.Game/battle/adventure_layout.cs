/*
 * Builds the nodes and colliders of the adventure run, hidden or parked, and hands them to
 * player_act and adven_script. Each trap set becomes a group whose pieces get a collider and a
 * picture: stones stop the hero, while traps and the goal are triggers on the course layer. build
 * must run before adven_start, which uses these nodes.
 */
namespace Talvo.Game;

/// <summary>The adventure run: the hero's body, the course and the progress bar.</summary>
sealed class adventure_layout : layout
{
    const float hero_gravity_scale = 700;
    const float stone_z = 1, trap_z = 0.5f;

    // A trap hurts a little less far than it is drawn, so that a near miss is a miss.
    const float trap_mercy = 14;

    public static void build()
    {
        hero_physics();
        course();
        progress_bar();
        adven_script.adven_info_text = kit.caption(scene.effect_layer, "adven_info_text", 0, 320, 640, 110, kit.heading with { Wrap = true }).hidden();
    }

    static void hero_physics()
    {
        var hero = scene.cast.hero;
        var shape = player_act.hero_collider = new(hero, new(new(-30, 0), new(30, 170)), physics_layer.hero) { IsTrigger = true };
        shape.OnContact(physics_layer.course, player_act.adven_contact);
        // The course layer is left out of StoppedBy, so traps and the goal don't block the hero;
        // their contacts go to adven_contact instead.
        player_act.hero_body = new(hero)
        {
            Dynamic = false,
            GravityScale = hero_gravity_scale,
            Collider = shape,
            StoppedBy = physics_layer.ground | physics_layer.stone,
        };
        player_act.hero_feet = new(hero);
    }

    static void course()
    {
        var root = adven_script.trap_obj = new Node(scene.World).hidden();
        adven_script.trap_set_obj = new(trap_sets.all.first, trap_sets.all.last, n =>
        {
            var set = kit.group(root, 0, adven_script.parked_y);
            foreach (var piece in trap_sets.all[n])
                place(set, piece);
            return set;
        });

        // Hangs on the root rather than in a set, so dealing the sets leaves it in place. Its
        // trigger is 2000 high, to be met in mid-jump too.
        var goal = new SpriteNode(root, "course/goal") { LocalX = adven_script.goal_x, LocalY = play_scene.ground_y, LocalZ = stone_z };
        _ = new Collider(goal.named(adven_script.goal_name), new(new(-10, 0), new(10, 2000)), physics_layer.course) { IsTrigger = true };
    }

    static void place(Node set, course_piece piece)
    {
        // A set on the course stands at set_y, so taking that off here puts the foot at ground_y
        // plus the lift.
        var foot = kit.group(set, piece.x, play_scene.ground_y - adven_script.set_y + piece.lift).named(piece.is_stone ? "stone" : "trap");
        foot.LocalZ = piece.is_stone ? stone_z : trap_z;
        var (half, height) = (piece.size.X / 2, piece.size.Y);
        // A trap of 100 by 60 gets a trigger from -36 to 36, 46 high; it must be wider than 28 and
        // higher than 14 to keep any area.
        adven_script.obstacles.Add(piece.is_stone
            ? new Collider(foot, new(new(-half, 0), new(half, height)), physics_layer.stone)
            : new Collider(foot, new(new(trap_mercy - half, 0), new(half - trap_mercy, height - trap_mercy)), physics_layer.course) { IsTrigger = true });
        draw(foot, piece);
    }

    static void draw(Node foot, course_piece piece)
    {
        var picture = new SpriteNode(foot, "course/" + piece.drawing);
        var middle = piece.size.Y / 2;
        if (piece.drawing is "stone" or "lava")
            (picture.Size, picture.LocalY) = (piece.size, middle);
        if (piece.is_stone)
            masonry(foot, piece.size);
        if (piece.drawing == "saw")
        {
            picture.LocalY = middle;
            adven_script.saws.Add(picture);
            // Hung on the foot, not on the picture, so that it doesn't turn with the saw.
            _ = new SpriteNode(foot, piece.lift > 0 ? "course/rope" : "course/saw_stand") { LocalZ = 0.01f };
        }
    }

    /// <summary>Lays staggered blocks over a stone's face, below its cap.</summary>
    static void masonry(Node foot, Vector2 size)
    {
        // A stone of 170 by 132 has a face of 160 by 108: 2 columns and 3 rows of blocks, 80 by
        // 36. Other sizes stretch the blocks to fill the face.
        var face = size - new Vector2(10, 24);
        var (columns, rows) = ((int)(face.X / 80), Math.Max(1, (int)(face.Y / 36)));
        var block = face / new Vector2(columns, rows);
        for (var row = 0; row < rows; row++)
        {
            // Odd rows start half a block early and are clipped at both ends: with 2 columns they
            // hold a half, a whole and a half.
            for (var start = row % 2 * -0.5f; start < columns; start++)
            {
                var (from, to) = (Math.Max(start, 0), Math.Min(start + 1, columns));
                _ = new SpriteNode(foot, "course/block")
                {
                    Size = block with { X = (to - from) * block.X },
                    LocalPosition = new((from + to - columns) / 2 * block.X, 5 + (row + 0.5f) * block.Y),
                    LocalZ = -0.01f,
                    Color = Color.Grey(1 - (row + (int)to * 2) % 3 * 0.07f),
                };
            }
        }
    }

    static void progress_bar()
    {
        const float length = adven_script.goal_x * adven_script.progress_scale;
        var top = adven_script.top_set = kit.image(scene.effect_layer, "ui/panel_small", 0, adven_script.top_hidden_y, length + 150, 104);
        kit.image(top, "ui/trough", 0, -4, length + 24, 26);
        kit.icon(top, "icon/flag", length / 2 + 12, 6, 58);
        // The group marks the start of the track, so the icon's LocalX is simply the camera's X
        // times progress_scale: 0 at the start, 350 at goal_x.
        adven_script.run_icon = kit.icon(kit.group(top, -length / 2, 2), "icon/runner", 0, 0, 60);
    }
}
