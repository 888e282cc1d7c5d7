namespace Talvo.Game;

// The pieces of screens that sell something.
static partial class kit
{
    /// <summary>A picture on a coloured tile.</summary>
    public static Image tiled_icon(Node parent, string? sprite, float x, float y, float size, int grade = 3) =>
        icon(icon(parent, $"ui/tile_{grade}", x, y, size), sprite, 0, 0, size * 0.88f);

    public static Label gem_price(Node parent, float x, float y, float size = 22) => price(parent, "icon/gem", x, y, size);

    /// <summary>A currency's icon with an amount to the right of it.</summary>
    public static Label price(Node parent, string currency, float x, float y, float size)
    {
        icon(parent, currency, x - 1.7f * size, y, 1.25f * size);
        return label(parent, x + 0.6f * size, y, 3.3f * size, 1.4f * size, line with { Size = size }, cream);
    }

    /// <summary>A button with its caption over its price in gems.</summary>
    public static (Button button, Label price) gem_button(Node parent, string key, float x, float y, float width, Action clicked)
    {
        var made = button(parent, "ui/button_green", x, y, width, 82, clicked);
        caption(made, key, 0, 18, width - 18, 30, line with { Size = 22 });
        return (made, gem_price(made, 0, -13, 20));
    }
}
