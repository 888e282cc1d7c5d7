using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>One frame's picture as quads, back to front, on a screen of 720 × 1280 with the origin at the top left.</summary>
public sealed partial class DrawList
{
    public const int Width = 720;
    public const int Height = 1280;
    public static readonly Rect Screen = new(Vector2.Zero, new(Width, Height));

    /// <summary>Anything magnified further is a flat fill or a glow, which a larger raster would not improve.</summary>
    const float FinestDetail = 6;
    const float FaintestAlpha = 1 / 255f;

    readonly List<Quad> quads = new(2048);

    /// <summary>The layer of the quads being added, if they form one; see <see cref="Quad.Layer"/>.</summary>
    int layer;
    int layers;

    /// <summary>Cuts the quads that are added from now on.</summary>
    public Rect Clip { get; set; } = Screen;

    /// <summary>If set, a drawing that is not measured yet is handed to this and left out, instead of holding up the frame.</summary>
    public Action<Sprite>? DeferMeasuring { get; init; }

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    public void Clear()
    {
        quads.Clear();
        Clip = Screen;
        (layer, layers) = (0, 0);
    }

    /// <summary>The hit tint lifts dark colours to its own.</summary>
    public void Add(Sprite sprite, in Matrix3x2 drawingToScreen, Color tint, Color hitTint = default, Blend blend = Blend.Normal)
    {
        if (CanShow(sprite, tint))
            AddQuad(sprite, sprite.Bounds, drawingToScreen, DetailOf(drawingToScreen), tint, hitTint, blend);
    }

    /// <summary>As large as fits the y-down target, in its own proportions and centred.</summary>
    public void AddFitted(Sprite sprite, Rect target, in Matrix3x2 toScreen, Color tint, Blend blend = Blend.Normal)
    {
        if (!CanShow(sprite, tint))
            return;
        var room = target.Size / sprite.Bounds.Size;
        var fitted = Rect.Around(target.Center, sprite.Bounds.Size * Math.Min(room.X, room.Y));
        Add(sprite, Mapping(sprite.Bounds, fitted) * toScreen, tint, default, blend);
    }

    /// <summary>Fills the y-down target, in nine slices if the sprite has them.</summary>
    public void AddStretched(Sprite sprite, Rect target, in Matrix3x2 toScreen, Color tint, Blend blend = Blend.Normal)
    {
        if (target.IsEmpty || !CanShow(sprite, tint))
            return;
        if (sprite.Slice is not { } slice)
        {
            Add(sprite, Mapping(sprite.Bounds, target) * toScreen, tint, default, blend);
            return;
        }

        // Borders that do not fit shrink together, so that round corners stay round.
        Vector2 near = new(slice.Left, slice.Top), far = new(slice.Right, slice.Bottom);
        var room = target.Size / Vector2.Max(near + far, new(0.001f));
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        var bounds = sprite.Bounds;
        ReadOnlySpan<Vector2> from = [bounds.Min, bounds.Min + near, bounds.Max - far, bounds.Max];
        ReadOnlySpan<Vector2> to = [target.Min, target.Min + near * shrink, target.Max - far * shrink, target.Max];
        var detail = DetailOf(toScreen) * shrink;
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var cell = Cell(to, column, row);
                if (cell.IsEmpty)
                    continue;

                // Borders that meet leave no middle, so the line between them is stretched.
                var source = Cell(from, column, row);
                source = Rect.Around(source.Center, Vector2.Max(source.Size, new(0.1f)));
                AddQuad(sprite, source, Mapping(source, cell) * toScreen, detail, tint, default, blend);
            }
    }

    bool CanShow(Sprite sprite, Color tint)
    {
        if (tint.A < FaintestAlpha)
            return false;
        if (sprite.IsMeasured || DeferMeasuring is null)
            return !sprite.Bounds.IsEmpty;
        DeferMeasuring(sprite);
        return false;
    }

    static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));

    static Matrix3x2 Mapping(Rect from, Rect to)
    {
        var scale = to.Size / from.Size;
        var offset = to.Min - from.Min * scale;
        return new(scale.X, 0, 0, scale.Y, offset.X, offset.Y);
    }

    static float DetailOf(in Matrix3x2 m) =>
        Math.Min(FinestDetail, MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22)));

    void AddQuad(Picture picture, Rect source, in Matrix3x2 toScreen, float detail, Color tint, Color hitTint, Blend blend)
    {
        if (!source.IsEmpty && toScreen.GetDeterminant() != 0 && !Clip.IsEmpty && source.Transformed(toScreen).Overlaps(Clip))
            quads.Add(new Quad(picture, source, toScreen, detail, tint.Clamped(), hitTint.Clamped(), Clip, blend, layer));
    }
}
