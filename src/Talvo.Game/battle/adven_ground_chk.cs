namespace Talvo.Game;

/// <summary>The sensor under the hero's feet: landing on the ground or a stone gives him his next jump.</summary>
public sealed class adven_ground_chk
{
    // Narrower than the hero, so that a stone's side is no foothold.
    static readonly Rect sole = new(new(-26, -2), new(26, 2));

    readonly Collider sensor;

    public adven_ground_chk(Node hero)
    {
        sensor = new(hero, sole, layer: 0) { IsTrigger = true };
        sensor.OnContact(physics_layer.ground | physics_layer.stone, _ => player_act.jump_ready |= player_act.adven_bool);
    }

    /// <summary>Makes the ground he already stands on count as a landing.</summary>
    public void feel_anew() => sensor.ForgetContacts();
}
