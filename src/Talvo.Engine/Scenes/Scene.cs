namespace Talvo.Engine;

/// <summary>A world under a camera, a canvas over it, and the components and sequences that move them.</summary>
public class Scene
{
    readonly List<Component> components = [];
    readonly List<Sequence> sequences = [];
    readonly List<IAnimated> animated = [];

    public Scene()
    {
        World = new(this, "world");
        Canvas = new(this, "canvas");
        Camera = new(World);
    }

    public Node World { get; }

    /// <summary>720 × 1280 with the origin in the centre, whatever the camera does.</summary>
    public Node Canvas { get; }
    public Camera Camera { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>While set, no frame or fixed-step handler, sequence or animation runs, and keys are not read.</summary>
    public bool Frozen { get; set; }

    /// <summary>Raised once, before the components start.</summary>
    public event Action? Started;

    internal PhysicsWorld Physics { get; } = new();

    public IEnumerable<Node> Nodes => World.SelfAndDescendants().Concat(Canvas.SelfAndDescendants());

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        return component;
    }

    public Sequence Run(IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(steps);
        sequence.Step();
        if (sequence.IsRunning)
            sequences.Add(sequence);
        return sequence;
    }

    internal void Animate(IAnimated node) => animated.Add(node);

    /// <summary>Calls one handler of every component; a fault in one does not keep the others from running.</summary>
    internal void Notify<T>(T argument, Action<Component, T> handler)
    {
        for (var i = 0; i < components.Count; i++)
            Runtime.Current.Guard((components[i], argument, handler), static call => call.handler(call.Item1, call.argument));
    }

    internal void Notify(Action<Component> handler) => Notify(handler, static (component, handler) => handler(component));

    internal void Start()
    {
        Runtime.Current.Guard(Started);
        Notify(static component => component.Start());
    }

    internal void FixedStep()
    {
        Notify(static component => component.FixedUpdate());
        Physics.Step(Time.FixedDelta);
    }

    internal void Frame(double seconds, float stepShare)
    {
        Notify(static component => component.Update());
        for (var i = 0; i < sequences.Count && !Frozen; i++)
            sequences[i].Advance(seconds);
        sequences.RemoveAll(static sequence => !sequence.IsRunning);
        foreach (var node in animated)
            node.Advance(seconds);
        Physics.EndFrame(stepShare);
    }
}
