using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public sealed class SwordListTests : play_component
{
    /// <summary>The lists fill their boxes only as they open, so what is readied ahead for them must be what they then show.</summary>
    [Theory]
    [InlineData("weapon")]
    [InlineData("blacksmith")]
    public void What_a_sword_list_shows_as_it_opens_was_readied_ahead(string pop_up)
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        game.Boot();
        // Three recipes found, not yet forged.
        foreach (var sword in Enumerable.Range(0, swords.count).Where(swords.has_recipe).Take(3))
            game_manager.sword_level[sword] = swords.blueprint_level;
        var (ahead, grid) = pop_up == "weapon"
            ? (sword_script.listed_icons_ahead().ToHashSet(), sword_script.grid)
            : (blacksmith_script.listed_blueprints_ahead().ToHashSet(), blacksmith_script.grid);

        home_ui_script.pop_open_name = pop_up;
        home_ui_script.pop_open_2();
        var shown = grid.boxes.Where(box => box.Active).SelectMany(box => box.Sprites.Concat(box.Children.Where(part => part is Image { Active: true }).SelectMany(icon => icon.Sprites))).ToList();
        Assert.NotEmpty(shown);
        Assert.Empty(shown.Where(sprite => !ahead.Contains(sprite)).Select(sprite => sprite.Name));
    }
}
