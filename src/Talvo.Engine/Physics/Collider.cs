namespace Talvo.Engine;

/// <summary>An upright box that moves with an object, unscaled, and counts only while the object is shown.</summary>
public sealed class Collider
{
    public Collider(Node node, Rect box, int layer = 1)
    {
        (Node, Box, Layer) = (node, box, layer);
        node.Scene.Physics.Colliders.Add(this);
    }

    public Node Node { get; }

    /// <summary>Around the object's position.</summary>
    public Rect Box { get; set; }

    /// <summary>The bit by which bodies and sensors choose what they meet.</summary>
    public int Layer { get; }

    /// <summary>A trigger stops nothing and is stopped by nothing.</summary>
    public bool IsTrigger { get; set; }

    public Rect Bounds => At(Node.Position);

    internal int Senses { get; private set; }
    internal Action<Collider>? Entered { get; private set; }
    internal List<Collider> Touching { get; } = [];
    internal Vector2? Previous { get; set; }

    /// <summary>Calls back after the fixed step in which a contact with a collider of those layers begins, however fast either moves.</summary>
    public void OnContact(int layers, Action<Collider> entered)
    {
        (Senses, Entered) = (layers, entered);
        Node.Scene.Physics.Sensors.Add(this);
    }

    /// <summary>What it touches now counts as a new contact at the next step.</summary>
    public void ForgetContacts() => Touching.Clear();

    internal Rect At(Vector2 position) => new(Box.Min + position, Box.Max + position);
}
