namespace Talvo.Engine;

/// <summary>Routes the pointer to the topmost widget under it: presses and clicks to buttons, drags to lists.</summary>
public sealed class Pointer
{
    // A press that wanders further than this inside a list is a drag, and clicks nothing.
    const float DragThreshold = 12;

    Button? pressed;
    Button? hovered;
    ScrollList? list;
    Vector2 last;
    bool dragging;

    internal Pointer() { }

    /// <summary>The topmost shown widget that takes the pointer at this place of the canvas.</summary>
    public static Widget? Hit(Scene scene, Vector2 at) => Hit(scene.Canvas, at);

    internal void Press(Scene scene, Vector2 at)
    {
        Cancel();
        var hit = Hit(scene, at);
        (list, last) = (hit?.Enclosing<ScrollList>(), at);
        list?.Grab();
        if (hit is Button { Interactable: true } button)
        {
            pressed = button;
            Runtime.Current.Guard(button.Pressed);
        }
    }

    internal void Move(Scene scene, Vector2 at)
    {
        if (list is not null && (dragging || Math.Abs(at.Y - last.Y) > DragThreshold))
        {
            ReleaseButton();
            list.Drag(at.Y - last.Y);
            (last, dragging) = (at, true);
        }
        hovered?.Hovered = false;
        hovered = dragging ? null : Hit(scene, at) as Button;
        hovered?.Hovered = true;
    }

    internal void Release(Scene scene, Vector2 at)
    {
        // Judged at the button's resting size: a press on its rim shrinks it away from under the pointer.
        var button = pressed;
        Cancel();
        if (button is { Interactable: true } && Hit(scene, at) == button)
            Runtime.Current.Guard(button.Clicked);
    }

    internal void Cancel()
    {
        ReleaseButton();
        list?.LetGo();
        (list, dragging) = (null, false);
    }

    internal void Forget() => (pressed, hovered, list, dragging) = (null, null, null, false);

    void ReleaseButton()
    {
        var button = pressed;
        pressed = null;
        Runtime.Current.Guard(button?.Released);
    }

    static Widget? Hit(Node node, Vector2 at)
    {
        if (!node.Active || node is Mask mask && !mask.Covers(at))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (Hit(node.Children[i], at) is { } hit)
                return hit;
        return node is Widget { TakesPointer: true } widget && widget.Covers(at) ? widget : null;
    }
}
