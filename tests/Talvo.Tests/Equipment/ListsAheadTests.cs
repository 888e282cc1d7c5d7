using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>
/// Some pop-ups fill their lists only as they open, so what is readied ahead for them must be what they then show; and what
/// opens again must be readied again.
/// </summary>
public sealed class ListsAheadTests : play_component
{
    [Theory]
    [InlineData("weapon")]
    [InlineData("blacksmith")]
    [InlineData("cloth")]
    [InlineData("summon")]
    public void What_a_list_shows_as_it_opens_was_readied_ahead(string pop_up)
    {
        using var game = OwningEverything();
        // Three recipes found, not yet forged.
        foreach (var sword in Enumerable.Range(0, swords.count).Where(swords.has_recipe).Take(3))
            game_manager.sword_level[sword] = swords.blueprint_level;
        HashSet<Sprite> ahead = [.. pop_up switch
        {
            "weapon" => sword_script.listed_icons_ahead(),
            "blacksmith" => blacksmith_script.listed_blueprints_ahead(),
            "cloth" => armor_script.room.pictures_ahead,
            _ => summon_script.pictures_ahead(),
        }];

        home_ui_script.pop_open_name = pop_up;
        home_ui_script.pop_open_2();
        IEnumerable<Node> listed = pop_up switch
        {
            "weapon" => sword_script.grid.boxes,
            "blacksmith" => blacksmith_script.grid.boxes,
            "cloth" => armor_script.room.rows.Select(row => row.root),
            _ => summon_script.room.rows.Select(row => row.root).Concat(player_act.summon_body),
        };
        var shown = listed.SelectMany(SpritesShown).ToList();
        Assert.NotEmpty(shown);
        Assert.Empty(shown.Where(sprite => !ahead.Contains(sprite)).Select(sprite => sprite.Name).Distinct());
    }

    /// <summary>
    /// The upgrade pop-up fills its texts only as it opens, for the sword tapped: it is readied ahead as it would open on the
    /// sword in hand, with every character that any sword's numbers may show besides, and readying it changes nothing else.
    /// </summary>
    [Fact]
    public void The_upgrade_pop_up_opens_with_its_letters_readied_ahead_and_readying_it_changes_nothing_else()
    {
        const int inHand = 40;
        using var game = OwningEverything(inHand);
        void Tap(int sword)
        {
            sword_script.sword_upgrade_pop_close();
            sword_script.sword_click(sword_script.grid.listed.IndexOf(sword));
            game.Frame();
            Assert.True(sword_script.weapon_upgrade_pop.Shown);
        }
        // Another sword was the last in the pop-up, in English.
        home_ui_script.pop_open_name = "weapon";
        home_ui_script.pop_open_2();
        Tap(12);
        home_ui_script.pop_close();
        game.Frame();
        object State() => (sword_script.select_sword_num, sword_script.sword_atk, sword_script.upgrade_cost, sword_script.damage_next, sword_script.damage_plus,
            sword_script.sword_increase_level, game_manager.damage_total, sword_script.weapon_use_btn.Interactable, sword_script.up_icon_select.Active, sword_script.sword_cost_no_obj.Active);
        var before = State();

        var readied = new List<Quad>();
        game.ReadiedAhead = (_, list) => readied.AddRange(list.Quads.ToArray());
        // German writes its amounts with a decimal comma.
        text_script.language_set(language.complete.Single(entry => entry.tag == "de").button_id);
        game.Wait(5);
        Assert.Equal(before, State());

        home_ui_script.pop_open_name = "weapon";
        home_ui_script.pop_open_2();
        Tap(inHand);
        AssertReadied(readied, [sword_script.weapon_upgrade_pop]);

        // Any other sword shows other numbers, some with a decimal comma, and some are beyond the hero's level.
        var shown = new List<string>();
        foreach (var sword in sword_script.grid.listed.Where(sword => sword != inHand).ToList())
        {
            Tap(sword);
            AssertReadied(readied, sword_script.upgrade_numbers.Where(label => label.Text != ""));
            shown.AddRange(sword_script.upgrade_numbers.Select(label => label.Text));
        }
        Assert.Contains(shown, text => text.Contains(','));
        Assert.Contains(shown, text => text.StartsWith(text_script.use_lv_no, StringComparison.Ordinal));
    }

    /// <summary>
    /// The sword list fills its collection's share only as it opens: after a sword is forged and the language is changed, the
    /// share is readied ahead with the new count in the new language, and readying it leaves the list's own count alone.
    /// </summary>
    [Theory]
    [InlineData("ko")]
    // German writes the share with a decimal comma.
    [InlineData("de")]
    public void The_sword_lists_collection_share_opens_with_its_letters_readied_ahead(string tag)
    {
        using var game = OwningEverything();
        home_ui_script.pop_open_name = "weapon";
        home_ui_script.pop_open_2();
        home_ui_script.pop_close();
        game.Frame();
        // A blueprint forged since the list was last open: 36 swords of 71 where it showed 35.
        sword_script.level_store(1, 1);
        var before = sword_script.sword_get_make_total_int;

        // Only what is readied for the swords' building counts: the costumes' and the summons' shares, and other texts in the
        // same style, are readied in the same minutes and could cover the share's letters by chance.
        var readied = new List<Quad>();
        game.ReadiedAhead = (set, list) =>
        {
            if (set == "pop-up 1")
                readied.AddRange(list.Quads.ToArray());
        };
        text_script.language_set(language.complete.Single(entry => entry.tag == tag).button_id);
        game.Wait(5);
        Assert.Equal(before, sword_script.sword_get_make_total_int);

        home_ui_script.pop_open_name = "weapon";
        home_ui_script.pop_open_2();
        Assert.Equal(collection_text.of(36, swords.count - 1), sword_script.collect_p_text.Text);
        AssertReadied(readied, [sword_script.collect_p_text]);
    }

    /// <summary>
    /// A first showing ends the hold of what was readied ahead for it, and a player opens a pop-up again and again: once one
    /// closes in the village it is readied again, as it would open next, so that the dark merchant's goods, opened in between,
    /// do not take its letters' room.
    /// </summary>
    [Theory]
    [InlineData("option")]
    [InlineData("weapon")]
    [InlineData("archive")]
    [InlineData("state")]
    [InlineData("upgrade")]
    public void A_pop_up_opens_again_with_its_letters_readied_since_it_last_closed(string name)
    {
        using var game = OwningEverything();
        var (open, part) = name switch
        {
            "option" => ((Action)home_ui_script.option_click, home_ui_script.option_pop_obj),
            "state" => (home_ui_script.state_pop_click, home_ui_script.state_pop_obj),
            "upgrade" => (() =>
            {
                home_ui_script.pop_open_name = "weapon";
                home_ui_script.pop_open_2();
                sword_script.sword_click(0);
            }, sword_script.weapon_upgrade_pop),
            _ => (() =>
            {
                home_ui_script.pop_open_name = name;
                home_ui_script.pop_open_2();
            }, (Node)(name == "weapon" ? sword_script.collect_p_text : home_ui_script.archive_pop_obj)),
        };
        // Every pop-up has been readied in its turn.
        game.Wait(4);
        open();
        game.Wait(0.5);
        Assert.True(part.Shown);
        sword_script.sword_upgrade_pop_close();
        home_ui_script.option_pop_close();
        home_ui_script.pop_close();
        // What is readied for the pop-up itself: other pop-ups readied in the meantime share many of its letters.
        var readied = new Dictionary<string, List<Quad>>();
        game.ReadiedAhead = (set, list) => readied[set] = [.. list.Quads.ToArray()];
        game.Wait(1);
        Assert.False(part.Shown);

        Assert.True(home_ui_script.dark_shop_cat.Active);
        home_ui_script.pop_open_name = "dark";
        home_ui_script.pop_open_2();
        dark_shop_script.dark_buy(dark_shop_script.dark_sell_1_string[0] - 'a' + 1);
        game.Wait(0.5);
        home_ui_script.pop_close();
        game.Frame();
        open();
        game.Frame();
        var glyphs = GlyphsOf([part]);
        Assert.Contains(readied.Values, quads => glyphs.All(quad => quads.Any(ahead => IsReadiedAs(ahead, quad))));
    }

    /// <summary>
    /// A list shows its thumb from its first opening on, though nothing draws it while the list is away: each pop-up with a list
    /// must have readied its thumb ahead by the frame that first shows it.
    /// </summary>
    [Fact]
    public void A_lists_thumb_was_readied_before_its_first_opening()
    {
        // What each set readied ahead drew, as it was last readied.
        var drawn = new Dictionary<string, List<Quad>>();
        using var game = OwningEverything(ahead: (set, list) => drawn[set] = [.. list.Quads.ToArray()]);
        var thumb = Sprite.Named("ui/scroll_thumb");
        var shown = 0;
        void Watch(double seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                var list = new DrawList();
                game.Runtime.Draw(list);
                if (list.Quads.ToArray().Any(quad => quad.Picture == thumb))
                {
                    Assert.Contains(drawn.Values, quads => quads.Any(ahead => ahead.Picture == thumb));
                    shown++;
                }
                game.Frame();
            }
        }
        Watch(12);
        foreach (var pop_up in new[] { "weapon", "blacksmith", "cloth", "artifact", "summon", "shop", "archive", "dark" })
        {
            home_ui_script.pop_open_name = pop_up;
            home_ui_script.pop_open_2();
            Watch(1);
            home_ui_script.pop_close();
            Watch(0.5);
        }
        Assert.NotEqual(0, shown);
    }

    /// <summary>A village at stage 600 with every list filled, and this sword in hand if one is given.</summary>
    /// <param name="ahead">Told of what each hidden part is readied ahead as, from the boot on.</param>
    static HeadlessGame OwningEverything(int? inHand = null, Action<string, DrawList>? ahead = null)
    {
        var game = new HeadlessGame { ReadiedAhead = ahead };
        SavedGame.AtStage(game.Store, 600);
        SavedGame.OwnEverything(game.Store);
        if (inHand is { } sword)
            game.Store.SetInt("SWORD_NOW_NUM", sword);
        game.Boot();
        return game;
    }

    /// <summary>Each letter that the parts show was readied ahead, at about the size that it is drawn at.</summary>
    static void AssertReadied(List<Quad> readied, IEnumerable<Node> parts) =>
        Assert.All(GlyphsOf(parts), quad => Assert.Contains(readied, ahead => IsReadiedAs(ahead, quad)));

    static List<Quad> GlyphsOf(IEnumerable<Node> parts)
    {
        var glyphs = parts.SelectMany(part =>
        {
            var list = new DrawList();
            ScenePainter.PaintAhead(part, list);
            return list.Quads.ToArray().Where(quad => quad.Picture is Glyph);
        }).ToList();
        Assert.NotEmpty(glyphs);
        return glyphs;
    }

    static bool IsReadiedAs(Quad ahead, Quad quad) => ahead.Picture == quad.Picture && ahead.Detail / quad.Detail is > 0.78f and < 1.44f;

    static IEnumerable<Sprite> SpritesShown(Node node) => node.Active ? node.Sprites.Concat(node.Children.SelectMany(SpritesShown)) : [];
}
