/*
 * Poses the figures of a rig and makes cells of them: one figure for each skin from Skins, and a
 * row of six frames for each animation from Strips. Both go through Posed for a skeleton at a
 * given time, AreaOf to measure it and Cell to draw it on a ground line. Each frame has a Skeleton
 * of its own, because the cell draws it only later, when the page is painted.
 */
namespace Talvo.Dev;

/// <summary>The skins and animation strips of a rig, for a contact sheet.</summary>
static class RigCells
{
    const int FramesPerStrip = 6;

    public static IEnumerable<SheetCell> Skins(Rig rig) => rig.SkinNames.Select(skin =>
    {
        try
        {
            // This is null for a rig without such an animation, and Posed then sets none.
            var idle = rig.AnimationNames.FirstOrDefault(name => name.EndsWith("idle", StringComparison.Ordinal));
            var figure = Posed(rig, skin, idle, 0);
            var area = AreaOf(figure);
            // The caption gives the height above the ground line before the zoom.
            return Cell($"{skin} {-area.Min.Y:0} high", figure, area, area.Size.Y <= 250 ? 1.4f : 1);
        }
        catch (Exception error)
        {
            return SheetCell.Broken(skin, error);
        }
    });

    /// <summary>Without a skin: the default skin's strips, and one for each further version of an animation.</summary>
    public static IEnumerable<SheetCell> Strips(Rig rig, string? skin, string prefix) =>
        from animation in rig.AnimationNames
        where animation.StartsWith(prefix, StringComparison.Ordinal)
        from shown in skin is null ? rig.SkinsWithOwn(animation).Take(1).Prepend(rig.SkinNames.First()).Distinct() : [skin]
        from cell in Strip(rig, shown, animation)
        select cell;

    static IEnumerable<SheetCell> Strip(Rig rig, string skin, string animation)
    {
        var duration = rig.Duration(animation, skin);
        // Dividing by one less than the count includes both ends: an animation of 1 s is shown at
        // 0, 0.2, 0.4, 0.6, 0.8 and 1.
        var times = Enumerable.Range(0, FramesPerStrip).Select(frame => duration * frame / (FramesPerStrip - 1)).ToList();
        var figures = times.ConvertAll(time => Posed(rig, skin, animation, time));
        var areas = figures.ConvertAll(AreaOf);
        var room = ContactSheet.LargestCell - FramesPerStrip * ContactSheet.Gap;
        // One zoom for the whole strip keeps its frames comparable. Six areas 300 wide make 1800
        // against a room of 1350 - 60 = 1290, so the zoom is about 0.72.
        var zoom = Math.Min(0.9f, room / areas.Sum(area => area.Size.X));
        return figures.Select((figure, frame) =>
            Cell(frame == 0 ? $"{animation} ({skin})" : $"{times[frame]:0.00}", figure, areas[frame], zoom) with { StartsRow = frame == 0 });
    }

    static SheetCell Cell(string caption, Skeleton figure, Rect area, float zoom) =>
        new(caption, area.Transformed(Matrix3x2.CreateScale(zoom)), (list, toPage) => figure.Draw(list, Upright(figure, zoom) * toPage)) { HasGround = true };

    static Skeleton Posed(Rig rig, string skin, string? animation, double time)
    {
        var figure = new Skeleton(rig);
        figure.SetSkin(skin);
        if (animation is not null)
            figure.SetAnimation(animation, loop: false);
        figure.Advance(time);
        return figure;
    }

    /// <summary>
    /// The y scale is negative because y grows downwards on the page.
    /// </summary>
    static Matrix3x2 Upright(Skeleton figure, float zoom) => Matrix3x2.CreateScale(figure.Rig.Unit * zoom, -figure.Rig.Unit * zoom);

    static Rect AreaOf(Skeleton figure)
    {
        // This list is only measured and not painted, and its wide clip leaves room for large
        // figures.
        var list = new DrawList { Clip = Rect.Around(default, new(100_000)) };
        figure.Draw(list, Upright(figure, 1));
        // Starting from a small box around the origin keeps the area from being empty when there
        // are no quads, and Strip divides by the widths.
        var area = Rect.Around(default, new(10));
        foreach (var quad in list.Quads)
        {
            var box = quad.Source.Transformed(quad.ToScreen);
            area = new Rect(Vector2.Min(area.Min, box.Min), Vector2.Max(area.Max, box.Max));
        }
        return area;
    }
}
