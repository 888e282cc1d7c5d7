namespace Talvo.Engine;

/// <summary>The bodies and colliders of one scene.</summary>
internal sealed class PhysicsWorld
{
    // A move longer than this in one step is a jump to another place: nothing on the way is touched.
    const float LongestTravel = 200;

    // Boxes this close are in contact, so that a body resting on the floor touches it.
    const float Reach = 1;

    public List<Body> Bodies { get; } = [];
    public List<Collider> Colliders { get; } = [];
    public List<Collider> Sensors { get; } = [];

    public static bool IsTravel(Vector2 move) => move.LengthSquared() <= LongestTravel * LongestTravel;

    public void Step(float seconds)
    {
        foreach (var body in Bodies)
            body.Step(seconds, Colliders);
        var sensed = 0;
        foreach (var sensor in Sensors)
        {
            Sense(sensor);
            sensed |= sensor.Senses;
        }
        foreach (var collider in Colliders)
            collider.Previous = (collider.Senses != 0 || (collider.Layer & sensed) != 0) && collider.Node.Shown ? collider.Node.Position : null;
    }

    public void EndFrame(float stepShare)
    {
        foreach (var body in Bodies)
            body.EndFrame(stepShare, Colliders);
    }

    void Sense(Collider sensor)
    {
        if (!sensor.Node.Shown)
        {
            sensor.ForgetContacts();
            return;
        }
        foreach (var other in Colliders)
        {
            if ((other.Layer & sensor.Senses) == 0 || other == sensor)
                continue;
            var shown = other.Node.Shown;
            if (sensor.Touching.Contains(other))
            {
                if (!shown || !Meets(sensor.Bounds, other.Bounds, default))
                    sensor.Touching.Remove(other);
            }
            else if (shown && Meets(sensor.Bounds, other.Bounds, Travel(sensor) - Travel(other)))
            {
                sensor.Touching.Add(other);
                Runtime.Current.Guard(other, sensor.Entered!);
            }
        }
    }

    static Vector2 Travel(Collider collider) =>
        collider.Node.Position - collider.Previous is { } move && IsTravel(move) ? move : default;

    /// <summary>Whether a box that arrived by <paramref name="move"/> touched the other anywhere on its way.</summary>
    static bool Meets(Rect box, Rect other, Vector2 move)
    {
        var (first, last) = (0f, 1f);
        for (var axis = 0; axis < 2; axis++)
        {
            // The boxes overlap on this axis while the box is this far back along its way.
            var (near, far) = (box.Min[axis] - other.Max[axis] - Reach, box.Max[axis] - other.Min[axis] + Reach);
            if (move[axis] == 0)
            {
                if (near > 0 || far < 0)
                    return false;
                continue;
            }
            (near, far) = (near / move[axis], far / move[axis]);
            (first, last) = (Math.Max(first, Math.Min(near, far)), Math.Min(last, Math.Max(near, far)));
        }
        return first <= last;
    }
}
