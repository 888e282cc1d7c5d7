namespace Talvo.Game;

/// <summary>The scrolling boxes of the sword list and of the blacksmith's recipes. Box k holds the k-th sword listed.</summary>
public sealed class sword_grid
{
    const int columns = 5, row_height = 110, column_width = 103;

    readonly family<Image> icons = new(0, swords.count - 1);

    public sword_grid(ScrollList list, Action<int> clicked)
    {
        content = list.Content;
        for (var n = 0; n < swords.count; n++)
        {
            var box = n;
            boxes[n] = kit.button(content, "ui/tile_0", (n % columns - 2) * column_width - 3, -55 - n / columns * row_height, 98, 102, () => clicked(box)).hidden();
            icons[n] = kit.icon(boxes[n], null, 0, 0, 86);
            badges[n] = kit.badge(boxes[n], 32, 34);
        }
        frame = kit.image(content, "ui/select_frame", 10000, 10000, 110, 114);
    }

    public Widget content { get; }
    public Node frame { get; }
    public family<Button> boxes { get; } = new(0, swords.count - 1);
    public family<Image> badges { get; } = new(0, swords.count - 1);
    public List<int> listed { get; private set; } = [];

    public bool has_badge => badges.Any(badge => badge.Active);

    /// <summary>A badge stays with its sword until it is taken, wherever the sword moves in the list.</summary>
    public void fill(List<int> sword_numbers, Func<int, Sprite> picture, int newest)
    {
        var marked = new List<int>();
        for (var box = 0; box < listed.Count; box++)
            if (badges[box].Active)
                marked.Add(listed[box]);
        marked.Add(newest);
        listed = sword_numbers;
        content.Height = row_height * (listed.Count / columns + 1);
        for (var box = 0; box < swords.count; box++)
        {
            boxes[box].Active = box < listed.Count;
            badges[box].Active = box < listed.Count && marked.Contains(listed[box]);
            if (box < listed.Count)
                (boxes[box].Sprite, icons[box].Sprite) = (swords.tile(listed[box]), picture(listed[box]));
        }
    }

    /// <summary>Hides a box's badge; true if it had one.</summary>
    public bool badge_take(int box)
    {
        var had = badges[box].Active;
        badges[box].Active = false;
        return had;
    }

    public void badges_hide()
    {
        foreach (var badge in badges)
            badge.Active = false;
    }
}
