namespace Talvo.Game;

/// <summary>A panel that rises out of the chest with the picture and the name of a reward, and leaves through the top.</summary>
/// <param name="set">The name that its pictures are readied ahead under, while it comes.</param>
public sealed record reward_box(Node panel, Image picture, Label text, string set)
{
    const int parked = 0;
    const int flying_in = 1;
    const int flying_out = 2;
    const int coming = 3;
    const float rate = 3;

    /// <summary>
    /// A box comes up with a portrait, a name and rays that a fight shows nowhere else, and which may have given their room to
    /// other pictures long before, if they were ever made: it stays hidden this long while they are made, which takes well under.
    /// </summary>
    const double readying_time = 0.1;

    static readonly Vector2 rising_from = new(70, 170);

    public int step { get; private set; }

    public void fill(string sprite, string name) => (picture.Sprite, text.Text) = (Sprite.Named(sprite), name);

    /// <summary>
    /// Its own pictures, at the sizes that it shows them, and the sparkles that it bursts into a second after it comes up, are
    /// readied together as it sets off; its own are held until it has risen, the sparkles until they have sprayed.
    /// </summary>
    public IEnumerable<Wait> fly()
    {
        (panel.LocalPosition, panel.Active, step) = (rising_from, false, coming);
        Runtime.Current.PrepareAhead(panel, set);
        play_component.effect_script.sparkles_ready(this, () => step is coming or flying_in);
        yield return readying_time;
        (panel.Active, step) = (true, flying_in);
        yield return 1;
        Runtime.Current.Host.PrepareAhead(set, []);
        play_component.effect_script.FX_item_get_play(this);
        play_component.sound_script.item_get_play();
        yield return 2.5;
        step = flying_out;
        yield return 1;
        step = parked;
    }

    public void move() => panel.LocalPosition = step switch
    {
        coming => rising_from,
        flying_in => new(ease(panel.LocalX, 0), ease(panel.LocalY, 400)),
        flying_out => new(0, ease(panel.LocalY, 800)),
        _ => new(1000, 1000),
    };

    static float ease(float value, float target) => game_math.ease(value, target, rate, Time.FixedDelta);
}
