using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Talvo.Game;
using Xna = Microsoft.Xna.Framework;

namespace Talvo.Desktop;

/// <summary>The window: input in, picture and sound out.</summary>
class GameWindow : Xna.Game
{
    public const string Title = "Talvo's Adventure";
    const int IconSize = 128;
    static readonly Vector2 SmallestSize = DrawList.Screen.Size / 4;

    readonly Runtime game;
    readonly DesktopHost host;
    readonly Still? still;
    readonly Action<DrawList> drawGame;
    readonly WindowEvents events = new();
    readonly FramePacer pacer = new();
    readonly Xna.GraphicsDeviceManager graphics;
    Task<SKBitmap?>? icon = Task.Run(() => Sprite.Find("title/icon") is { } sprite ? sprite.Rasterise(IconSize / sprite.Bounds.Size.X) : null);
    Renderer renderer = null!;
    Speaker? speaker;
    bool hasShown, isWarming, isSoundDue;

    /// <summary>A frame has been swapped onto the screen since the last wait.</summary>
    bool isShownSinceWait;

    WindowPlacement placement;

    public GameWindow(Runtime game, DesktopHost host, Still? still)
    {
        (this.game, this.host, this.still) = (game, host, still);
        drawGame = DrawGame;
        placement = KeptPlacement();
        host.Rasters.PixelScale = Letterbox.In(placement.Width, placement.Height).Scale;
        graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = placement.Width,
            PreferredBackBufferHeight = placement.Height,
            HardwareModeSwitch = false,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    /// <summary>What the player reaches first after the start: the village and its pop-ups.</summary>
    static Type[] VillageCode =>
    [
        typeof(home_ui_script), typeof(sword_script), typeof(sword_grid), typeof(blacksmith_script),
        typeof(armor_script), typeof(treasure_script), typeof(summon_script), typeof(shop_script),
        typeof(archive_script), typeof(dark_shop_script), typeof(option_script), typeof(event_script),
        typeof(text_script), typeof(story_script), typeof(story_event),
    ];

    /// <summary>
    /// Classes whose tables take a frame's time to build when they are first used: the story's events are found among all of the
    /// program's types, some 3 ms, at the first stage that a player clears.
    /// </summary>
    static Type[] DearTables => [typeof(story_event)];

    protected IHost Host => host;

    /// <summary>How long the last frame waited, once it was drawn, for its point to be shown: idle, not the frame's work.</summary>
    protected TimeSpan HeldForShowing => pacer.Held;

    /// <summary>Sleeps until a frame is due, and says how many are.</summary>
    protected virtual int WaitForFrames()
    {
        // The last frame is shown already, so what is done now delays nothing unless it runs past the next one's start.
        FeedSpeaker();
        // Where the swaps wait for the display's refresh, the driver may wait at its first call after one instead.
        if (isShownSinceWait && !pacer.DisplayHoldsFrames)
            renderer.AfterShowing();
        isShownSinceWait = false;
        renderer.UseSpareTime(pacer.Left);
        return pacer.Wait();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = Title;
        Sdl.SetWindowMinimumSize(Window.Handle, (int)SmallestSize.X, (int)SmallestSize.Y);
        renderer = new Renderer(GraphicsDevice, host.Rasters);
        Window.ClientSizeChanged += (_, _) => NoteWindowedSize();
        if (placement.FullScreen)
            ToggleFullScreen();
        pacer.DisplayHoldsFrames = Sdl.HoldsFrames();
    }

    protected override void Update(Xna.GameTime time)
    {
        var frames = WaitForFrames();
        // Where the wait was skipped, before the game moves on: the mixer's voices are those of the frames gone by.
        FeedSpeaker();
        events.Deliver(game, renderer.Letterbox);
        if (events.TakeFullScreenToggle())
            ToggleFullScreen();
        for (; frames > 0 && !host.QuitRequested && still is not { HasStopped: true }; frames--)
        {
            game.Frame();
            still?.AfterFrame(game.Scene);
        }

        if (hasShown && !isWarming)
        {
            // Once the first picture is out, so that the start does not share the processor with it.
            CodeWarming.BuildTables(DearTables);
            CodeWarming.Begin(VillageCode, typeof(Runtime).Assembly, typeof(talvo_game).Assembly, typeof(GameWindow).Assembly);
            isWarming = true;
        }

        // Mixed once the frame is shown, in the time before the next is due; opening the sound device can take a while, too.
        isSoundDue = hasShown && !game.Paused;
        ShowIconWhenReady();
        if (host.QuitRequested)
            Exit();
        base.Update(time);
    }

    protected override bool BeginDraw() => !game.Paused && renderer.Compose(drawGame) && base.BeginDraw();

    protected override void Draw(Xna.GameTime time)
    {
        renderer.Paint();
        still?.AfterPaint(renderer.List, host.Rasters.IsSharp);
        hasShown = true;
    }

    protected override void EndDraw()
    {
        // What the driver still draws counts in the frame's time, so that the showing waits only for what is left of the frame's lead.
        Sdl.FinishDrawing();
        pacer.HoldForShowing();
        base.EndDraw();
        isShownSinceWait = true;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            KeepPlacement();
            events.Dispose();
            speaker?.Dispose();
            renderer?.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>Nine tenths of the display, or the screen's own size where that is close.</summary>
    static Vector2 SizeFor(Vector2 display)
    {
        const int steps = 80; // 720 × 1280 is 80 times 9 × 16.
        var room = Math.Min(display.X / DrawList.Width, 0.9f * display.Y / DrawList.Height);
        return DrawList.Screen.Size / steps * (room is >= 1 and < 1.2f ? steps : MathF.Floor(room * steps));
    }

    /// <summary>The window as the player left it, on the screen that it opens on; or, at the first start, nine tenths of that screen.</summary>
    WindowPlacement KeptPlacement()
    {
        var screen = Sdl.UsableDisplaySize();
        if (WindowPlacement.Load(host.DataFolder) is { } kept)
            return kept.ClampedTo(screen, SmallestSize);
        var size = SizeFor(screen);
        return new((int)size.X, (int)size.Y, FullScreen: false);
    }

    void KeepPlacement()
    {
        try
        {
            (placement with { FullScreen = graphics.IsFullScreen }).Save(host.DataFolder);
        }
        catch (Exception fault) when (AtomicFile.IsRefusal(fault))
        {
            host.Log($"The window's size could not be kept: {fault.Message}");
        }
    }

    void NoteWindowedSize()
    {
        if (!graphics.IsFullScreen && Window.ClientBounds is { Width: > 0, Height: > 0 } bounds)
            placement = placement with { Width = bounds.Width, Height = bounds.Height };
    }

    /// <summary>Borderless, over the whole of the display that the window is on, and letterboxed like the window.</summary>
    void ToggleFullScreen()
    {
        // The picture follows the window's real size, so a desktop that refuses to fill the screen gets no cut-off picture.
        var size = graphics.IsFullScreen ? new Xna.Point(placement.Width, placement.Height) : Window.ClientBounds.Size;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.IsFullScreen = !graphics.IsFullScreen;
        graphics.ApplyChanges();
        pacer.DisplayHoldsFrames = Sdl.HoldsFrames();
    }

    void FeedSpeaker()
    {
        if (isSoundDue)
            (speaker ??= new Speaker(host.Log)).Feed(game.Audio);
        isSoundDue = false;
    }

    void DrawGame(DrawList list)
    {
        try
        {
            game.Draw(list);
        }
        catch (Exception fault)
        {
            host.Report(fault);
        }
    }

    void ShowIconWhenReady()
    {
        if (icon is not { IsCompletedSuccessfully: true })
            return;
        using var bitmap = icon.Result;
        icon = null;
        if (bitmap is not null)
            Sdl.SetIcon(Window.Handle, bitmap);
    }
}
