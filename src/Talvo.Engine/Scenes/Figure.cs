namespace Talvo.Engine;

/// <summary>A rigged character. It starts at the scale at which its rig was drawn, in the setup pose.</summary>
public sealed class Figure : Node, IAnimated
{
    public Figure(Node parent, string rig, string? skin = null) : base(parent, rig)
    {
        Skeleton = new(Rig.Named(rig));
        Scale = new(Skeleton.Rig.Unit);
        if (skin is not null)
            Skeleton.SetSkin(skin);
        Scene.Animate(this);
    }

    public Skeleton Skeleton { get; }
    public string? AnimationName => Skeleton.AnimationName;

    public float Alpha
    {
        get => Skeleton.Alpha;
        set => Skeleton.Alpha = value;
    }

    public override IEnumerable<Sprite> Sprites => Skeleton.Sprites;

    public void Play(string animation, bool loop = true) => Skeleton.SetAnimation(animation, loop);

    /// <summary>Follows the current animation, or its current loop.</summary>
    public void Queue(string animation, bool loop = true, double delay = 0) => Skeleton.AddAnimation(animation, loop, delay);

    void IAnimated.Advance(double seconds) => Skeleton.Advance(seconds);

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Alpha > 0)
            Skeleton.Draw(list, toScreen);
    }
}
