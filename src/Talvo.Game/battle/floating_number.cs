namespace Talvo.Game;

/// <summary>An amount that leaps up beside the fighters and falls back.</summary>
public sealed class floating_number
{
    const float flight_gravity = 200;

    static readonly Vector2 parking_place = new(1000, 1000);

    readonly Body body;
    Sequence? flight;

    internal floating_number(Label label)
    {
        this.label = label;
        // The drag tops a number out about 110 above its start.
        body = new(label) { Drag = 8 };
        park();
    }

    public Label label { get; }
    public bool idle => body.GravityScale == 0;

    /// <param name="start">Its x counts from the hero.</param>
    internal void fly(string text, Vector2 start, Vector2 velocity)
    {
        var scene = play_component.scene;
        flight?.Stop();
        label.Text = text;
        label.LocalPosition = start with { X = scene.cast.hero.X - scene.Camera.X + start.X };
        (body.GravityScale, body.Velocity) = (flight_gravity, velocity);
        flight = play_component.damage_num_script.Run(landing());

        IEnumerable<Wait> landing()
        {
            yield return 0.55;
            park();
        }
    }

    void park() => (label.LocalPosition, body.GravityScale, body.Velocity) = (parking_place, 0, default);
}
