namespace Talvo.Engine;

/// <summary>Looks at the world along +z; whatever is nearer than it is not drawn.</summary>
public sealed class Camera : Node
{
    internal Camera(Node world) : base(world, "camera") => LocalZ = -10;

    /// <summary>Half the height of the view, in world units.</summary>
    public float HalfHeight { get; set; } = DrawList.Height / 2f;

    /// <summary>Canvas units to one world unit.</summary>
    public float Zoom => DrawList.Height / 2f / HalfHeight;
}
