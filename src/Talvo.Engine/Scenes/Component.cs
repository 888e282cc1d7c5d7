namespace Talvo.Engine;

/// <summary>A piece of behaviour that lives as long as its scene. Handlers run in the order the components were added.</summary>
public abstract class Component
{
    internal Scene? Owner { get; set; }

    /// <summary>Once, when the scene starts and all of it has been built.</summary>
    protected internal virtual void Start() { }

    /// <summary>Every frame, also while the time scale is 0.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every 0.02 s of game time.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>The game is suspended (minimised) or resumed. No frames run in between.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Starts a step sequence: it runs to its first wait inside this call, and ends with the scene at the latest.</summary>
    public Sequence Run(IEnumerable<Wait> steps) =>
        (Owner ?? throw new InvalidOperationException($"{GetType().Name} is not in a scene.")).Run(steps);
}
