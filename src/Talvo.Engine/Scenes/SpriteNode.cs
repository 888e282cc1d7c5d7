namespace Talvo.Engine;

/// <summary>A drawing at its own size, with its pivot on the object.</summary>
public class SpriteNode(Node parent, string? sprite = null) : Node(parent)
{
    public Sprite? Sprite { get; set; } = sprite is null ? null : Sprite.Named(sprite);
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; }

    /// <summary>When set, the drawing is stretched (or nine-sliced) to this size around the object.</summary>
    public Vector2? Size { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public override IEnumerable<Sprite> Sprites => Sprite is null ? [] : [Sprite];

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Sprite is null || Alpha <= 0)
            return;
        if (Size is { } size)
            list.AddStretched(Sprite, Rect.Around(Vector2.Zero, size), Flipped(toScreen), Color.Clamped() * tint, Blend);
        else
            list.Add(Sprite, Flipped(toScreen), Color.Clamped() * tint, default, Blend);
    }
}
