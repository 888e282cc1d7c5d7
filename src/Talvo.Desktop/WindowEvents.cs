/*
 * Collects SDL's events as they happen and hands them to the game when Deliver is called. Note,
 * which SDL calls, only queues them; Deliver pumps SDL so that new ones reach Note, then empties
 * the queue in order, sending window changes to the runtime and the rest to its input. The
 * full-screen keys reach neither: they set a flag that TakeFullScreenToggle reads and clears.
 * Dispose ends the watch.
 */
namespace Talvo.Desktop;

/// <summary>Passes on keys, the mouse and the window's state. It listens to events, as polling would miss a tap shorter than a frame.</summary>
sealed class WindowEvents : IDisposable
{
    const byte LeftButton = 1;
    const int Return = 40, F11 = 68, KeypadEnter = 88;
    const ushort AltKeys = 0x300;

    readonly Queue<Sdl.Event> events = new(64);
    /// <summary>
    /// Held in a field because SDL has only a native pointer to it: without a managed reference the
    /// collector could free the delegate while events still arrive.
    /// </summary>
    readonly Sdl.EventWatch watch;
    Vector2 pointer;
    bool fullScreenAsked;

    public WindowEvents()
    {
        watch = Note;
        Sdl.AddEventWatch(watch, 0);
    }

    public void Deliver(Runtime game, Letterbox letterbox)
    {
        Sdl.PumpEvents();
        // Input that comes while the game is paused is taken off the queue and dropped, not saved
        // for later. Window changes must still pass, as they are what ends the pause here.
        while (events.TryDequeue(out var happened))
            if (happened.Type == Sdl.EventType.Window)
                DeliverChange(happened.WindowChange, game);
            else if (!game.Paused)
                DeliverInput(happened, game.Input, letterbox);
    }

    public void Dispose() => Sdl.RemoveEventWatch(watch, 0);

    /// <summary>Whether F11 or Alt+Enter has been pressed since the last call.</summary>
    public bool TakeFullScreenToggle()
    {
        var asked = fullScreenAsked;
        fullScreenAsked = false;
        return asked;
    }

    int Note(nint context, in Sdl.Event happened)
    {
        // Other kinds may be raised on other threads.
        if (happened.Type is >= Sdl.EventType.Window and <= Sdl.EventType.Wheel)
            events.Enqueue(happened);
        return 0;
    }

    static void DeliverChange(Sdl.WindowChange change, Runtime game)
    {
        switch (change)
        {
            case Sdl.WindowChange.Minimised:
                game.SetFocused(false);
                game.SetPaused(true);
                break;
            case Sdl.WindowChange.Restored or Sdl.WindowChange.Maximised:
                game.SetPaused(false);
                break;
            case Sdl.WindowChange.FocusGained:
                game.SetPaused(false);
                game.SetFocused(true);
                break;
            case Sdl.WindowChange.FocusLost:
                game.SetFocused(false);
                break;
        }
    }

    void DeliverInput(in Sdl.Event happened, Input input, Letterbox letterbox)
    {
        // Other kinds hold no position in these fields: a key's modifiers share the bytes of
        // MouseY. A wheel event therefore uses the pointer's last known place.
        if (happened.Type is Sdl.EventType.MouseMotion or Sdl.EventType.MouseDown or Sdl.EventType.MouseUp)
            pointer = letterbox.ToCanvas(happened.MouseX, happened.MouseY);
        var isOnScreen = Rect.Around(default, DrawList.Screen.Size).Contains(pointer);
        switch (happened.Type)
        {
            case Sdl.EventType.KeyDown when happened.KeyRepeat == 0 && TogglesFullScreen(happened):
                fullScreenAsked = true;
                break;
            case Sdl.EventType.KeyDown when happened.KeyRepeat == 0 && KeyOf(happened.Scancode) is { } key:
                input.KeyDown(key);
                break;
            case Sdl.EventType.KeyUp when KeyOf(happened.Scancode) is { } key:
                input.KeyUp(key);
                break;
            case Sdl.EventType.MouseMotion:
                input.PointerMove(pointer);
                break;
            case Sdl.EventType.MouseDown when happened.MouseButton == LeftButton && isOnScreen:
                input.PointerDown(pointer);
                break;
            // Unlike a press, a release counts off the canvas too, so that a drag ending outside
            // it is still ended.
            case Sdl.EventType.MouseUp when happened.MouseButton == LeftButton:
                input.PointerUp(pointer);
                break;
            case Sdl.EventType.Wheel when isOnScreen:
                input.Wheel(pointer, happened.WheelY);
                break;
        }
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||, so F11 works alone while either Enter needs an Alt bit:
    /// modifiers of 0x100 give 0x100 &amp; 0x300, which is not 0.
    /// </summary>
    static bool TogglesFullScreen(in Sdl.Event key) =>
        key.Scancode == F11 || key.Scancode is Return or KeypadEnter && (key.KeyModifiers & AltKeys) != 0;

    // Scancodes are the USB keyboard's usage numbers.
    static Key? KeyOf(int scancode) => scancode switch
    {
        41 => Key.Back,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        _ => null,
    };
}
