namespace Talvo.Engine;

public enum Align { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How a text is set in its box.</summary>
/// <param name="Size">The em, in the box's units.</param>
/// <param name="Align">Of each line.</param>
/// <param name="VerticalAlign">Of all the lines together.</param>
/// <param name="Outline">How far the edge reaches beyond the letters.</param>
/// <param name="OutlineColor">Of the edge and the shadow; the drawings' ink if none is given.</param>
/// <param name="Shadow">Whether the edge is drawn out downwards.</param>
/// <param name="Italic">Whether the letters lean.</param>
/// <param name="Wrap">Whether lines that are too long are broken.</param>
/// <param name="LineHeight">The pitch of the lines, in ems.</param>
/// <param name="KeepLinePitch">For paired columns: nothing wraps, and a line that is too long shrinks alone.</param>
/// <param name="MinScale">How far the text may shrink to fit; 1 for not at all.</param>
public readonly record struct TextStyle(
    float Size,
    Align Align = Align.Center,
    VerticalAlign VerticalAlign = VerticalAlign.Middle,
    float Outline = 0,
    Color OutlineColor = default,
    bool Shadow = false,
    bool Italic = false,
    bool Wrap = false,
    float LineHeight = 1.2f,
    bool KeepLinePitch = false,
    float MinScale = 0.5f)
{
    public TextStyle() : this(24) { }
}
