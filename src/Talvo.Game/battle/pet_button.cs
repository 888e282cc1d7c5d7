namespace Talvo.Game;

/// <summary>The button of a pet's skill, with its cool-down.</summary>
/// <param name="pictures">Cooling and ready, then the same for the improved pet.</param>
/// <param name="overlays">Cooling and ready.</param>
public sealed record pet_button(Button button, Image picture, Image overlay, Label count_text, Label percent, sprite_script pictures, sprite_script overlays)
{
    /// <summary>The percentage's size while it does not pulse.</summary>
    public const float rest_size = 25;

    internal Sequence? cool_down { get; set; }

    public bool ready => count_text.Text.Length == 0;

    public void show_look(bool ready, bool improved)
    {
        var state = ready ? 1 : 0;
        picture.Sprite = pictures[improved ? state + 2 : state];
        overlay.Sprite = overlays[state];
    }

    public void show_percent(int value) => percent.Text = Texts.Get("party/percent", value);
}
