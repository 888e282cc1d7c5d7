namespace Talvo.Game;

/// <summary>Short bursts of light over something gained, equipped or forged. Their pictures rest at alpha 0.</summary>
static class frame_flash
{
    const double frame_seconds = 0.033;

    public static Image image(Node parent, float x, float y, float size, string first = "fx/reveal_0") => kit.icon(parent, first, x, y, size).transparent();

    public static Image shine_image(Node parent, float x, float y, float size) => image(parent, x, y, size, "fx/shine_0");

    public static IEnumerable<Wait> play(Image image, double frame_time = frame_seconds) => frames("fx/reveal_", 9, frame_time, shown_on(image));

    public static IEnumerable<Wait> hammer(Image image) => frames("fx/hammer_", 5, frame_seconds, shown_on(image));

    /// <summary>In real time, as the sword list can be opened over a paused fight.</summary>
    public static IEnumerable<Wait> shine(Image image) => frames("fx/shine_", 5, Wait.Real(frame_seconds), shown_on(image));

    public static IEnumerable<Wait> shine(SpriteNode node) => frames("fx/shine_", 5, frame_seconds, (sprite, alpha) => (node.Sprite, node.Alpha) = (sprite, alpha));

    static Action<Sprite, float> shown_on(Image image) => (sprite, alpha) => (image.Sprite, image.Alpha) = (sprite, alpha);

    static IEnumerable<Wait> frames(string prefix, int count, Wait each, Action<Sprite, float> show)
    {
        var table = sprite_script.numbered(prefix, count);
        foreach (var sprite in table.sprite_img)
        {
            show(sprite, 1);
            yield return each;
        }
        show(table[0], 0);
    }
}
