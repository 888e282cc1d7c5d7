namespace Talvo.Desktop;

/// <summary>
/// The parts of a frame's quads that show, found from the last quad to the first: what an opaque part drawn later hides is
/// left out. Those parts, drawn in the same places with the same texels, give every pixel that shows the colour it had.
/// </summary>
sealed class Occlusion
{
    /// <summary>Smaller opaque parts, such as letters' strokes, hide too little to be worth looking for what lies under them.</summary>
    const float LeastHidingArea = 64 * 64;

    /// <summary>Only a patch this large is cut around what hides part of it; a smaller one is left out only when wholly hidden.</summary>
    const float LeastCutArea = 128 * 128;

    /// <summary>What hides is looked for among this many of the largest opaque parts drawn later.</summary>
    const int MostHiders = 24;

    readonly List<Rect> hiders = [];
    Rect[] seen = new Rect[4096];
    int count;

    /// <summary>In the pictures' units.</summary>
    public ReadOnlySpan<Rect> Parts => seen.AsSpan(0, count);

    public void Clear()
    {
        count = 0;
        hiders.Clear();
    }

    /// <summary>Adds what shows of a quad drawn before all added so far, and says where its parts begin.</summary>
    /// <param name="toWindow">From the picture's units to the window's pixels.</param>
    /// <param name="clip">The window's pixels that the quad may cover.</param>
    /// <param name="solids">Where the picture is opaque, and hides what lies under it.</param>
    /// <param name="isOpaque">Whether the quad shows its picture as it is, upright and with full alpha, so that it hides too.</param>
    public int Add(ReadOnlySpan<Rect> patches, Rect source, in Matrix3x2 toWindow, Rect clip, ReadOnlySpan<Rect> solids, bool isOpaque)
    {
        var first = count;
        (Matrix3x2, Matrix3x2)? ways = IsUpright(toWindow) && Matrix3x2.Invert(toWindow, out var toPicture) ? (toPicture, toWindow) : null;
        foreach (var patch in patches)
        {
            var part = patch.Intersect(source);
            if (!part.IsEmpty)
                See(part, Box(part, toWindow, clip), ways, 0);
        }
        if (!isOpaque)
            return first;
        foreach (var solid in solids)
        {
            var part = solid.Intersect(source);
            if (part.IsEmpty)
                continue;
            // The driver may shift a triangle by up to half a pixel, so a pixel is taken off each side.
            var around = part.Transformed(toWindow);
            var hides = new Rect(around.Min + Vector2.One, around.Max - Vector2.One).Intersect(clip);
            if (!hides.IsEmpty && Area(hides) >= LeastHidingArea)
                Hide(hides);
        }
        return first;
    }

    public static bool IsUpright(in Matrix3x2 m) => m.M12 == 0 && m.M21 == 0;

    /// <summary>Around all the window's pixels that the part may touch: the driver may shift a triangle by up to half a pixel.</summary>
    public static Rect Box(Rect part, in Matrix3x2 toWindow, Rect clip) => Grown(part.Transformed(toWindow)).Intersect(clip);

    /// <summary>Keeps the parts of the picture's rectangle that are not hidden, cutting a large one around what hides part of it.</summary>
    /// <param name="ways">Back from the window and there, for an upright quad; else the part is kept whole or left out.</param>
    /// <param name="firstHider">A piece cut around one that hides is clear of it and of those before it.</param>
    void See(Rect part, Rect box, (Matrix3x2 ToPicture, Matrix3x2 ToWindow)? ways, int firstHider)
    {
        if (box.IsEmpty)
            return;
        for (var index = firstHider; index < hiders.Count; index++)
        {
            var hider = hiders[index];
            if (!hider.Overlaps(box))
                continue;
            if (Inside(box, hider))
                return;
            if (ways is var (toPicture, toWindow) && Area(box) >= LeastCutArea)
            {
                Span<Rect> pieces = stackalloc Rect[4];
                Around(part, hider.Transformed(toPicture), pieces);
                foreach (var piece in pieces)
                    if (piece.Intersect(part) is { IsEmpty: false } kept)
                        See(kept, Grown(kept.Transformed(toWindow)).Intersect(box), ways, index + 1);
                return;
            }
        }
        Keep(part);
    }

    void Keep(Rect part)
    {
        if (count == seen.Length)
            Array.Resize(ref seen, 2 * seen.Length);
        seen[count++] = part;
    }

    /// <summary>Keeps the largest, which hide the most.</summary>
    void Hide(Rect hides)
    {
        if (hiders.Count == MostHiders)
        {
            var smallest = 0;
            for (var index = 1; index < hiders.Count; index++)
                if (Area(hiders[index]) < Area(hiders[smallest]))
                    smallest = index;
            if (Area(hiders[smallest]) >= Area(hides))
                return;
            hiders.RemoveAt(smallest);
        }
        hiders.Add(hides);
    }

    /// <summary>The parts of a rectangle outside another: above, below, left and right of it.</summary>
    static void Around(Rect part, Rect hole, Span<Rect> pieces)
    {
        pieces[0] = new(part.Min, new(part.Max.X, hole.Min.Y));
        pieces[1] = new(new(part.Min.X, hole.Max.Y), part.Max);
        pieces[2] = new(new(part.Min.X, Math.Max(part.Min.Y, hole.Min.Y)), new(hole.Min.X, Math.Min(part.Max.Y, hole.Max.Y)));
        pieces[3] = new(new(hole.Max.X, Math.Max(part.Min.Y, hole.Min.Y)), new(part.Max.X, Math.Min(part.Max.Y, hole.Max.Y)));
    }

    static Rect Grown(Rect rect) => new(rect.Min - Vector2.One, rect.Max + Vector2.One);

    static float Area(Rect rect) => rect.Size.X * rect.Size.Y;

    static bool Inside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
