namespace Talvo.Game;

/// <summary>A panel that rises out of the chest with the picture and the name of a reward, and leaves through the top.</summary>
public sealed record reward_box(Node panel, Image picture, Label text)
{
    const int parked = 0;
    const int flying_in = 1;
    const int flying_out = 2;
    const float rate = 3;

    public int step { get; private set; }

    public void fill(string sprite, string name) => (picture.Sprite, text.Text) = (Sprite.Named(sprite), name);

    public IEnumerable<Wait> fly()
    {
        (panel.LocalPosition, step) = (new(70, 170), flying_in);
        play_component.effect_script.sparkles_ready(this, () => step == flying_in);
        yield return 1;
        play_component.effect_script.FX_item_get_play(this);
        play_component.sound_script.item_get_play();
        yield return 2.5;
        step = flying_out;
        yield return 1;
        step = parked;
    }

    public void move() => panel.LocalPosition = step switch
    {
        flying_in => new(ease(panel.LocalX, 0), ease(panel.LocalY, 400)),
        flying_out => new(0, ease(panel.LocalY, 800)),
        _ => new(1000, 1000),
    };

    static float ease(float value, float target) => game_math.ease(value, target, rate, Time.FixedDelta);
}
