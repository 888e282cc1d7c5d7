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

    /// <summary>
    /// The camera rests at a half height of 770 units in the village, where the screen's is 640: made for their natural size,
    /// its pictures would hold half as many texels again as the screen shows of them. So they are made for the size at which
    /// the resting camera shows them, when the game starts and when the party comes home.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_village_is_made_for_the_size_that_the_resting_camera_shows_it(bool comingHome)
    {
        var asked = new List<(Sprite Sprite, float Detail)>();
        using var game = new HeadlessGame { Prepared = (sprite, detail) => asked.Add((sprite, detail)) };
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\nboot");
        if (comingHome)
        {
            (game_manager.player_max_hp, game_manager.damage_total) = (1000, 30);
            Assert.True(new Bot(game).PlayUntil(() => game_manager.command_start, 10));
            asked.Clear();
            game.Run("call player_act.battle_out");
            game.Until(() => player_act.battle_ready == player_act.mode_home, 10);
        }
        game.Until(() => Math.Abs(scene.Camera.Zoom / player_act.resting_zoom - 1) < 1e-4f, 10);
        var village = Drawn(game).Where(quad => quad.Picture is Sprite { Group: var group } && group.StartsWith("village", StringComparison.Ordinal)).ToList();

        Assert.Contains(village, quad => quad.Picture is Sprite { Name: "village/far" });
        Assert.All(village, quad => Assert.Contains(asked, one => one.Sprite == quad.Picture));
        Assert.All(village, quad => Assert.All(asked.Where(one => one.Sprite == quad.Picture).Select(one => one.Detail), detail => Assert.Equal(quad.Detail, detail, 1e-3f)));
    }

    static Quad[] Drawn(HeadlessGame game)
    {
        var list = new DrawList();
        game.Runtime.Draw(list);
        return list.Quads.ToArray();
    }
}
