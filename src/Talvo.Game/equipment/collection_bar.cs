/*
 * Lays a fill and a percentage over a trough; show then redraws both from two counts.
 */
namespace Talvo.Game;

/// <summary>How much of a collection is owned, as a bar and a percentage.</summary>
public sealed class collection_bar
{
    const float width = 340;

    readonly Image bar;

    public collection_bar(Node panel, string caption_key, float y)
    {
        kit.caption(panel, caption_key, -180, y, 170, 34, kit.line_left with { Size = 23 }, kit.lilac);
        var trough = kit.image(panel, "ui/trough", 92, y, width + 12, 36);
        bar = kit.fill(trough, "ui/fill_fever", -width / 2, 0, new(width, 22));
        // The pivot is at the left edge, so that scaling keeps that edge in place.
        bar.Pivot = new(0, 0.5f);
        percent = kit.label(trough, 0, 0, width, 28, kit.line with { Size = 21 });
    }

    public Label percent { get; }

    /// <summary>
    /// The cast keeps the fraction: 5 of 20 scales the fill to 0.25.
    /// </summary>
    public void show(int owned, int all) => (bar.ScaleX, percent.Text) = (Math.Min(1, (float)owned / all), collection_text.of(owned, all));
}
