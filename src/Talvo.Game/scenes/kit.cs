namespace Talvo.Game;

/// <summary>The pieces that every screen is built from. Places are local to the parent, from centre to centre, y up.</summary>
static partial class kit
{
    const float top_bar_bottom = 573;

    public static readonly Vector2 screen = new(DrawList.Width, DrawList.Height);

    public static readonly Color ink = Color.Hex(0x2a1a24);
    public static readonly Color cream = Color.Hex(0xfff3d0);
    public static readonly Color gold = Color.Hex(0xffc632);
    public static readonly Color lilac = Color.Hex(0xd9c4f0);
    public static readonly Color sky = Color.Hex(0x9fe6ff);
    public static readonly Color rose = Color.Hex(0xff8a8a);

    /// <summary>Running text: wrapped and centred.</summary>
    public static readonly TextStyle body = new() { Size = 26, Outline = 3, OutlineColor = ink, Wrap = true };

    /// <summary>One line that shrinks to fit: names, amounts.</summary>
    public static readonly TextStyle line = body with { Wrap = false };
    public static readonly TextStyle line_left = line with { Align = Align.Left };
    public static readonly TextStyle line_right = line with { Align = Align.Right };

    /// <summary>Effects and explanations in a row.</summary>
    public static readonly TextStyle detail = body with { Size = 20, Outline = 2, Align = Align.Left };
    public static readonly TextStyle heading = line with { Size = 38, Outline = 5 };

    public static Node group(Node parent, float x = 0, float y = 0) => new(parent) { LocalX = x, LocalY = y };

    /// <summary>Panels are nine-sliced to the size; anything else is fitted into it.</summary>
    public static Image image(Node parent, string? sprite, float x, float y, Vector2 size) =>
        new(parent, sprite) { LocalX = x, LocalY = y, Size = size };

    public static Image image(Node parent, string? sprite, float x, float y, float width, float height) =>
        image(parent, sprite, x, y, new(width, height));

    public static Image icon(Node parent, string? sprite, float x, float y, float size) => image(parent, sprite, x, y, size, size);

    /// <summary>A drawing stretched over the whole rectangle.</summary>
    public static Image fill(Node parent, string sprite, float x, float y, Vector2 size) =>
        new(parent, sprite) { LocalX = x, LocalY = y, Size = size, Stretch = true };

    /// <summary>A label that code writes.</summary>
    public static Label label(Node parent, float x, float y, float width, float height, TextStyle style, Color? color = null) =>
        new(parent, style) { LocalX = x, LocalY = y, Size = new(width, height), Color = color ?? Color.White };

    /// <summary>A label that follows the language by itself; see <see cref="keyed"/>.</summary>
    public static Label caption(Node parent, string key, float x, float y, float width, float height, TextStyle style, Color? color = null) =>
        label(parent, x, y, width, height, style, color).keyed(key);

    /// <summary>Binds a label to a text and names it after that. A key without an area is one of the interface's <c>labels</c>.</summary>
    public static Label keyed(this Label label, string key)
    {
        label.Key = key.Contains('/') ? key : "labels/" + key;
        return label.named(key[(key.LastIndexOf('/') + 1)..]);
    }

    /// <summary>A button that shrinks while it is pressed, with nothing on it yet. The handler plays its own sound.</summary>
    public static Button button(Node parent, string? sprite, float x, float y, float width, float height, Action? clicked, bool check_box = false)
    {
        var button = new Button(parent, sprite) { LocalX = x, LocalY = y, Size = new(width, height), Clicked = clicked };
        _ = new btn_script(button, check_box);
        return button;
    }

    /// <summary>A button with a caption, and an icon to the left of it.</summary>
    /// <param name="color">purple, red, green, blue, gold or grey.</param>
    public static Button text_button(Node parent, string color, string? icon_sprite, string key, float x, float y, float width, float height, Action clicked)
    {
        var made = button(parent, "ui/button_" + color, x, y, width, height, clicked);
        var icon_size = icon_sprite is null ? 0 : Math.Min(height * 0.58f, 52);
        if (icon_sprite is not null)
            icon(made, icon_sprite, (icon_size - width) / 2 + 14, 2, icon_size);
        caption(made, key, icon_size / 2, 2, width - icon_size - 30, height - 14, body with { Size = Math.Min(30, height * 0.42f) });
        return made;
    }

    public static Button close_button(Node parent, string key, float y, Action clicked) =>
        text_button(parent, "red", "icon/close", key, 0, y, 260, 72, clicked);

    /// <summary>The red "N" of something new; it starts hidden.</summary>
    public static Image badge(Node parent, float x, float y, string sprite = "icon/badge_new") => icon(parent, sprite, x, y, 34).hidden();

    /// <summary>
    /// The root of a pop-up: hidden, and swallowing the pointer all over the screen, wherever it is moved.
    /// It dims what lies under it; pass 0 where figures of the world must shine through.
    /// </summary>
    public static Image pop_up(Node parent, float dim = 0.62f)
    {
        var root = new Image(parent) { Size = screen * 2, TakesPointer = true, Active = false };
        // A building's screen leaves the counters bright: they are what the player spends there.
        shade(root, parent == play_component.scene.pop_layer ? top_bar_bottom : screen.Y, dim);
        return root;
    }

    /// <summary>Darkens everything below a height.</summary>
    public static void shade(Node parent, float top, float dim = 0.62f) =>
        fill(parent, "ui/white", 0, top - screen.Y, screen * 2).Color = Color.Hex(0x140a20, dim);

    /// <summary>A building's framed screen, with its title on a ribbon that reaches 55 above it and 50 into it.</summary>
    public static Image panel(Node parent, string title_key, float y, float height, float width = 590)
    {
        var frame = image(parent, "ui/panel", 0, y, width, height);
        var ribbon = image(frame, "ui/ribbon", 0, height / 2, 420, 110);
        caption(ribbon, title_key, 0, 2, 280, 54, heading, cream);
        return frame;
    }

    /// <summary>The small frame of a question or a message.</summary>
    public static Image dialog(Node parent, float y, float height, float width = 540) => image(parent, "ui/panel_small", 0, y, width, height);

    /// <summary>A scrolling list in a dark well. Its rows may be 515 wide.</summary>
    public static ScrollList list(Node parent, float y, float height) =>
        new(image(parent, "ui/well", 0, y, 546, height + 12), new(536, height), "ui/scroll_thumb");

    /// <summary>The plate of one row; rows lie 115 apart.</summary>
    public static Image row(Node content, float y, float height = 110) => image(content, "ui/row", 0, y, 510, height);

    public static T hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    public static T transparent<T>(this T graphic) where T : Graphic
    {
        graphic.Alpha = 0;
        return graphic;
    }

    /// <summary>A drive script reaches a named object as <c>scene.NAME</c>.</summary>
    public static T named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }
}
