/*
 * Measures a bare window as the yardstick for the game's own figures. Measure runs the window
 * until it closes itself after 360 frames, then prints the median frame time and the processor
 * load. In each frame Update waits for the pacer and starts the clock, Draw fills the screen, and
 * EndDraw stops the clock. The count of recorded times doubles as the frame number, which moves
 * the sprites and decides when to settle and when to exit.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Talvo.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Talvo.Bench;

/// <summary>What the machine needs for any game of this size: four full-screen layers and 300 sprites.</summary>
sealed class FloorWindow : Xna.Game
{
    const int Frames = 360, SpriteSize = 64;

    /// <summary>The processor is measured after the start has settled.</summary>
    const int SettlingFrames = 60;

    readonly List<double> frameTimes = [];
    readonly FramePacer pacer = new();
    SpriteBatch batch = null!;
    Texture2D layer = null!, sprite = null!;
    long frameStart, settled;
    TimeSpan settledCpu;
    double idleCpu;

    FloorWindow()
    {
        // The manager registers itself with the game, so the reference need not be kept.
        _ = new Xna.GraphicsDeviceManager(this) { PreferredBackBufferWidth = DrawList.Width, PreferredBackBufferHeight = DrawList.Height, PreferredDepthStencilFormat = DepthFormat.None };
        (IsFixedTimeStep, InactiveSleepTime) = (false, TimeSpan.Zero);
    }

    public static void Measure()
    {
        using var window = new FloorWindow();
        window.Run();
        Figures.Print("frame_ms", Figures.Median(window.frameTimes));
        Figures.Print("idle_cpu", window.idleCpu);
    }

    protected override void LoadContent() => (batch, layer, sprite) = (new(GraphicsDevice), Translucent(DrawList.Width, DrawList.Height), Translucent(SpriteSize, SpriteSize));

    protected override void Update(Xna.GameTime time)
    {
        // The clock starts after the wait, so the pacing is not counted as work.
        pacer.Wait();
        frameStart = Stopwatch.GetTimestamp();
    }

    protected override void Draw(Xna.GameTime time)
    {
        GraphicsDevice.Clear(Xna.Color.Black);
        batch.Begin();
        for (var n = 0; n < 4; n++)
            batch.Draw(layer, Xna.Vector2.Zero, Xna.Color.White);
        // The remainders keep each sprite wholly on the screen. The frame count shifts them
        // sideways: sprite 0 stands at x 0 in the first frame and at 1 in the second.
        for (var n = 0; n < 300; n++)
            batch.Draw(sprite, new Xna.Vector2((n * 97 + frameTimes.Count) % (DrawList.Width - SpriteSize), n * 61 % (DrawList.Height - SpriteSize)), Xna.Color.White);
        batch.End();
    }

    protected override void EndDraw()
    {
        // The base call presents the frame, so its time is included.
        base.EndDraw();
        frameTimes.Add(Figures.MillisecondsSince(frameStart));
        if (frameTimes.Count == 1)
            Figures.PrintFirstFrame();
        if (frameTimes.Count == SettlingFrames)
            (settled, settledCpu) = (Stopwatch.GetTimestamp(), Process.GetCurrentProcess().TotalProcessorTime);
        // The load covers the 300 frames after settling.
        if (frameTimes.Count == Frames)
        {
            idleCpu = Figures.CpuSince(settled, settledCpu);
            Exit();
        }
    }

    Texture2D Translucent(int width, int height)
    {
        var (texture, pixels) = (new Texture2D(GraphicsDevice, width, height), new Xna.Color[width * height]);
        // Scaling the colour scales its alpha too, from 255 to 204, which is the premultiplied
        // form that SpriteBatch blends by default.
        Array.Fill(pixels, Xna.Color.Teal * 0.8f);
        texture.SetData(pixels);
        return texture;
    }
}
