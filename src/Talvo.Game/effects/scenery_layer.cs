namespace Talvo.Game;

/// <summary>One endless layer of the road's scenery: two tiles that keep to either side of the camera, wherever the layer is moved.</summary>
public sealed class scenery_layer : Node
{
    // A unit less than a tile's width, so that no hairline opens between two.
    const float pitch = 1749;

    readonly sprite_script pictures;
    readonly SpriteNode[] tiles;

    public scenery_layer(Node parent, string drawing, float depth) : base(parent, drawing)
    {
        LocalZ = depth;
        pictures = new(stage_themes.names.Select(theme => $"theme/{theme}/{drawing}"));
        tiles = [new(this), new(this)];
        show(0);
    }

    public Sprite picture(int theme) => pictures[theme];

    public void show(int theme) => tiles[0].Sprite = tiles[1].Sprite = pictures[theme];

    public void follow(float camera_x)
    {
        tiles[0].LocalX = MathF.Floor((camera_x - X) / pitch) * pitch;
        tiles[1].LocalX = tiles[0].LocalX + pitch;
    }
}
