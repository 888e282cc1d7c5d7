namespace Talvo.Engine;

/// <summary>A rectangle of the canvas.</summary>
public class Widget(Node parent, string name = "") : Node(parent, name)
{
    public Vector2 Size { get; set; }

    /// <summary>Where in the rectangle the object's origin lies: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Whether the pointer stops here instead of reaching what lies beneath.</summary>
    public bool TakesPointer { get; set; }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the object's own coordinates.</summary>
    public Rect Box => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    /// <summary>The rectangle on the canvas.</summary>
    public Rect CanvasBox => Box.Transformed(Matrix);

    public bool Covers(Vector2 canvasPoint) => Box.Contains(FromRoot(canvasPoint));

    /// <summary>From y-down coordinates around the rectangle's centre to the screen.</summary>
    protected Matrix3x2 Centred(in Matrix3x2 toScreen) => Flipped(Matrix3x2.CreateTranslation(Box.Center) * toScreen);
}

/// <summary>Cuts its children to its rectangle, for the eye and for the pointer.</summary>
public class Mask(Node parent, string name = "") : Widget(parent, name);

/// <summary>A widget with a colour.</summary>
public abstract class Graphic(Node parent) : Widget(parent)
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}

/// <summary>A drawing in a rectangle: nine-sliced if it has slices, else fitted whole unless <see cref="Stretch"/> is set.</summary>
public class Image(Node parent, string? sprite = null) : Graphic(parent)
{
    public Sprite? Sprite { get; set; } = sprite is null ? null : Sprite.Named(sprite);
    public bool Stretch { get; set; }
    public Blend Blend { get; set; }

    public override IEnumerable<Sprite> Sprites => Sprite is null ? [] : [Sprite];

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Sprite is null || Alpha <= 0)
            return;
        var target = Rect.Around(Vector2.Zero, Size);
        if (Stretch || Sprite.Slice is not null)
            list.AddStretched(Sprite, target, Centred(toScreen), Color.Clamped() * tint, Blend);
        else
            list.AddFitted(Sprite, target, Centred(toScreen), Color.Clamped() * tint, Blend);
    }
}

/// <summary>An image that answers the pointer, at any time scale.</summary>
public class Button : Image
{
    public Button(Node parent, string? sprite = null) : base(parent, sprite) => TakesPointer = true;

    /// <summary>While false the button is dimmed and swallows the pointer without answering.</summary>
    public bool Interactable { get; set; } = true;
    public Action? Pressed { get; set; }

    /// <summary>Follows every press, wherever and however it ends.</summary>
    public Action? Released { get; set; }

    /// <summary>A press that ended on the button without becoming a drag.</summary>
    public Action? Clicked { get; set; }

    internal bool Hovered { get; set; }
    internal Color Shade => Color.Grey(!Interactable ? 0.55f : Hovered ? 0.9f : 1);
}
