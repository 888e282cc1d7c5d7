namespace Talvo.Engine;

public enum Key { Left, Right, Up, Down, Back }

/// <summary>Keys and the pointer. The host reports them as they come; the game sees them at the start of the next frame.</summary>
public sealed class Input
{
    readonly Queue<Signal> signals = [];
    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];
    readonly Pointer pointer = new();
    Key? pressed;

    enum Kind { KeyDown, KeyUp, Move, Press, Release, Cancel, Wheel }

    /// <summary>True in the one frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => Runtime.Current.Input.pressed == key;

    /// <summary>True while the key is down, and for at least one frame however short the press.</summary>
    public static bool IsHeld(Key key) => WasPressed(key) || Runtime.Current.Input.held[(int)key];

    public void KeyDown(Key key) => signals.Enqueue(new(Kind.KeyDown, key));

    public void KeyUp(Key key) => signals.Enqueue(new(Kind.KeyUp, key));

    /// <summary>Pointer places are canvas coordinates: origin in the centre, y up.</summary>
    public void PointerMove(Vector2 at) => signals.Enqueue(new(Kind.Move, At: at));

    public void PointerDown(Vector2 at) => signals.Enqueue(new(Kind.Press, At: at));

    public void PointerUp(Vector2 at) => signals.Enqueue(new(Kind.Release, At: at));

    /// <summary>Positive notches scroll towards the top of a list.</summary>
    public void Wheel(Vector2 at, float notches) => signals.Enqueue(new(Kind.Wheel, At: at, Notches: notches));

    internal void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<Key>())
            KeyUp(key);
        signals.Enqueue(new(Kind.Cancel));
    }

    internal void ForgetPress() => pointer.Forget();

    internal void Dispatch(Scene scene)
    {
        pressed = null;
        // One key press a frame: two that arrive together are both seen, and in their order.
        while (signals.TryPeek(out var signal) && !(signal.Kind == Kind.KeyDown && pressed is not null))
        {
            signals.Dequeue();
            switch (signal.Kind)
            {
                case Kind.KeyDown when !held[(int)signal.Key]:
                    (held[(int)signal.Key], pressed) = (true, signal.Key);
                    break;
                case Kind.KeyUp: held[(int)signal.Key] = false; break;
                case Kind.Move: pointer.Move(scene, signal.At); break;
                case Kind.Press: pointer.Press(scene, signal.At); break;
                case Kind.Release: pointer.Release(scene, signal.At); break;
                case Kind.Cancel: pointer.Cancel(); break;
                case Kind.Wheel: Pointer.Hit(scene, signal.At)?.Enclosing<ScrollList>()?.Wheel(signal.Notches); break;
            }
        }
    }

    readonly record struct Signal(Kind Kind, Key Key = default, Vector2 At = default, float Notches = 0);
}
