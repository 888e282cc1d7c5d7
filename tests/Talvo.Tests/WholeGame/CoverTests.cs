/*
 * Checks what overlaps what on the screen by comparing draw lists, with no picture rendered.
 * Painted and Own draw the scene with a node and again without it, and take the difference as that
 * node's quads. Apart and Inside then compare the resulting rectangles. Each test drives a
 * headless game to a moment, often sets the texts or effects to their worst case by hand, and
 * measures there. The game's state is static, so the tests write to it directly between frames.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>What the screen draws over what: nothing that a player reads lies under something else.</summary>
public sealed class CoverTests : play_component
{
    /// <summary>The screen rectangle around everything that the node and its children draw.</summary>
    static Rect? Painted(HeadlessGame game, Node node, string? except = null)
    {
        // A quad without a named sprite is kept whatever the exception says; with no exception
        // given, nothing is filtered out.
        var shown = Quads(game).Where(quad => quad.Picture is not Sprite { Name: var name } || name != except).ToList();
        var active = node.Active;
        node.Active = false;
        // Each removal takes out one equal quad, so if two identical quads are drawn and one
        // belongs to the node, one is left over and counted as the node's.
        foreach (var quad in Quads(game))
            shown.Remove(quad);
        node.Active = active;
        // Null means that the node drew nothing, which callers must tell apart from a rectangle.
        // Otherwise the result spans all of its quads, gaps between them included.
        return shown.Count == 0 ? null : shown.Select(quad => quad.Source.Transformed(quad.ToScreen)).Aggregate((a, b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
    }

    /// <summary>Where in the draw list the quads of the node and its children lie.</summary>
    static List<int> Own(HeadlessGame game, Node node)
    {
        var all = Quads(game);
        var active = node.Active;
        node.Active = false;
        var rest = Quads(game);
        node.Active = active;
        var own = new List<int>();
        // Hiding the node leaves the other quads in their order, so the shorter list is followed
        // through the longer one and whatever does not match is the node's. With A B C D drawn,
        // and A D without the node, the result is 1, 2.
        for (int i = 0, j = 0; i < all.Count; i++)
        {
            if (j < rest.Count && all[i].Equals(rest[j]))
                j++;
            else
                own.Add(i);
        }
        return own;
    }

    static List<Quad> Quads(HeadlessGame game)
    {
        var list = new DrawList();
        game.Runtime.Draw(list);
        // Layers are numbered anew in each list, so that hiding a node renumbers those drawn after it.
        return [.. list.Quads.ToArray().Select(quad => quad with { Layer = 0 })];
    }

    static string Where(Rect rect) => $"({rect.Min.X:0}, {rect.Min.Y:0}) to ({rect.Max.X:0}, {rect.Max.Y:0})";

    /// <summary>
    /// The text that is read must be on the screen, or the check would pass on nothing. The other
    /// thing may be absent, and then covers nothing.
    /// </summary>
    static void Apart(Rect? reader, Rect? other, string what)
    {
        Assert.NotNull(reader);
        if (other is { } drawn)
            Assert.False(reader.Value.Overlaps(drawn), $"{what} at {Where(drawn)} covers the text at {Where(reader.Value)}");
    }

    [Fact]
    public void TheComboStandsClearOfTheBannersAndTheNumbersOfAKill()
    {
        using var game = new HeadlessGame();
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nboot\nclick scene.btn_battle");
        Assert.True(new Bot(game).PlayUntil(() => game_manager.command_start, 10));
        battle_ui_script.hp_monster_now = monster_script.monster_hp = 1e12m;
        game_manager.damage_total = 1e9m;
        player_act.combo_text_text.Text = Texts.Get("fight/combo", 888);
        // Half way through the pop of a strike.
        player_act.combo_text_text.Scale = new(1.15f);
        // Measured once, at the enlarged scale, and held against everything below, so the later
        // frames do not change the area that must stay clear.
        var combo = Painted(game, player_act.combo_text_text);

        // The stage's banner passes while the combo is carried from wave to wave, and START! shows under its title.
        text_script.stage_num_obj.LocalX = text_script.stage_name_obj.LocalX = 0;
        text_script.stage_name.Text = Texts.Get("stage_titles/1");
        Apart(combo, Painted(game, text_script.stage_num_obj), "the stage banner");
        Apart(combo, Painted(game, text_script.stage_name_obj), "the stage's title");
        // Moved away again, so that the banner is out of the picture while LEVEL UP is measured.
        text_script.stage_num_obj.LocalX = text_script.stage_name_obj.LocalX = text_script.stage_banner_away;

        // Its rays are a glow, drawn before the combo and so behind it.
        effect_script.level_up_effect_show();
        // Every frame is checked, because the effect moves and could cross the combo for only part
        // of its run.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frame();
            Apart(combo, Painted(game, effect_script.level_up_skeleton, except: "ui/rays"), $"LEVEL UP, {frame} frames in,");
        }

        // The highest leap: the highest start, the fastest rise and a critical's large figures. A number that flies past
        // LEVEL UP goes behind its ribbon, so that no figure lies on its letters.
        (game_manager.cri_rate, game_manager.cri_damage) = (100, 200);
        effect_script.level_up_effect_show();
        for (var strike = 0; strike < 40; strike++)
        {
            damage_num_script.damage_num_show();
            // The list is taken anew for each strike and also holds numbers still flying from
            // earlier strikes, so a number is followed for longer than its own three frames.
            var flying = damage_num_script.damage_num.Where(number => !number.idle).ToList();
            for (var frame = 0; frame < 3; frame++)
            {
                game.Frame();
                var banner = Painted(game, effect_script.level_up_skeleton, except: "ui/rays");
                foreach (var number in flying)
                {
                    var drawn = Painted(game, number.label);
                    Apart(combo, drawn, $"the number {number.label.Text}");
                    // Overlap is allowed here if the order is right: the number's last quad must
                    // come before the banner's first. Own leaves out no picture, so the number has
                    // to lie behind the rays as well as the letters.
                    if (banner is { } letters && drawn is { } figures && letters.Overlaps(figures))
                        Assert.True(Own(game, number.label).Max() < Own(game, effect_script.level_up_skeleton).Min(),
                            $"the number {number.label.Text} at {Where(figures)} is drawn over the letters of LEVEL UP at {Where(letters)}");
                }
            }
        }
    }

    [Fact]
    public void TheTutorialPointsAtTheTimerAndTheGaugeWithoutHidingTheBossBar()
    {
        using var game = new HeadlessGame().Boot();
        var bot = new Bot(game);
        var arrow = event_script.tutorial_arrow_obj;
        Label[] boss_bar = [battle_ui_script.hp_monster_text_Text, battle_ui_script.hp_monster_text_p_Text];
        foreach (var box in new[] { 2, 3 })
        {
            bot.Require(() => event_script.tutorial_box_obj[box].Active && event_script.event_next_btn.Active, 60);
            var pointer = Painted(game, arrow)!.Value;
            var target = Painted(game, event_script.tutorial_box_obj[box])!.Value;
            // Screen coordinates run down, so Max.Y is the pointer's lower edge. It may end up to
            // 4 above the frame's top: for a top at 200, 196 passes and 195 fails. Its centre must
            // lie strictly between the frame's sides.
            Assert.True(pointer.Max.Y >= target.Min.Y - 4 && pointer.Center.X > target.Min.X && pointer.Center.X < target.Max.X,
                $"the pointer at {Where(pointer)} does not point at the frame at {Where(target)}");
            foreach (var text in boss_bar)
                Apart(Painted(game, text), pointer, "the tutorial's pointer");
        }
    }

    /// <summary>The rectangle of a widget in the screen's coordinates, which run down from its top left corner.</summary>
    static Rect OnScreen(Widget widget)
    {
        // The canvas has its origin in the middle and runs up, so the vertical edges change
        // places. On a screen 1000 high, a box from 100 to 300 becomes 200 to 400.
        var box = widget.CanvasBox;
        return new(new(box.Min.X + DrawList.Width / 2, DrawList.Height / 2 - box.Max.Y), new(box.Max.X + DrawList.Width / 2, DrawList.Height / 2 - box.Min.Y));
    }

    static void Inside(HeadlessGame game, Node mark, Widget button)
    {
        // Both must be there, as a mark that draws nothing throws here. Touching the button's edge
        // still counts as inside.
        var (drawn, frame) = (Painted(game, mark)!.Value, OnScreen(button));
        Assert.True(drawn.Min.X >= frame.Min.X && drawn.Min.Y >= frame.Min.Y && drawn.Max.X <= frame.Max.X && drawn.Max.Y <= frame.Max.Y,
            $"{mark} at {Where(drawn)} spills out of {button} at {Where(frame)}");
    }

    [Fact]
    public void CountsAndVideoMarksStayInsideTheirButtons()
    {
        using var game = new HeadlessGame();
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 5\nstore PET_1_LEVEL 1\nstore PET_2_LEVEL 1\nboot\nclick scene.btn_shop\nwait 1.6");
        var drum = (Widget)game_manager.shop_ad_atk_btn_obj;
        // Single also demands that the button has exactly one image as a direct child; a second
        // one would throw rather than be measured.
        Inside(game, drum.Children.OfType<Image>().Single(), drum);
        game.Run("key back\nwait 0.5\nclick scene.btn_battle\nwait 3");

        foreach (var pet in player_act.pet_buttons)
        {
            // A two-figure countdown, and the percentage at the peak of its pulse.
            (pet.count_text.Text, pet.percent.Text, pet.percent.FontSize) = ("10", "230%", player_act.pulse_peak);
            // Painted only draws and runs no frame, so the game has no chance to overwrite the
            // values just set.
            Inside(game, pet.count_text, pet.button);
            Inside(game, pet.percent, pet.button);
        }

        player_act.continue_pop_open();
        // One frame runs after opening, before the pop-up is measured.
        game.Frame();
        Inside(game, player_act.continue_ad_icon_obj, player_act.continue_btn);
        Inside(game, player_act.revival_ad_count, player_act.continue_btn);
        Apart(Painted(game, player_act.continue_btn.Children.OfType<Label>().First()), Painted(game, player_act.continue_ad_icon_obj), "the video's mark");
    }

    [Fact]
    public void ABeatenBossDoesNotLieUnderTheHeroThroughTheStoryThatFollows()
    {
        using var game = new HeadlessGame();
        game.Run("store INTRO_CHK 100\nstore STAGE_NUM 1\nstore STAGE_SUB_NUM 5\nstore STAT_ATK 500\nboot\nclick scene.btn_battle");
        new Bot(game).Require(() => event_script.event_pop_obj.Active, 60);
        Assert.Equal("goblin", monster_script.boss_name);
        var boss = monster_script.boss_obj[1];
        game.Wait(0.5);
        // Either way of vanishing will do, hidden or fully transparent, since both leave nothing
        // to see beneath the hero.
        Assert.True(!boss.Shown || boss.Alpha == 0, $"the beaten goblin lies at {Painted(game, boss)}, the hero at {Painted(game, scene.cast.hero)}");

        // The next boss of that kind stands in full.
        monster_script.boss_set();
        // The same object serves again, so an alpha left at 0 by the last defeat would make the
        // next boss invisible.
        Assert.Equal(1, boss.Alpha);
    }

    [Fact]
    public void TheSecondPressOfADoubleClickOnTheProloguesLastNextStartsNoFight()
    {
        using var game = new HeadlessGame().Boot();
        new Bot(game).Require(() => game_manager.intro_chk == intro.waking && event_script.talk_step == event_script.talk_total && event_script.event_next_btn.Active, 200);
        var battle = game.Find("btn_battle")!;
        // The test means something only while the two buttons overlap, so that a second press at
        // the same spot would land on Battle!.
        Assert.True(OnScreen(event_script.event_next_btn).Overlaps(OnScreen((Widget)battle)), "Next no longer lies over Battle!, and this test no longer needs its guard");
        game.Click(event_script.event_next_btn);
        game.Wait(0.15);
        // The guard must hold 0.15 seconds after the press and be gone by 0.55, when the click on
        // Battle! has to take the hero out of the home mode.
        Assert.False(game.CanClick(battle), "Battle! answers a double click on the last Next");
        game.Wait(0.4);
        game.Click(battle);
        Assert.NotEqual(player_act.mode_home, player_act.battle_ready);
    }
}
