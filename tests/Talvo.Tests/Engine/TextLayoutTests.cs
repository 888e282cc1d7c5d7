/*
 * Checks how text becomes lines and letters: where each language may break, which tags are hidden,
 * when text shrinks or overflows, and the order in which letters reach the draw list. Some tests
 * read the TextLayout itself, while others paint it through Quads and compare position, tint, size
 * or layer. The expected breaks depend on the width of the glyphs, so another font or size can
 * move them.
 */
namespace Talvo.Tests;

public class TextLayoutTests
{
    /// <summary>
    /// A least scale of 1 forbids shrinking, so text that is too wide has to wrap; the shrinking
    /// test lowers it to 0.5.
    /// </summary>
    static readonly TextStyle Wrapping = new(20, Wrap: true, MinScale: 1);

    static Quad[] Quads(TextLayout layout, int visible = int.MaxValue)
    {
        var list = new DrawList();
        list.AddText(layout, Matrix3x2.CreateTranslation(DrawList.Screen.Center), Color.White, visible);
        return list.Quads.ToArray();
    }

    /// <summary>
    /// Lines are joined with a bar, so two bars in a row stand for the empty line of a blank
    /// paragraph. The French mark stays with its word, and the Japanese stop takes the letter
    /// before it along to the next line.
    /// </summary>
    [Theory]
    [InlineData("en", "one two three\n\nfour", "one two|three||four")]
    [InlineData("fr", "one two !", "one|two !")]
    [InlineData("de", "mmmmmm", "mmmm|mm")]
    [InlineData("ko", "마을을 구해줘", "마을을|구해줘")]
    [InlineData("ja", "ありがと。はい", "ありが|と。はい")]
    [InlineData("zh-Hans", "这是很「长」的句子", "这是很|「长」的|句子")]
    [InlineData("zh-Hant", "這是一個很長", "這是一個|很長")]
    public void Lines_break_where_the_script_allows(string language, string text, string lines)
    {
        var layout = TextLayout.Of(text, Wrapping, new(85, 500), language);
        Assert.Equal(lines, string.Join('|', layout.Lines));
        Assert.False(layout.HasMissingGlyph);
    }

    /// <summary>
    /// Closing tags without an opening one are hidden too, while a bare &lt; and the unsupported
    /// &lt;b&gt; stay visible. Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("a<color=#5CCC30>b</color>c", "abc")]
    [InlineData("</size>a</color><color=#e000ff></color>", "a")]
    [InlineData("<size=1>1 < 2 > 0</size> <b>", "1 < 2 > 0 <b>")]
    [InlineData("", "")]
    public void Only_tags_are_hidden(string text, string shown)
    {
        Assert.Equal([shown], TextLayout.Of(text, Wrapping, new(500, 50), "en").Lines);
        Assert.Equal(shown.Length, RichText.VisibleLength(text));
    }

    [Fact]
    public void Tags_colour_and_size_their_span_and_the_typewriter_skips_them()
    {
        var layout = TextLayout.Of("a<color=#ff0000><size=1>a</size></color>a", new TextStyle(30), new(500, 50), "en");
        var quads = Quads(layout);
        Assert.Equal([Color.White, Color.Hex(0xff0000), Color.White], quads.Select(quad => quad.Tint));
        Assert.InRange(quads[1].Detail / quads[0].Detail, 0.5f, 0.9f);
        // The limit counts letters, not the characters of tags, so 2 gives the first two quads
        // whole.
        Assert.Equal(quads[..2], Quads(layout, visible: 2));
    }

    // The window draws the letters of a layer in whatever order gathers them into fewest calls.
    [Fact]
    public void Letters_may_be_reordered_only_within_a_pass_and_a_colour()
    {
        var layout = TextLayout.Of("ab<color=#ff0000>cd</color>e", new TextStyle(30, Outline: 0.1f), new(500, 50), "en");
        var list = new DrawList();
        list.AddText(layout, Matrix3x2.CreateTranslation(DrawList.Screen.Center), Color.White);
        list.Add(Sprite.Named("village/ground"), Matrix3x2.Identity, Color.White);
        list.AddText(layout, Matrix3x2.CreateTranslation(DrawList.Screen.Center), Color.White);
        var layers = list.Quads.ToArray().Select(quad => quad.Layer).ToArray();
        // The outlines of all five letters share layer 1; the fills follow as ab in 2, cd in 3 and
        // e in 4. The second text starts at 5, so its letters cannot mix with those drawn before
        // the sprite.
        int[] text = [1, 1, 1, 1, 1, 2, 2, 3, 3, 4];
        Assert.Equal([.. text, 0, .. text.Select(layer => layer + 4)], layers);
    }

    [Fact]
    public void Text_shrinks_before_a_word_is_split_and_says_when_that_is_not_enough()
    {
        var shrunk = TextLayout.Of("Schwertmeister", Wrapping with { MinScale = 0.5f }, new(120, 100), "de");
        Assert.Single(shrunk.Lines);
        Assert.InRange(shrunk.Size.X, 110, 120);
        Assert.False(shrunk.Overflows);
        Assert.True(TextLayout.Of("Schwertmeister", new TextStyle(20), new(40, 100), "de").Overflows);
    }

    [Fact]
    public void Paired_columns_keep_their_lines_level()
    {
        var style = new TextStyle(20, KeepLinePitch: true);
        var tight = Quads(TextLayout.Of("a\nmmmmmmmm\na", style, new(100, 100), "en"));
        var roomy = Quads(TextLayout.Of("a\nm\na", style, new(100, 100), "en"));
        // The wide middle line shrinks, yet the last letter must match exactly, position included.
        Assert.Equal(roomy[^1], tight[^1]);
        Assert.True(tight[1].Detail < roomy[1].Detail);
    }
}
