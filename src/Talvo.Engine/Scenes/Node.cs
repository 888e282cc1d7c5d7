namespace Talvo.Engine;

/// <summary>
/// An object of the scene tree: a place, and a parent for others. Y points up. In the world a smaller z is nearer;
/// on the canvas later children lie over earlier ones.
/// </summary>
public class Node
{
    readonly List<Node> children = [];

    public Node(Node parent, string name = "")
    {
        Parent = parent;
        Scene = parent.Scene;
        Name = name;
        parent.children.Add(this);
    }

    internal Node(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public Node? Parent { get; }
    public string Name { get; set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>The object's own flag; see <see cref="Shown"/>.</summary>
    public bool Active { get; set; } = true;

    /// <summary>True while this object and all its parents are active.</summary>
    public bool Shown => Active && (Parent?.Shown ?? true);

    public float LocalX { get; set; }
    public float LocalY { get; set; }
    public float LocalZ { get; set; }
    public float ScaleX { get; set; } = 1;
    public float ScaleY { get; set; } = 1;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Multiplies the colour of this object and everything under it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Shifts only the picture: a physics body is drawn between two of its steps.</summary>
    internal Vector2 DrawOffset { get; set; }

    public Vector2 LocalPosition
    {
        get => new(LocalX, LocalY);
        set => (LocalX, LocalY) = (value.X, value.Y);
    }

    public Vector2 Scale
    {
        get => new(ScaleX, ScaleY);
        set => (ScaleX, ScaleY) = (value.X, value.Y);
    }

    /// <summary>The place in the world, or on the canvas.</summary>
    public Vector2 Position
    {
        get => Parent?.ToRoot(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.FromRoot(value) ?? value;
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>Depth in the world: the sum of the local depths, whatever the scales.</summary>
    public float Z
    {
        get => LocalZ + (Parent?.Z ?? 0);
        set => LocalZ = value - (Parent?.Z ?? 0);
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(ScaleX, ScaleY);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    /// <summary>From this object's coordinates to the world's or the canvas's.</summary>
    public Matrix3x2 Matrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.Matrix;

    /// <summary>The drawings that this object would show now.</summary>
    public virtual IEnumerable<Sprite> Sprites => [];

    public void MoveTo(float x, float y, float z)
    {
        Position = new(x, y);
        Z = z;
    }

    public Vector2 ToRoot(Vector2 local)
    {
        for (var node = this; node.Parent is not null; node = node.Parent)
            local = node.Rotation == 0 ? local * node.Scale + node.LocalPosition : Vector2.Transform(local, node.LocalMatrix);
        return local;
    }

    public Vector2 FromRoot(Vector2 point)
    {
        if (Parent is null)
            return point;
        point = Parent.FromRoot(point) - LocalPosition;
        if (Rotation != 0)
            point = Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(-Rotation)));
        return point / Scale;
    }

    public IEnumerable<Node> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>This object or its nearest parent of that kind.</summary>
    public T? Enclosing<T>() where T : Node => this as T ?? Parent?.Enclosing<T>();

    public override string ToString() => Name.Length > 0 ? Name : $"{GetType().Name} in {Parent}";

    /// <summary>Adds this object's own picture. The matrix takes its y-up coordinates to the screen.</summary>
    protected internal virtual void Draw(DrawList list, in Matrix3x2 toScreen, Color tint) { }

    /// <summary>Drawings and text are laid out with y down.</summary>
    protected static Matrix3x2 Flipped(in Matrix3x2 m) => new(m.M11, m.M12, -m.M21, -m.M22, m.M31, m.M32);
}

/// <summary>An object that moves by itself, such as a figure's animation or a list that glides.</summary>
internal interface IAnimated
{
    /// <summary>Called once a frame with the game seconds that it lasted.</summary>
    void Advance(double seconds);
}
