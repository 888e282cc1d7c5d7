namespace Talvo.Game;

/// <summary>One of the dialogue box's two balloons.</summary>
public sealed record speech_panel(Node root, Label name, Label line);
