/*
 * Lays captioned cells out on PNG pages 1400 pixels wide. Flow does both steps of the layout,
 * first cells into rows by width and then rows into pages by height, and Write paints and saves
 * the pages. Write is lazy: a page is drawn and saved only as the caller walks the result, which
 * must therefore be enumerated to its end. A cell whose drawing throws is handed to report, and
 * the page goes on.
 */
using SkiaSharp;

namespace Talvo.Dev;

/// <summary>Flows cells into rows, and rows onto pages.</summary>
static class ContactSheet
{
    public const float Gap = 10;
    /// <summary>
    /// This is 1350. A cell of that height takes 1350 + 18 + 10 = 1378 with its caption and gap,
    /// and the page's opening gap makes 1388, which still fits into 1400.
    /// </summary>
    public const float LargestCell = PageSize - 5 * Gap;
    const int PageSize = 1400;
    const float CaptionHeight = 18;
    static readonly SKColor Background = new(0x8f, 0x9b, 0xa8);

    /// <summary>Writes <c>stem.png</c>, <c>stem-2.png</c> and so on, and gives their names.</summary>
    public static IEnumerable<string> Write(string stem, IEnumerable<SheetCell> cells, Action<string, string> report)
    {
        using var font = new SKFont(Fonts.Typeface, 13);
        var number = 0;
        foreach (var page in Flow(Rows(cells, font), row => row.Max(HeightOf), _ => false))
        {
            using var surface = SKSurface.Create(new SKImageInfo(PageSize, (int)(Gap + page.Sum(row => row.Max(HeightOf)))));
            using var painter = new SkiaPainter();
            surface.Canvas.Clear(Background);
            var top = Gap;
            foreach (var row in page)
            {
                // Figures of one row stand on one ground line.
                var (left, height, ground) = (Gap, row.Max(HeightOf), row.Max(cell => -cell.Area.Min.Y));
                foreach (var cell in row)
                {
                    // Area.Min is subtracted because it says where the picture begins relative to
                    // its origin: with Min.X = -40 and left = 10 the origin goes to 50, and the
                    // picture starts at 10. Cells with a ground share the row's largest reach
                    // above the origin, and the others hang from the top of the row.
                    var origin = new Vector2(left - cell.Area.Min.X, top + (cell.HasGround ? ground : -cell.Area.Min.Y));
                    try
                    {
                        Paint(cell, Vector2.Round(origin), surface.Canvas, painter);
                    }
                    catch (Exception error)
                    {
                        report($"{Path.GetFileName(stem)} {cell.Caption}", error.Message);
                    }
                    using var ink = new SKPaint { IsAntialias = true };
                    surface.Canvas.DrawText(cell.Caption, left, top + height - Gap - 2, SKTextAlign.Left, font, ink);
                    left += WidthOf(cell, font);
                }
                top += height;
            }
            var file = ++number == 1 ? $"{stem}.png" : $"{stem}-{number}.png";
            SkiaPainter.SavePng(surface, file);
            yield return file;
        }
    }

    /// <summary>
    /// A caption wider than its picture widens the cell, so that it does not run into the next one.
    /// </summary>
    static float WidthOf(SheetCell cell, SKFont font) => Math.Max(cell.Area.Size.X, font.MeasureText(cell.Caption)) + Gap;

    static float HeightOf(SheetCell cell) => cell.Area.Size.Y + CaptionHeight + Gap;

    static List<List<SheetCell>> Rows(IEnumerable<SheetCell> cells, SKFont font) => Flow(cells, cell => WidthOf(cell, font), cell => cell.StartsRow);

    static List<List<T>> Flow<T>(IEnumerable<T> items, Func<T, float> lengthOf, Func<T, bool> startsRun)
    {
        var runs = new List<List<T>>();
        var used = 0f;
        foreach (var item in items)
        {
            // An item longer than the page gets a run of its own instead of being dropped. With
            // lengths of 450 a run holds three, as 10 + 3 × 450 = 1360, and the fourth would pass
            // 1400.
            if (runs.Count == 0 || startsRun(item) || used + lengthOf(item) > PageSize)
            {
                runs.Add([]);
                used = Gap;
            }
            runs[^1].Add(item);
            used += lengthOf(item);
        }
        return runs;
    }

    static void Paint(SheetCell cell, Vector2 origin, SKCanvas canvas, SkiaPainter painter)
    {
        using var line = new SKPaint { Color = new SKColor(0x50, 0x5a, 0x68), IsAntialias = true, IsStroke = true, StrokeWidth = 1.5f };
        if (cell.HasGround)
            canvas.DrawLine(origin.X + cell.Area.Min.X, origin.Y, origin.X + cell.Area.Max.X, origin.Y, line);

        var list = new DrawList { Clip = new Rect(Vector2.Zero, new(2 * PageSize)) };
        cell.Draw(list, Matrix3x2.CreateTranslation(origin));
        painter.Paint(list, canvas);

        line.Color = SKColors.Magenta;
        // The mark is left out when the origin lies more than one gap outside the picture, where
        // it could land on another cell.
        if (Rect.Around(cell.Area.Center, cell.Area.Size + new Vector2(2 * Gap)).Contains(Vector2.Zero))
            canvas.DrawCircle(origin.X, origin.Y, 2.5f, line);
    }
}
