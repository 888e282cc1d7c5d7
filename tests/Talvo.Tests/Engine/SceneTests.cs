/*
 * Drives an empty scene through HeadlessGame and checks the engine's waits, random draws, physics,
 * pointer, keys and painting. Each test gets its own game, and tests set up nodes or sequences
 * first, then advance frames and look at the outcome. Time.Scale, Rng and Input are reached
 * statically, so a test sets the scale or seed it depends on before it acts.
 */
using Talvo.Dev;

namespace Talvo.Tests;

/// <summary>Time, sequences, physics and the pointer, on an empty scene.</summary>
public sealed class SceneTests : IDisposable
{
    readonly HeadlessGame game = new(static _ => new Scene());

    Scene Scene => game.Runtime.Scene;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At 60 frames a second, frames are wait / scale * 60 * count: 0.15 at scale 0.1 is 1.5 s, or
    /// 90 frames. Long runs and inexact fractions show that rounding does not build up into an
    /// extra frame. A wait of 0 still takes one frame, so three take 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 1800, 108_000)]
    [InlineData(1f, 0.1f, 10, 60)]
    [InlineData(0.1f, 0.15, 1, 90)]
    [InlineData(0.000001f, 0.0000005, 1, 30)]
    [InlineData(1f, 0.0, 3, 3)]
    public void A_wait_ends_on_the_first_frame_at_or_after_its_end(float scale, double wait, int count, int frames)
    {
        Time.Scale = scale;
        var sequence = Scene.Run(Enumerable.Repeat<Wait>(wait, count));
        game.Until(() => !sequence.IsRunning, 2000);
        Assert.Equal(frames, Time.Frame);
    }

    [Fact]
    public void Time_scale_0_holds_game_waits_but_not_real_ones()
    {
        Time.Scale = 0;
        var (held, real) = (Scene.Run([0.01]), Scene.Run([Wait.Real(0.5)]));
        game.Wait(0.5);
        Assert.Equal((true, false), (held.IsRunning, real.IsRunning));
    }

    [Fact]
    public void A_fault_ends_its_own_sequence_only()
    {
        // The first step just waits, so the throw comes out of game.Frame and not out of Run.
        Scene.Run(Enumerable.Range(0, 2).Select(step => step == 0 ? Wait.Frame : throw new InvalidOperationException()));
        var other = Scene.Run([Wait.Frame]);
        Assert.Throws<InvalidOperationException>(game.Frame);
        // The sequence started after the faulty one still finishes in that same frame.
        Assert.False(other.IsRunning);
    }

    /// <summary>
    /// The second bound is excluded whichever way the range runs, so -20 to -24 gives -23 to -20.
    /// Equal bounds give that number.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(5, 5, 5, 5)]
    [InlineData(-20, -24, -23, -20)]
    public void Random_integers_never_reach_the_far_end(int from, int until, int least, int most)
    {
        // With so few possible values, 300 draws are all but certain to meet both ends.
        var drawn = Enumerable.Range(0, 300).Select(_ => Rng.Range(from, until)).ToList();
        Assert.Equal((least, most), (drawn.Min(), drawn.Max()));
    }

    [Fact]
    public void Draws_foreseen_are_the_next_ones_and_are_drawn_once()
    {
        Rng.Seed(3);
        // The inner Foresee starts after the outer's first draw, so second is the number that
        // follows first. Both are then given back, as the repeated draws below show.
        var (first, second) = Rng.Foresee(() => (Rng.Range(0, 1000), Rng.Foresee(() => Rng.Range(0f, 1f))));
        Assert.Equal(first, Rng.Foresee(() => Rng.Range(0, 1000)));
        Assert.Equal((first, second), (Rng.Range(0, 1000), Rng.Range(0f, 1f)));
    }

    [Fact]
    public void A_thrown_body_bounces_comes_to_rest_and_follows_its_joint()
    {
        // The floor's top is at y 0. The coin's box is 40 high around its centre, so it must come
        // to rest at y 20.
        _ = new Collider(new(Scene.World), new(new(-5000, -100), new(5000, 0)));
        var coin = new Node(Scene.World) { LocalY = 50 };
        var body = new Body(coin) { Collider = new(coin, Rect.Around(default, new(40)), 2), StoppedBy = 1, GravityScale = 300, Bounce = 0.4f, Velocity = new(200, 1200), Joint = new() };
        // Falling and then rising again proves a bounce; waiting for rest alone would not.
        game.Until(() => body.Velocity.Y < 0, 1);
        game.Until(() => body.Velocity.Y > 0, 1);
        game.Wait(2);
        Assert.Equal(20, coin.Y, 0.01);
        Assert.InRange(body.Velocity.Length(), 0, 1);

        (body.GravityScale, body.Joint.Target, body.Joint.Enabled) = (100, new(0, 800), true);
        // The joint's target at 800 lifts the resting coin against gravity.
        game.Until(() => coin.Y > 700, 0.6);
    }

    [Fact]
    public void A_thin_trigger_is_met_once_at_any_speed_but_not_by_a_jump_across_it()
    {
        _ = new Collider(new(Scene.World) { LocalX = 500 }, Rect.Around(default, new(2, 100)), 2) { IsTrigger = true };
        var runner = new Node(Scene.World);
        var contacts = 0;
        new Collider(runner, Rect.Around(default, new(2))).OnContact(2, _ => contacts++);
        // At 7000 a second the runner covers about 117 units a frame and would step over the
        // trigger, 2 wide, if only its end positions were tested.
        var body = new Body(runner) { GravityScale = 0, Velocity = new(7000, 0) };
        game.Wait(0.2);
        (body.Dynamic, runner.X) = (false, 0);
        // Setting X back to 0 carries the runner across the trigger again without travelling,
        // which must not count as a contact.
        game.Wait(0.2);
        Assert.Equal(1, contacts);
    }

    [Fact]
    public void A_pop_up_blocks_what_lies_under_it_and_a_drag_scrolls_without_clicking()
    {
        // With game time held, the clicks and scrolling below have to work without it.
        Time.Scale = 0;
        var list = new ScrollList(Scene.Canvas, new(500, 400));
        list.Content.Height = 1000;
        var (clicks, releases) = (0, 0);
        var row = new Button(list.Content) { LocalY = -900, Size = new(500, 100), Clicked = () => clicks++, Released = () => releases++ };
        Assert.False(game.CanClick(row));
        game.Click(row);
        // The row began below the visible part. Click scrolled to it, as far as the content goes:
        // 1000 - 400 = 600.
        Assert.Equal((1, 600), (clicks, list.Content.LocalY));

        var input = game.Runtime.Input;
        input.PointerDown(row.Position);
        input.PointerMove(row.Position - new Vector2(0, 50));
        input.PointerUp(row.Position - new Vector2(0, 50));
        // The drag and the wheel arrive before a single frame. Dragging down 50 takes the content
        // from 600 towards 550, and the wheel moves it further the same way.
        input.Wheel(default, 1);
        game.Frame();
        // The drag ends in a release but not a click, so only releases has grown.
        Assert.Equal((1, 2), (clicks, releases));
        Assert.InRange(list.Content.LocalY, 400, 460);

        _ = new Widget(Scene.Canvas, "pop-up") { Size = new(720, 1280), TakesPointer = true };
        Assert.Contains("covered by pop-up", Assert.Throws<DriveException>(() => game.Click(row)).Message);
    }

    [Fact]
    public void Keys_that_arrive_together_are_all_seen_in_their_order()
    {
        Key[] keys = [Key.Right, Key.Left, Key.Left];
        foreach (var key in keys)
        {
            // Every press and release comes before the first frame, so each must be held back for
            // a frame of its own or the two Lefts would merge.
            game.Runtime.Input.KeyDown(key);
            game.Runtime.Input.KeyUp(key);
        }
        foreach (var key in keys)
        {
            game.Frame();
            Assert.True(Input.WasPressed(key));
        }
    }

    [Fact]
    public void A_hidden_pop_up_is_painted_ahead_as_it_would_be_shown_and_stays_hidden()
    {
        // Position, scale and tint on the parent show that painting ahead takes in what the pop-up
        // inherits.
        var place = new Node(Scene.Canvas) { LocalX = 40, LocalY = -30, ScaleX = 0.8f, ScaleY = 0.8f, Tint = Color.White with { A = 0.5f } };
        var pop_up = new Image(place, "ui/panel") { Size = new(500, 400), Active = false };
        _ = new Label(pop_up, new TextStyle { Size = 30, Outline = 3 }) { Size = new(400, 60), Text = "Hans" };
        // A child hidden in its own right must stay out of both lists.
        _ = new Image(pop_up, "ui/white") { Size = new(50, 50), Active = false };

        var ahead = new DrawList();
        ScenePainter.PaintAhead(pop_up, ahead);
        Assert.False(pop_up.Active);
        pop_up.Active = true;
        var shown = new DrawList();
        game.Runtime.Draw(shown);
        // Each outlined letter makes two quads, so "Hans" gives 8. This also proves that the lists
        // compared next contain the text.
        Assert.Equal(2 * "Hans".Length, shown.Quads.ToArray().Count(quad => quad.Picture is Glyph));
        Assert.Equal(shown.Quads.ToArray(), ahead.Quads.ToArray());
    }
}
