/*
 * Checks scenery and effects by running a headless game and reading the scene and the game's
 * class-wide state. Each test boots its own game, acts through script commands or direct calls,
 * and advances frames before it looks. Two tests also listen to Prepared, which reports the
 * pictures asked for ahead of time, and compare that with what is shown later; the listener has to
 * be set before the boot so that requests made during it are seen.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public sealed class EffectTests : play_component
{
    /// <summary>
    /// INTRO_CHK is stored before the boot so that the game comes up in the village and not in the
    /// prologue. The caller disposes of the game.
    /// </summary>
    static HeadlessGame InVillage()
    {
        var game = new HeadlessGame();
        game.Run("store INTRO_CHK 100\nboot");
        return game;
    }

    [Fact]
    public void TheThemeFollowsTheStageAndHellIsNeverDrawnAtRandom()
    {
        using var game = InVillage();
        // Paired by position: stage 1 gives theme 2, stage 2 gives 0, and so on to 501 and 1000,
        // which give 8, the hell of the test's name.
        Assert.Equal([2, 0, 1, 3, 4, 5, 6, 7, 3, 8, 8], new[] { 1, 2, 40, 9, 4, 14, 17, 8, 500, 501, 1000 }.Select(ThemeOf));
        // Past stage 1000 the theme is drawn at random. With 200 draws, each of 0 to 7 is all but
        // certain to turn up, and 8 must not.
        Assert.Equal(Enumerable.Range(0, 8), Enumerable.Repeat(1001, 200).Select(ThemeOf).Distinct().Order());
        player_act.dungeon_start_normal_bool = true;
        Assert.Equal(3, ThemeOf(600));

        static int ThemeOf(int stage)
        {
            // bg_set works from the class-wide stage number and leaves its choice in bg_name, so
            // the stage has to be set first.
            game_manager.stage_num = stage;
            bg_repeat_script.bg_set();
            return bg_repeat_script.bg_name;
        }
    }

    /// <summary>
    /// The village covers the road, so nothing of it is made with the village; on every way onto the road its layers are asked
    /// for as the party sets out, long enough before they are first drawn to be made and sent up, and still held then. The
    /// prologue's fight readies its king, and no boss whom a stage might roll.
    /// </summary>
    [Theory]
    [InlineData("stage"), InlineData("stage, once more"), InlineData("dungeon"), InlineData("adventure"), InlineData("prologue")]
    public void TheRoadIsAskedForAsThePartySetsOutAndInTimeForItsFirstShowing(string way)
    {
        var asked = new Dictionary<Sprite, long>();
        using var game = new HeadlessGame();
        // A later request overwrites an earlier one, so this holds the frame at which each picture
        // was last asked for.
        game.Prepared = (sprite, _) => asked[sprite] = game.Frames;
        if (way == "prologue")
            game.Boot();
        else
            game.Run("store INTRO_CHK 100\nstore KEY_TOTAL 100\nstore EVENT_OK_COUNT 20\nboot");
        scenery_layer[] layers = [bg_repeat_script.bg_2_set, bg_repeat_script.bg_1_set, bg_repeat_script.ground_set, bg_repeat_script.wood_set];
        // Every theme's picture for each of the four layers, since the stage to come may use any
        // theme.
        var road = layers.SelectMany(layer => Enumerable.Range(0, stage_themes.names.Length).Select(layer.picture)).ToHashSet();
        Assert.DoesNotContain(asked.Keys, road.Contains);

        bool shown() => bg_repeat_script.scenery_obj.Shown && bg_repeat_script.scenery_obj.Tint.A > 0;
        switch (way)
        {
            case "stage":
                game.Run("click scene.btn_battle");
                break;
            // The wait after the first outing ages its requests, so the layers must be asked for
            // anew on the second to pass the check of frames below.
            case "stage, once more":
                game.Run("click scene.btn_battle\nuntil game_manager.command_start == true within 3\ncall player_act.battle_out\nwait 60");
                game.Run("click scene.btn_battle");
                break;
            case "dungeon" or "adventure":
                game.Run($"click text_script.text_dungeon\nwait 1.5\nclick player_act.dungeon_btn_obj[{(way == "adventure" ? 1 : 2)}]");
                break;
        }
        // The prologue's road lies behind play that a bot has to get through, hence the far longer
        // limit.
        if (way == "prologue")
            new Bot(game).Require(shown, 120);
        else
            game.Until(shown, 3);

        // The layers of the present theme must have been asked for 30 to 120 frames ago. One never
        // asked for counts from long.MinValue / 2, which gives a huge age and fails the range;
        // long.MinValue itself would overflow in the subtraction.
        Assert.All(layers, layer => Assert.InRange(game.Frames - asked.GetValueOrDefault(layer.picture(bg_repeat_script.now_bg), long.MinValue / 2), 30, 120));
        if (way == "prologue")
            Assert.Equal(monster_script.king_ahead(game_manager.stage_num).ToHashSet(), game.HeldAhead[monster_script.bosses_set].Keys.ToHashSet());
    }

    /// <summary>
    /// The first wave opens with flashes over the prompts and the monster, and they are the first of what blows show: what is
    /// drawn for the first time in the first second of the fight was asked for on setting out, or is readied with whom the
    /// stage brings.
    /// </summary>
    [Fact]
    public void WhatTheFirstWaveFirstShowsIsAskedForAsThePartySetsOut()
    {
        var asked = new HashSet<Sprite>();
        using var game = new HeadlessGame();
        game.Prepared = (sprite, _) => asked.Add(sprite);
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 20\nboot");
        // Filled from the moment of setting out, so that what the walk to the fight has already
        // shown can be taken away from what the fight shows.
        var (drawn, list) = (new HashSet<Sprite>(), new DrawList());
        void Draw(HashSet<Sprite> into)
        {
            list.Clear();
            game.Runtime.Draw(list);
            foreach (ref readonly var quad in list.Quads)
                if (quad.Picture is Sprite sprite)
                    into.Add(sprite);
        }
        player_act.battle_start();
        for (var frame = 0; frame < 60 * 15 && !game_manager.command_start; frame++)
        {
            game.Frame();
            Draw(drawn);
        }
        Assert.True(game_manager.command_start);
        // Copied before the fight's first second is played, so what becomes held during it is not
        // counted in this set.
        var held = game.HeldAhead.Values.SelectMany(set => set.Keys).ToHashSet();
        var first = new HashSet<Sprite>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frame();
            Draw(first);
        }
        first.ExceptWith(drawn);
        // Shows that the second did bring new pictures; with none, the check after it would pass
        // without testing anything.
        Assert.Contains(first, sprite => sprite.Name.StartsWith("prompt/flash_", StringComparison.Ordinal));
        Assert.Empty(first.Where(sprite => !asked.Contains(sprite) && !held.Contains(sprite)).Select(sprite => sprite.Name));
    }

    [Fact]
    public void TheSceneryCoversTheViewFarDownTheRoadAndInTheNextFight()
    {
        using var game = InVillage();
        scenery_layer[] layers = [bg_repeat_script.bg_2_set, bg_repeat_script.bg_1_set, bg_repeat_script.ground_set, bg_repeat_script.wood_set];
        // Each layer's tiles in scene order, of which the first is taken as the left one and the
        // second as the right.
        var tiles = layers.Select(layer => scene.Nodes.Where(node => node.Parent == layer).ToArray()).ToArray();
        for (var fight = 0; fight < 2; fight++)
        {
            game.Run("click scene.btn_battle\nuntil game_manager.command_start == true within 3");
            for (var frame = 0; frame < 150; frame++)
            {
                // Over 150 frames the target moves 22,500 further, about thirteen times a tile's
                // width of 1750, so the tiles must keep moving along with the view.
                player_act.player_target_x += 150;
                game.Frame();
                // A tile reaches 875 from its middle, the view 510 at most.
                Assert.All(tiles, pair => Assert.InRange(scene.Camera.X, pair[0].X - 365, pair[1].X + 365));
            }
            game.Run("call player_act.battle_out\nwait 2");
        }
    }

    [Fact]
    public void QuickSlashesTakeTheirOwnSlotsAndEveryEffectClearsAway()
    {
        using var game = InVillage();
        var fx = effect_script;
        // No frame passes between the strikes, so if two of them shared a slot, another would be
        // left unlit.
        for (var strike = 0; strike < 4; strike++)
            fx.sword_effect_show(1);
        Assert.All(fx.sword_effect_obj[1], slot => Assert.Equal((1, scene.cast.hero.X + 170), (slot.Alpha, slot.X)));

        Action[] effects =
        [
            fx.kill_effect_show, fx.bg_white_on_big, fx.summon_effect_show, fx.lightning_effect_show, fx.pet_3_effect_show,
            fx.level_up_effect_show_no_text, fx.friend_5_red_effect_start, fx.bomb_effect_start,
        ];
        Array.ForEach(effects, show => show());
        game.Wait(1);
        // These two do not fade by themselves: after a second both are still at full strength, and
        // they have to be ended by the flag and the call below before everything can be clear.
        Assert.Equal((1, 1), (fx.bomb_effect_obj.Alpha, fx.red_renderer.Alpha));
        effect_script.friend_5_red_effect_bool = false;
        fx.bomb_effect_end();
        game.Wait(4);

        SpriteNode[] pictures = [.. fx.sword_effect_obj[1], fx.bg_white_obj, fx.fever_effect_obj, fx.pet_3_effect_obj, fx.level_up_effect_obj, fx.red_renderer, fx.bomb_effect_obj];
        Assert.All(pictures, picture => Assert.Equal(0, picture.Alpha));
        // The lightning is judged by whether it is active, not by its alpha as the pictures are.
        Assert.False(fx.lightning_effect_obj.Active);
    }
}
