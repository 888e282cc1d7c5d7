namespace Talvo.Game;

/// <summary>An ordered table of drawings, from which every sprite swap picks by index.</summary>
public sealed class sprite_script(params IEnumerable<string> names)
{
    public readonly Sprite[] sprite_img = [.. names.Select(Sprite.Named)];

    public int count => sprite_img.Length;

    public Sprite this[int index] => sprite_img[index];

    /// <summary>The drawings <c>prefix0</c>, <c>prefix1</c>, …</summary>
    public static sprite_script numbered(string prefix, int count) => new(Enumerable.Range(0, count).Select(n => prefix + n));
}
