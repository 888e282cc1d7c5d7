/*
 * Multiplies a button's resting scale by 0.9, or by 0.95 with chk_box_scale, and puts it back on
 * release.
 */
namespace Talvo.Game;

/// <summary>Shrinks a button while it is pressed.</summary>
public sealed class btn_script
{
    readonly Button button;
    readonly bool chk_box_scale;
    float this_scale_x = 1;
    float this_scale_y = 1;

    public btn_script(Button button, bool chk_box_scale)
    {
        (this.button, this.chk_box_scale) = (button, chk_box_scale);
        button.Pressed += mouse_down;
        button.Released += mouse_up;
        button.Scene.Started += start;
    }

    public void mouse_down() => button.Scale = new Vector2(this_scale_x, this_scale_y) * (chk_box_scale ? 0.95f : 0.9f);

    public void mouse_up() => button.Scale = new(this_scale_x, this_scale_y);

    /// <summary>
    /// Takes the resting scale once the scene starts; until then it counts as 1 by 1.
    /// </summary>
    void start() => (this_scale_x, this_scale_y) = (button.ScaleX, button.ScaleY);
}
