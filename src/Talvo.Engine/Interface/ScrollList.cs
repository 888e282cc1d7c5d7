namespace Talvo.Engine;

/// <summary>A view onto a taller <see cref="Content"/>, scrolled by wheel and drag at any time scale.</summary>
public sealed class ScrollList : Mask, IAnimated
{
    const float WheelStep = 90;
    const float GlideKept = 0.92f;
    const float ThumbWidth = 8;

    readonly Image? thumb;
    float glide;
    float dragged;
    bool held;

    public ScrollList(Node parent, Vector2 size, string? thumbSprite = null) : base(parent)
    {
        Size = size;
        TakesPointer = true;
        Content = new(new Node(this) { LocalY = size.Y / 2 }) { Size = size, Pivot = new(0.5f, 1) };
        if (thumbSprite is not null)
            thumb = new(this, thumbSprite) { LocalX = (size.X - ThumbWidth) / 2, Pivot = new(0.5f, 1), Stretch = true, Active = false };
        Scene.Animate(this);
    }

    /// <summary>Holds the rows. Its origin is its top centre, its height is the scroll range, and its local y is 0 at the top of the list.</summary>
    public Widget Content { get; }

    float Range => Math.Max(0, Content.Height - Height);

    /// <summary>Scrolls as far as it can to bring an object of the content to the middle of the view.</summary>
    public void ScrollTo(Node node)
    {
        glide = 0;
        ScrollBy(Box.Center.Y - FromRoot(node.Position).Y);
    }

    internal void Wheel(float notches)
    {
        glide = 0;
        ScrollBy(-notches * WheelStep);
    }

    internal void Grab() => (held, glide) = (true, 0);

    internal void Drag(float distance)
    {
        dragged += distance;
        ScrollBy(distance);
    }

    internal void LetGo() => held = false;

    void IAnimated.Advance(double seconds)
    {
        // Placed while hidden too, so that a pop-up readied ahead with its list readies the thumb that it will open with.
        if (!Shown)
        {
            glide = 0;
            PlaceThumb();
            return;
        }
        glide = held ? (glide + dragged) / 2 : Math.Abs(glide) < 0.1f ? 0 : glide * GlideKept;
        dragged = 0;
        ScrollBy(held ? 0 : glide);
    }

    void ScrollBy(float distance)
    {
        Content.LocalY = Math.Clamp(Content.LocalY + distance, 0, Range);
        PlaceThumb();
    }

    /// <summary>Shown only while there is more to scroll to, as long as the view is to the content.</summary>
    void PlaceThumb()
    {
        if (thumb is null || !(thumb.Active = Range > 0))
            return;
        thumb.Size = new(ThumbWidth, Math.Max(40, Height * Height / Content.Height));
        thumb.LocalY = Height / 2 - (Height - thumb.Height) * Math.Min(Content.LocalY / Range, 1);
    }
}
