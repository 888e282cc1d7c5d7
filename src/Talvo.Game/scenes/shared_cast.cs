namespace Talvo.Game;

/// <summary>The figures that battle, village and story all move. Each character is one object, whoever refers to it.</summary>
public sealed class shared_cast
{
    internal shared_cast(Node world)
    {
        hero = standing(new(world, "hero", "mdefault") { LocalX = -100, LocalZ = -8.8f }, "idle");
        friend = new(1, 5, n => standing(new(world, friend_rigs[n]) { LocalX = -200, LocalZ = -8.79f, Active = false }, friend_prefix[n] + "idle"));
        pet = new(1, 4, n => standing(new(world, pet_rigs[n]) { LocalX = -200, LocalZ = -8.79f, Active = false }, "idle", y: 200));
    }

    static readonly family<string> friend_rigs = new(1, ["robin", "elisha", "duncan", "aron", "kundu"]);
    static readonly family<string> pet_rigs = new(1, ["pet_heal", "pet_magic", "pet_dragon", "pet_fourth"]);

    /// <summary>What each companion's animation names begin with.</summary>
    public static readonly family<string> friend_prefix = new(1, ["m_", "g_", "duncan_", "aron_", "orc_"]);

    public Figure hero { get; }

    /// <summary>1 Robin, 2 Elisha, 3 Duncan, 4 Aron, 5 Kundu.</summary>
    public family<Figure> friend { get; }

    /// <summary>1 Rori, 2 Zoze, 3 the dragon, 4 the unknown.</summary>
    public family<Figure> pet { get; }

    static Figure standing(Figure figure, string animation, float y = play_scene.ground_y)
    {
        figure.LocalY = y;
        figure.Play(animation);
        return figure;
    }
}
