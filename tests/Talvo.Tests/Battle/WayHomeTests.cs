using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public sealed class WayHomeTests : play_component
{
    /// <summary>
    /// Through a fight the menu, the hero's corner and the townsfolk are not on screen, and their pictures give their room; on the
    /// way home they are readied behind the black, so that the village comes back whole: every picture that its first seconds
    /// show and the fight's last frame did not was readied, the letters at the size that they are drawn. The hero is on screen
    /// in the fight as well, and what he shows there now and then, such as his blink, is not the way home's to ready.
    /// </summary>
    [Fact]
    public void The_village_comes_back_with_what_was_readied_on_the_way_home()
    {
        using var game = new HeadlessGame();
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\nboot");
        (game_manager.player_max_hp, game_manager.damage_total) = (1000, 30);
        Assert.True(new Bot(game).PlayUntil(() => game_manager.command_start, 10));
        game.Wait(5);
        // Only what is readied before the village shows counts.
        var (readied, asked, held) = (new List<Quad>(), new HashSet<Picture>(), new HashSet<Sprite>());
        bool IsOnTheWay() => player_act.battle_ready != player_act.mode_home;
        game.ReadiedAhead = (_, list) => readied.AddRange(IsOnTheWay() ? list.Quads.ToArray() : []);
        game.Prepared = (sprite, _) =>
        {
            if (IsOnTheWay())
                asked.Add(sprite);
        };
        var inFight = Drawn(game).Select(quad => quad.Picture).ToHashSet();
        var (menuY, cornerX) = (home_ui_script.home_bottom_ui_set.LocalY, home_ui_script.state_area_obj.LocalX);

        game.Run("call player_act.battle_out");
        // Readied as they stand in the village, they are still where the fight had them.
        Assert.Equal((menuY, cornerX), (home_ui_script.home_bottom_ui_set.LocalY, home_ui_script.state_area_obj.LocalX));
        var shown = new List<Quad>();
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            if (IsOnTheWay())
                held.UnionWith(game.HeldAhead.Values.SelectMany(set => set.Keys));
            game.Frame();
            shown.AddRange(Drawn(game).Where(quad => !inFight.Contains(quad.Picture)));
        }

        Assert.Equal(player_act.mode_home, player_act.battle_ready);
        Assert.Contains(shown, quad => quad.Picture is Sprite { Name: "ui/menu_back" });
        Assert.Contains(shown, quad => quad.Picture is Sprite { Group: var group } && group.StartsWith("folk/"));
        Assert.Contains(shown, quad => quad.Picture is Glyph);
        var hero = scene.cast.hero.Skeleton.Rig.SpritesOf(scene.cast.hero.Skeleton.SkinName).ToHashSet();
        var missed = shown.Where(quad => quad.Picture is Sprite sprite
            ? !hero.Contains(sprite) && !asked.Contains(sprite) && !held.Contains(sprite) && !readied.Any(ahead => ahead.Picture == sprite)
            : !readied.Any(ahead => ahead.Picture == quad.Picture && Math.Abs(ahead.Detail / quad.Detail - 1) < 0.01f));
        Assert.Empty(missed.Select(quad => quad.Picture.ToString()).Distinct());
    }

    static Quad[] Drawn(HeadlessGame game)
    {
        var list = new DrawList();
        game.Runtime.Draw(list);
        return list.Quads.ToArray();
    }
}
