namespace Talvo.Engine;

/// <summary>Turns a scene into a draw list: the world from far to near, then the canvas in tree order.</summary>
internal sealed class ScenePainter
{
    static readonly Matrix3x2 CanvasToScreen = new(1, 0, 0, -1, DrawList.Width / 2f, DrawList.Height / 2f);

    readonly List<Placed> world = [];

    public void Paint(Scene scene, DrawList list)
    {
        list.Clear();
        var camera = scene.Camera;
        var view = Matrix3x2.CreateScale(camera.Zoom) * CanvasToScreen;
        world.Clear();
        // The camera is taken off first: far along the road, world coordinates are too coarse to scale.
        Collect(scene.World, Matrix3x2.CreateTranslation(-camera.Position), 0, Color.White, camera.Z);
        world.Sort(static (a, b) => a.Z != b.Z ? b.Z.CompareTo(a.Z) : a.Order - b.Order);
        foreach (var placed in world)
            placed.Node.Draw(list, placed.Matrix * view, placed.Tint);
        PaintCanvas(scene.Canvas, CanvasToScreen, Color.White, list);
    }

    void Collect(Node node, in Matrix3x2 parent, float z, Color tint, float nearest)
    {
        tint *= node.Tint;
        if (!node.Active || tint.A <= 0)
            return;
        var matrix = Place(node, parent);
        z += node.LocalZ;
        if (z > nearest)
            world.Add(new(node, matrix, z, tint, world.Count));
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], matrix, z, tint, nearest);
    }

    /// <summary>A hidden part of the canvas as it would look if it were shown now, though not what is hidden within it.</summary>
    public static void PaintAhead(Node hidden, DrawList list)
    {
        var (matrix, tint) = (CanvasToScreen, Color.White);
        var above = new Stack<Node>();
        for (var node = hidden.Parent; node is not null; node = node.Parent)
            above.Push(node);
        foreach (var node in above)
            (matrix, tint) = (Place(node, matrix), tint * node.Tint);
        PaintCanvas(hidden, matrix, tint, list, asIfShown: true);
    }

    static void PaintCanvas(Node node, in Matrix3x2 parent, Color tint, DrawList list, bool asIfShown = false)
    {
        tint *= node is Button button ? node.Tint * button.Shade : node.Tint;
        if (!(node.Active || asIfShown) || tint.A <= 0)
            return;
        var matrix = Place(node, parent);
        var clip = list.Clip;
        if (node is Mask mask)
            list.Clip = clip.Intersect(mask.Box.Transformed(matrix));
        if (!list.Clip.IsEmpty)
        {
            if (node is not Widget widget || widget.Box.Transformed(matrix).Overlaps(list.Clip))
                node.Draw(list, matrix, tint);
            for (var i = 0; i < node.Children.Count; i++)
                PaintCanvas(node.Children[i], matrix, tint, list);
        }
        list.Clip = clip;
    }

    static Matrix3x2 Place(Node node, in Matrix3x2 parent)
    {
        var matrix = node.LocalMatrix;
        matrix.Translation += node.DrawOffset;
        return matrix * parent;
    }

    readonly record struct Placed(Node Node, Matrix3x2 Matrix, float Z, Color Tint, int Order);
}
