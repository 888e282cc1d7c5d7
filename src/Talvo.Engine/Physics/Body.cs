namespace Talvo.Engine;

/// <summary>Lets an object fall, bounce and be pulled. It moves only while it is dynamic and shown, and never turns.</summary>
public sealed class Body
{
    public const float Gravity = 9.81f;

    // Slower than this, a bounce is over.
    const float RestingSpeed = 90;

    // Overlaps thinner than this are rounding, not contact.
    const float Skin = 0.6f;

    Vector2? settled;
    Vector2 lastMove;

    public Body(Node node)
    {
        Node = node;
        node.Scene.Physics.Bodies.Add(this);
    }

    public Node Node { get; }

    /// <summary>Turning a body static also stops it.</summary>
    public bool Dynamic
    {
        get;
        set => (field, Velocity) = (value, value ? Velocity : default);
    } = true;

    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that the air takes each second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounce { get; set; }

    /// <summary>The share of its sideways speed that it loses in each step on the ground.</summary>
    public float Friction { get; set; } = 0.3f;

    /// <summary>Its own shape; without one it passes through everything.</summary>
    public Collider? Collider { get; set; }

    /// <summary>The layers of the solids that stop it.</summary>
    public int StoppedBy { get; set; }
    public TargetJoint? Joint { get; set; }

    bool Moves => Dynamic && Node.Shown;

    internal void Step(float seconds, List<Collider> colliders)
    {
        if (!Moves)
            return;
        KeepOutOfSolids(colliders);
        var from = Node.Position;
        Velocity = (Velocity - new Vector2(0, Gravity * GravityScale * seconds)) / (1 + Drag * seconds);
        if (Joint is { Enabled: true })
            Velocity = Joint.Pull(from, Velocity, seconds);
        settled = Node.Position = Slide(from, Velocity * seconds, colliders);
        lastMove = Node.Position - from;
    }

    internal void EndFrame(float stepShare, List<Collider> colliders)
    {
        if (Moves)
            KeepOutOfSolids(colliders);
        else
            (settled, lastMove) = (null, default);
        Node.DrawOffset = lastMove * (stepShare - 1);
    }

    /// <summary>The game may move a body by hand; walls stop that too, unless it is a jump to another place.</summary>
    void KeepOutOfSolids(List<Collider> colliders)
    {
        var wanted = Node.Position;
        if (settled is not { } from || !PhysicsWorld.IsTravel(wanted - from))
            lastMove = default;
        else if (wanted != from)
            Node.Position = Slide(from, wanted - from, colliders);
        settled = Node.Position;
    }

    Vector2 Slide(Vector2 from, Vector2 move, List<Collider> colliders)
    {
        if (Collider is not { IsTrigger: false } shape)
            return from + move;
        for (var axis = 0; axis < 2; axis++)
        {
            var free = FreeDistance(shape.At(from), axis, move[axis], colliders);
            from[axis] += free;
            if (free == move[axis])
                continue;
            var velocity = Velocity;
            velocity[axis] = Math.Abs(velocity[axis]) * Bounce < RestingSpeed ? 0 : -velocity[axis] * Bounce;
            if (axis == 1)
                velocity.X *= 1 - Friction;
            Velocity = velocity;
        }
        return from;
    }

    float FreeDistance(Rect box, int axis, float distance, List<Collider> colliders)
    {
        var across = 1 - axis;
        foreach (var other in colliders)
        {
            if (distance == 0 || (other.Layer & StoppedBy) == 0 || other.IsTrigger || other == Collider || !other.Node.Shown)
                continue;
            var solid = other.Bounds;
            if (box.Max[across] <= solid.Min[across] + Skin || box.Min[across] >= solid.Max[across] - Skin)
                continue;
            if (distance > 0 && box.Max[axis] <= solid.Min[axis] + Skin)
                distance = Math.Min(distance, solid.Min[axis] - box.Max[axis]);
            // A falling body that starts partly sunk is lifted out.
            else if (distance < 0 && (axis == 1 ? box.Max.Y > solid.Max.Y : box.Min.X >= solid.Max.X - Skin))
                distance = Math.Max(distance, solid.Max[axis] - box.Min[axis]);
        }
        return distance;
    }
}

/// <summary>A damped spring that pulls a body to a point.</summary>
public sealed class TargetJoint
{
    public bool Enabled { get; set; }
    public Vector2 Target { get; set; }

    /// <summary>Swings a second.</summary>
    public float Frequency { get; set; } = 1.5f;

    /// <summary>At 1 the body arrives without swinging past.</summary>
    public float Damping { get; set; } = 1;

    internal Vector2 Pull(Vector2 position, Vector2 velocity, float seconds)
    {
        // Solved for the end of the step, which stays stable for any stiffness.
        var turn = MathF.Tau * Frequency * seconds;
        return (velocity + (Target - position) * (turn * turn / seconds)) / (1 + 2 * Damping * turn + turn * turn);
    }
}
