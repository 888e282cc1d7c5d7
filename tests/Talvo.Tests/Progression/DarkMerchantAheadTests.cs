using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public sealed class DarkMerchantAheadTests : play_component
{
    /// <summary>
    /// The purchase question shows the item's picture and texts larger than its row in the offer does, so it is readied ahead
    /// filled for the item on offer: every picture and letter that it opens with, at the size it shows them, was readied.
    /// </summary>
    [Fact]
    public void The_purchase_question_opens_with_what_was_readied_ahead_for_the_item_on_offer()
    {
        using var game = new HeadlessGame();
        HashSet<(Picture, float)> readied = [];
        game.ReadiedAhead = (_, list) => readied.UnionWith(Shown(list));
        // One item is left to sell, the ninth.
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 499\nstore STAGE_NUM 1500\nstore DARK_ITEM_GET_STRING \"abclmn\"\nstore GEM_TOTAL 100000\nboot\nwait 5");
        game.Run("click scene.btn_merchant\nwait 1.2\nclick dark_shop_script.box_btn[9]");
        Assert.True(dark_shop_script.dark_buy_pop.Shown);

        var question = new DrawList();
        ScenePainter.PaintAhead(dark_shop_script.dark_buy_pop, question);
        var shown = Shown(question);
        Assert.Contains(shown, quad => quad.Item1 is Sprite { Name: "dark_item/9" });
        Assert.Contains(shown, quad => quad.Item1 is Glyph);
        Assert.Subset(readied, shown);
    }

    static HashSet<(Picture, float)> Shown(DrawList list) => [.. list.Quads.ToArray().Select(quad => (quad.Picture, quad.Detail))];
}
