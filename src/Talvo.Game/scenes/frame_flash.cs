namespace Talvo.Game;

/// <summary>A burst of light over something gained. Its last frame is the empty one after it.</summary>
static class frame_flash
{
    public static IEnumerable<Wait> play(Image image, double frame_time = 0.033)
    {
        var frames = sprite_script.numbered("fx/reveal_", 10);
        image.Alpha = 1;
        for (var frame = 0; frame < frames.count - 1; frame++)
        {
            image.Sprite = frames[frame];
            yield return frame_time;
        }
        image.Alpha = 0;
    }

    public static Image image(Node parent, float x, float y, float size) => kit.icon(parent, "fx/reveal_0", x, y, size).transparent();
}
