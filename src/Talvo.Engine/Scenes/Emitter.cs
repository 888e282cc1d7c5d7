namespace Talvo.Engine;

/// <summary>One kind of particle in a burst. Pairs are the least and the most; angles are degrees, 90 being up.</summary>
public sealed record Burst(string Sprite, int Count, Color Color)
{
    public (float, float) Speed { get; init; } = (200, 500);
    public (float, float) Angle { get; init; } = (0, 360);
    public (float, float) Size { get; init; } = (0.7f, 1.2f);

    /// <summary>The size at the end of a particle's life, over its first.</summary>
    public float Growth { get; init; } = 0.4f;
    public float Gravity { get; init; }
    public float Drag { get; init; } = 3;

    /// <summary>Degrees a second, either way; at 0 a particle points along its flight.</summary>
    public float Spin { get; init; }
    public Vector2 Offset { get; init; }
    public Blend Blend { get; init; }
}

/// <summary>
/// A one-shot spray of particles. Each is a formula of the time since <see cref="Play"/>, so an emitter costs nothing
/// unless it is drawn, and it leaves the game's random numbers alone.
/// </summary>
public sealed class Emitter(Node parent, float duration, params Burst[] bursts) : Node(parent)
{
    readonly Sprite[] sprites = [.. bursts.Select(burst => Sprite.Named(burst.Sprite))];
    double started = double.NegativeInfinity;
    uint seed;

    public bool IsPlaying => Time.Now - started < duration;

    public override IEnumerable<Sprite> Sprites => sprites;

    public void Play() => (started, seed) = (Time.Now, (uint)Time.Frame);

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (!IsPlaying)
            return;
        var age = (float)(Time.Now - started);
        var noise = seed * 2654435761 + 1;
        for (var kind = 0; kind < bursts.Length; kind++)
            for (var i = 0; i < bursts[kind].Count; i++)
                DrawParticle(list, toScreen, tint, kind, age, ref noise);
    }

    void DrawParticle(DrawList list, in Matrix3x2 toScreen, Color tint, int kind, float age, ref uint noise)
    {
        var burst = bursts[kind];
        var life = age / (duration * Pick((0.6f, 1), ref noise));
        var angle = float.DegreesToRadians(Pick(burst.Angle, ref noise));
        var speed = Pick(burst.Speed, ref noise);
        var size = Pick(burst.Size, ref noise) * float.Lerp(1, burst.Growth, life);
        var spin = float.DegreesToRadians(Pick((-burst.Spin, burst.Spin), ref noise));
        if (life >= 1)
            return;

        var travel = speed * (burst.Drag > 0 ? (1 - MathF.Exp(-burst.Drag * age)) / burst.Drag : age);
        var place = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(angle - MathF.PI / 2 + spin * age);
        place.Translation = burst.Offset + new Vector2(MathF.Cos(angle) * travel, MathF.Sin(angle) * travel - burst.Gravity * age * age / 2);
        var fade = Color.Grey(1, Math.Min(1, 3 * (1 - life)));
        list.Add(sprites[kind], Flipped(place * toScreen), burst.Color * tint * fade, default, burst.Blend);
    }

    static float Pick((float Least, float Most) range, ref uint noise)
    {
        noise = noise * 1664525 + 1013904223;
        return float.Lerp(range.Least, range.Most, ((noise ^ noise >> 15) & 0xFFFF) / 65535f);
    }
}
