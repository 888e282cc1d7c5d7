/*
 * Parses small rigs from text and checks the timing, poses and attachments that Skeleton derives
 * from them. Parse supplies the shared Body when a rig includes it, Shown draws a figure and
 * returns its one sprite and position, and FramesUntil steps time until a given animation is
 * current. Expected numbers in the tests follow from the rig texts, so changing a line there
 * shifts positions, durations or the reported line numbers.
 */
namespace Talvo.Tests;

public class RigTests
{
    /// <summary>
    /// Shown doubles the drawing and the unit of 2 halves it, so positions come out as written here
    /// with y negated: the hand at 10 -20 shows at (10, 20), and at (10, 40) in the tall skin.
    /// </summary>
    const string Body = """
        unit 2
        bone hand root 10 -20
        slot weapon hand weapon/000
        skin plain
        skin tall
          bone hand 10 -40
        """;

    /// <summary>
    /// For tall, blow lasts 2 seconds and has no keys, so the hand rests where the skin puts it.
    /// </summary>
    const string Animations = """
        include body
        anim idle 1
        anim blow .5
          hand x 0:0 .5:100:linear
          weapon show .25:weapon/001
        anim blow 2 for tall
        """;

    static Rig Parse(string text) => RigParser.Parse("test", path => path == "rigs/body.part" ? Body : text);

    static (string Sprite, Vector2 At) Shown(Skeleton figure)
    {
        // The clip is far larger than the figure, so nothing is left out for being off screen.
        var list = new DrawList { Clip = Rect.Around(default, new(10_000)) };
        figure.Draw(list, Matrix3x2.CreateScale(2));
        var quad = Assert.Single(list.Quads.ToArray());
        return (((Sprite)quad.Picture).Name, Vector2.Round(quad.ToScreen.Translation));
    }

    static int FramesUntil(Skeleton figure, string animation)
    {
        // The limit of 1000 ends the loop when the animation does not come, and the count then
        // fails the caller's assertion.
        var frames = 0;
        for (; figure.AnimationName != animation && frames < 1000; frames++)
            figure.Advance(1 / 60.0);
        return frames;
    }

    [Theory]
    [InlineData("bone foot leg 0 0", "rigs/test.rig:2", "leg")]
    [InlineData("anim a 1\n  hand x 1:0 .5:1", "rigs/test.rig:3", "out of order")]
    [InlineData("anim a 1\n  hand x 0:0 1:1:wobbly", "rigs/test.rig:3", "wobbly")]
    [InlineData("anim a 1 for short", "rigs/test.rig:2", "short")]
    [InlineData("anim a 1 for tall\n  weapon show 0:cape", "rigs/body.part:5", "cape")]
    public void A_mistake_is_reported_with_its_line(string lines, string place, string clue)
    {
        var error = Assert.Throws<ContentException>(() => Parse($"include body\n{lines}"));
        Assert.StartsWith($"{place}:", error.Message);
        Assert.Contains(clue, error.Message);
    }

    /// <summary>
    /// Idle lasts 1 second. A delay of 0 or less counts from its end: -0.25 gives 0.75 s, or 45
    /// frames, and a loop played for 1.5 s ends its round at 2 s, 30 frames on. A positive delay
    /// counts from its start: 2 s less 0.5 played is 90 frames. If the moment has passed, the next
    /// frame starts it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 60)]
    [InlineData(false, 0, -0.25, 45)]
    [InlineData(false, 3, 0, 1)]
    [InlineData(true, 1.5, 0, 30)]
    [InlineData(true, 0.5, 2, 90)]
    public void A_queued_animation_starts_on_time(bool loop, double played, double delay, int frames)
    {
        var figure = new Skeleton(Parse(Animations));
        // With nothing playing, the delay of 5 is not waited for; idle starts at once.
        figure.AddAnimation("idle", loop, delay: 5);
        figure.Advance(played);
        figure.AddAnimation("blow", false, delay);
        figure.AddAnimation("idle", true);

        Assert.Equal(frames, FramesUntil(figure, "blow"));
        // Blow's half second is 30 frames, or 29 when it began partway into a frame.
        Assert.InRange(FramesUntil(figure, "idle"), 29, 30);
    }

    [Fact]
    public void A_blow_reads_at_once_and_holds_its_last_pose()
    {
        var figure = new Skeleton(Parse(Animations));
        figure.SetAnimation("blow", false);
        figure.Advance(9);
        // Long past its end, the hand stays at 10 + 100 and the weapon keeps the sprite it took on
        // at 0.25 s.
        Assert.Equal(("weapon/001", new Vector2(110, 20)), Shown(figure));

        figure.SetAnimation("blow", false);
        // Even with no time advanced, the hand has visibly left its resting x of 10.
        Assert.InRange(Shown(figure).At.X, 11, 50);
        figure.Advance(0.1);
        // At 0.1 of 0.5 s the hand has gone 20 of its 100, so the early lead is not added on top.
        Assert.Equal(("weapon/000", new Vector2(30, 20)), Shown(figure));
    }

    [Fact]
    public void An_attachment_outlasts_skins_and_animations_but_not_the_setup_pose()
    {
        var figure = new Skeleton(Parse(Animations));
        figure.SetAttachment("weapon", "weapon/036");
        figure.SetSkin("tall");
        figure.SetAnimation("blow", false);
        figure.Advance(1);
        Assert.Equal(("weapon/036", new Vector2(10, 40)), Shown(figure));

        figure.SetToSetupPose();
        Assert.Equal("weapon/000", Shown(figure).Sprite);
        Assert.Throws<UnknownNameException>(() => figure.SetAttachment("weapon", "weapon/999"));
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing()
    {
        var (figure, list) = (new Skeleton(Parse(Animations)), new DrawList());
        var text = TextLayout.Of("1,234", new TextStyle(30, Outline: 3), new(200, 50), "en");
        long Play()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            figure.SetAnimation("blow", false);
            figure.AddAnimation("idle", true);
            for (var frame = 0; frame < 60; frame++)
            {
                list.Clear();
                figure.Advance(1 / 60.0);
                figure.Draw(list, Matrix3x2.Identity);
                list.AddText(text, Matrix3x2.Identity, Color.White);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round makes whatever is created on first use and grows the lists; the second
        // must then allocate nothing on this thread.
        Play();
        Assert.Equal(0, Play());
    }
}
