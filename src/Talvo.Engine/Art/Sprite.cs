using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>The widths of a nine-slice drawing's borders, which keep their size when it is stretched.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom);

/// <summary>
/// One drawing of <c>content/art/</c>. Finding it only reads text; Skia is first used when it is measured or painted. A drawing
/// of the program's pack comes recorded and measured.
/// </summary>
public sealed class Sprite : Picture
{
    static readonly ConcurrentDictionary<string, Sprite> ByName = new();

    readonly ArtGroup group;
    readonly Rect? viewBox;
    /// <summary>The commands, and the box of their ink where the drawing gives none.</summary>
    readonly Lazy<(KeptRecording Commands, Rect Ink)> recording;

    /// <param name="element">Read here for the drawing's box, and not kept: its group finds it again to record it.</param>
    internal Sprite(string name, ArtGroup group, string id, XElement element)
    {
        Name = name;
        this.group = group;
        if (FourNumbers(element, "viewBox") is [var x, var y, var width, var height])
            viewBox = new Rect(new(x, y), new(x + width, y + height));
        if (FourNumbers(element, "slice") is [var left, var top, var right, var bottom])
            Slice = new Slice(left, top, right, bottom);
        recording = new(() =>
        {
            try
            {
                using var picture = SvgRecorder.Record(SvgExpander.Expand(group.FindElement(id)!));
                return (new KeptRecording(picture), viewBox.HasValue ? default : Measure(picture));
            }
            finally
            {
                group.Recorded();
            }
        });
    }

    /// <param name="drawing">The drawing as the program's pack holds it.</param>
    internal Sprite(string name, ArtGroup group, PackedDrawing drawing)
    {
        Name = name;
        this.group = group;
        viewBox = drawing.ViewBox;
        Slice = drawing.Slice;
        recording = new((drawing.Commands, drawing.Ink));
    }

    public string Name { get; }
    public Slice? Slice { get; }
    public override Rect Bounds => viewBox ?? recording.Value.Ink;

    /// <summary>Whether <see cref="Bounds"/> is known without reading the drawing's shapes, which takes milliseconds.</summary>
    public bool IsMeasured => viewBox.HasValue || recording.IsValueCreated;

    /// <summary>Whether its commands are at hand: recorded already, or taken from the program's pack.</summary>
    public bool IsRecorded => recording.IsValueCreated;

    public string Group => group.Name;

    internal Rect? ViewBox => viewBox;

    /// <summary>Records the drawing if that is not done yet.</summary>
    internal (KeptRecording Commands, Rect Ink) Recording => recording.Value;

    public static IEnumerable<string> Groups => ArtGroup.Names;

    public static IEnumerable<Sprite> InGroup(string group) => ArtGroup.Named(group).Sprites;

    public static Sprite Named(string name) => Find(name) ?? throw new UnknownNameException("drawing", name);

    public static bool Exists(string name) => Find(name) is not null;

    public static Sprite? Find(string name)
    {
        if (ByName.TryGetValue(name, out var known))
            return known;
        var slash = name.LastIndexOf('/');
        var sprite = slash < 0 ? null : ArtGroup.Named(name[..slash]).FindSprite(name[(slash + 1)..]);
        return sprite is null ? null : ByName[name] = sprite;
    }

    /// <summary>Does the slow part of the first rasterising in advance.</summary>
    public void Load() => _ = recording.Value;

    public override string ToString() => Name;

    private protected override void Paint(SKCanvas canvas)
    {
        using var picture = recording.Value.Commands.NewPicture();
        canvas.DrawPicture(picture);
    }

    static float[]? FourNumbers(XElement element, string attribute)
    {
        if ((string?)element.Attribute(attribute) is not { } text)
            return null;
        return SvgNumbers.Parse(text) is { Length: 4 } numbers
            ? numbers
            : throw new ContentException(ArtGroup.PlaceOf(element), $"{attribute} takes four numbers");
    }

    // A recording's box reaches to the curves' control points, so it is trimmed to the ink of a small raster.
    static Rect Measure(SKPicture recording)
    {
        const float longestSide = 192;
        var cull = recording.CullRect;
        if (cull.IsEmpty)
            return default;
        var loose = new Rect(new(cull.Left, cull.Top), new(cull.Right, cull.Bottom));
        var size = Vector2.Max(Vector2.One, Vector2.Round(loose.Size * Math.Min(1, longestSide / Math.Max(cull.Width, cull.Height))));
        using var bitmap = Rasterise(loose, (int)size.X, (int)size.Y, canvas => canvas.DrawPicture(recording));

        var pixels = bitmap.GetPixelSpan();
        Vector2 min = size, max = Vector2.Zero;
        for (int y = 0, alpha = 3; y < (int)size.Y; y++)
            for (var x = 0; x < (int)size.X; x++, alpha += 4)
                if (pixels[alpha] != 0)
                    (min, max) = (Vector2.Min(min, new(x, y)), Vector2.Max(max, new(x + 1, y + 1)));
        if (max == Vector2.Zero)
            return default;

        // A clear margin keeps the edges of a turned quad smooth.
        var pixel = loose.Size / size;
        return new Rect(loose.Min + (min - Vector2.One) * pixel, loose.Min + (max + Vector2.One) * pixel);
    }
}
