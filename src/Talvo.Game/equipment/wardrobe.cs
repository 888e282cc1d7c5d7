namespace Talvo.Game;

/// <summary>The screen of the costumes or of the summons: rows in the order in which they were won, under the figure itself.</summary>
public sealed class wardrobe
{
    const float first_row_y = -67, row_pitch = 115;

    /// <param name="pop_up">Its root.</param>
    /// <param name="area">"armor" or "summon": the start of its captions' keys.</param>
    /// <param name="title_key">Of the ribbon.</param>
    /// <param name="pictures">One for each row.</param>
    /// <param name="use">Called with a row's number.</param>
    public wardrobe(Node pop_up, string area, string title_key, string[] pictures, Action<int> use)
    {
        kit.shade(pop_up, 0);
        var panel = kit.panel(pop_up, title_key, -252, 740);
        collection = new(panel, $"collect_text_{area}", 292);
        content = kit.list(panel, 8, 500).Content;
        rows = [.. pictures.Select((picture, n) => new row(kit.row(content, first_row_y).hidden(), picture, $"{area}_use_text_{n}", () => use(n)))];
        kit.close_button(panel, $"btn_{area}_pop_close_text", -300, play_component.home_ui_script.pop_close);
        flash = frame_flash.shine_image(pop_up, 0, 340, 420);
    }

    public collection_bar collection { get; }
    public Widget content { get; }
    public row[] rows { get; }
    public Image flash { get; }

    public bool has_badge => rows.Any(listed => listed.badge.Active);

    /// <summary>The pictures of every row, for readying them ahead: a row is shown only once it is listed, as the screen opens.</summary>
    public IEnumerable<Sprite> pictures_ahead => rows.SelectMany(listed => pictures_of(listed.root));

    static IEnumerable<Sprite> pictures_of(Node node) => node.Sprites.Concat(node.Children.SelectMany(pictures_of));

    /// <summary>The letters of a stored ownership text, once each and without its fill of zeros.</summary>
    public static string codes_of(string stored) => string.Concat(stored.Where(code => code != '0').Distinct());

    /// <summary>The same part of every row, by the row's number.</summary>
    public family<T> column<T>(Func<row, T> part) => new(0, [.. rows.Select(part)]);

    public void list(IEnumerable<int> numbers, float height)
    {
        content.Height = height;
        foreach (var (place, number) in numbers.Where(number => number >= 0 && number < rows.Length).Index())
            (rows[number].root.Active, rows[number].root.LocalY) = (true, first_row_y - row_pitch * place);
    }

    /// <summary>The row in use shows a tick in place of its button.</summary>
    public void mark_used(int number)
    {
        foreach (var (n, listed) in rows.Index())
            (listed.button.Active, listed.tick.Active) = (n != number, n == number);
    }

    public void badges_hide() => Array.ForEach(rows, listed => listed.badge.Active = false);

    public sealed class row
    {
        internal row(Image plate, string picture, string use_key, Action clicked)
        {
            root = plate;
            kit.tiled_icon(plate, picture, -202, 0, 88);
            level = kit.label(plate, -202, -33, 80, 24, kit.line_right with { Size = 19 });
            badge = kit.badge(plate, -236, 36);
            name = kit.label(plate, -4, 32, 290, 32, kit.line_left with { Size = 23 }, kit.gold);
            skill = kit.label(plate, -4, -16, 290, 58, kit.detail);
            button = kit.text_button(plate, "green", null, use_key, 196, 0, 104, 72, clicked);
            tick = kit.icon(plate, "icon/check", 196, 0, 52);
        }

        public Node root { get; }
        public Label name { get; }
        public Label skill { get; }
        public Label level { get; }
        public Node badge { get; }
        public Button button { get; }
        public Node tick { get; }
    }
}
