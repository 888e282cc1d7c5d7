using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>Some pop-ups fill their lists only as they open, so what is readied ahead for them must be what they then show.</summary>
public sealed class ListsAheadTests : play_component
{
    [Theory]
    [InlineData("weapon")]
    [InlineData("blacksmith")]
    [InlineData("cloth")]
    [InlineData("summon")]
    public void What_a_list_shows_as_it_opens_was_readied_ahead(string pop_up)
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        SavedGame.OwnEverything(game.Store);
        game.Boot();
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

    static IEnumerable<Sprite> SpritesShown(Node node) => node.Active ? node.Sprites.Concat(node.Children.SelectMany(SpritesShown)) : [];
}
