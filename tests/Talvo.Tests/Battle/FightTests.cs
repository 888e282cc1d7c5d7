using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public sealed class FightTests : play_component
{
    static HeadlessGame InFight(int subStage = 1, int stage = 2, int eventsTold = 500, int strength = 0, Action<Sprite, float>? prepared = null)
    {
        var game = new HeadlessGame { Prepared = prepared };
        game.Run($"store INTRO_CHK 100\nstore EVENT_OK_COUNT {eventsTold}\nstore STAT_ATK {strength}\nstore STAGE_NUM {stage}\nboot\nset game_manager.stage_sub_num {subStage}");
        (game_manager.player_max_hp, game_manager.damage_total) = (1000, 30);
        Assert.True(new Bot(game).PlayUntil(() => game_manager.command_start, 10));
        return game;
    }

    static HeadlessGame AtEndlessBoss()
    {
        var game = InFight(subStage: 4);
        game_manager.player_max_hp = battle_ui_script.hp_player_now = 1e6m;
        Assert.True(new Bot(game).PlayUntil(() => monster_script.now_monster_num == 0 && game_manager.command_start, 300));
        battle_ui_script.hp_monster_now = monster_script.monster_hp = 1e12m;
        return game;
    }

    static Key WrongKey => Bot.DueKey == Key.Left ? Key.Right : Key.Left;

    [Fact]
    public void ThePromptShownIsThePromptJudgedAtATapEveryFrame()
    {
        using var game = InFight();
        for (var taps = 0; taps < 3000;)
        {
            battle_ui_script.hp_monster_now = monster_script.monster_hp = 1e12m;
            if (Time.Scale != 1)
            {
                game.Frame();
                continue;
            }
            var shown = game_manager.command_now_Image_1.Sprite;
            var upNext = command_script.pair_at(command_script.due_slot - 1).command_2.Sprite;
            var key = shown == command_script.looks[game_manager.right_side] ? Key.Right : Key.Left;
            game.Runtime.Input.KeyDown(key);
            game.Runtime.Input.KeyUp(key);
            game.Frame();
            Assert.Equal(++taps, game_manager.combo_count);
            if (!battle_ui_script.fever_bool)
                Assert.Same(upNext, game_manager.command_now_Image_1.Sprite);
        }
    }

    [Fact]
    public void LeavingInTheMiddleOfAMissLeavesNothingRunning()
    {
        using var game = InFight();
        game.Press(WrongKey);
        (battle_ui_script.fever_num, battle_ui_script.fever_bool) = (50, true);
        game.Click(player_act.home_btn_Button);
        game.Run("click scene.battle_out_btn\nwait 2\nexpect battle_ui_script.fever_bool == false");
        Assert.Equal(player_act.mode_home, player_act.battle_ready);
        Assert.False(game_manager.command_start);
        Assert.Equal(Color.Clear, scene.cast.hero.Skeleton.HitTint);
    }

    [Fact]
    public void AChallengeIsPassedOrFailedAndADeadHeroGetsNoPrompts()
    {
        using var game = AtEndlessBoss();
        var bot = new Bot(game);

        game.Until(() => game_manager.command_attack_step == 1, 30);
        Assert.Equal(3.5f, monster_script.command_attack_time_bar_speed);
        Assert.True(bot.PlayUntil(() => game_manager.command_attack_step == 0, 3));
        Assert.Equal(6, game_manager.combo_count);
        game.Until(() => monster_script.bg_black_skill_renderer.Alpha < 0.1f, 3);

        game.Until(() => game_manager.command_attack_step == 1, 30);
        game.Press(WrongKey);
        Assert.Equal("FAILED!", player_act.combo_text_3_text.Text);

        game.Until(() => !monster_script.boss_big_attack, 2);
        battle_ui_script.hp_player_now = 0.1m;
        game.Until(() => player_act.continue_pop_obj.Active, 30);
        Assert.False(game_manager.command_start);
        Assert.Equal("5", player_act.revival_ad_count.Text);

        game.Run("""
            click player_act.continue_btn
            video skip
            expect player_act.video_ad_wait == false
            click player_act.continue_btn
            video finish
            click player_act.continue_btn
            until game_manager.command_start == true within 2
            expect battle_ui_script.hp_player_text_p_Text == "100%"
            """);
    }

    /// <summary>
    /// Getting up again shows, in its first frames, a light, a line over the hero and faces of his that the fight may not have
    /// shown: of the hero and the light, what was not on screen as the question opened is readied from then on, or asked for as
    /// the glow is, the line's letters at the size that they are drawn; and it is all let go once he is up and has swung.
    /// </summary>
    [Fact]
    public void GettingUpAgainIsReadiedWhileTheQuestionWaits()
    {
        using var game = InFight();
        var (readied, asked) = (new Dictionary<string, Quad[]>(), new HashSet<Sprite>());
        game.ReadiedAhead = (set, list) => readied[set] = list.Quads.ToArray();
        game.Prepared = (sprite, _) => asked.Add(sprite);
        battle_ui_script.hp_player_now = 0.1m;
        game.Press(WrongKey);
        game.Until(() => player_act.continue_pop_obj.Active, 30);
        var onScreen = Drawn(game).Select(quad => quad.Picture).ToHashSet();
        var (line, pictures) = (readied[player_act.revival_line_set], game.HeldAhead[player_act.revival_pictures_set].Keys.Union(asked).ToHashSet());

        game.Run("click player_act.continue_btn\nvideo finish\nclick player_act.continue_btn");
        var letters = player_act.combo_text_text.Layout.Glyphs.SelectMany(glyph => new Picture?[] { glyph.Fill, glyph.Edge }).OfType<Picture>().ToHashSet();
        var (shownLetters, shownPictures) = (new List<Quad>(), new HashSet<Sprite>());
        for (var frame = 0; game.HeldAhead[player_act.revival_pictures_set].Count > 0; frame++)
        {
            Assert.True(frame < 5 * 60, "getting up again never let go of what it readied");
            game.Frame();
            foreach (var quad in Drawn(game))
                if (letters.Contains(quad.Picture))
                    shownLetters.Add(quad);
                else if (quad.Picture is Sprite { Group: var group } sprite && (group.StartsWith("hero/") || group == "fx") && !onScreen.Contains(sprite))
                    shownPictures.Add(sprite);
        }

        Assert.Contains(shownPictures, sprite => sprite.Name.EndsWith("/whirl"));
        Assert.Contains(Sprite.Named("fx/light"), shownPictures);
        Assert.Empty(shownPictures.Except(pictures));
        Assert.NotEmpty(shownLetters);
        Assert.All(shownLetters, shown => Assert.Contains(line, ahead => ahead.Picture == shown.Picture && Math.Abs(ahead.Detail / shown.Detail - 1) < 0.01f));
        Assert.Empty(game.HeldAhead[player_act.revival_line_set]);

        static Quad[] Drawn(HeadlessGame game)
        {
            var list = new DrawList();
            game.Runtime.Draw(list);
            return list.Quads.ToArray();
        }
    }

    /// <summary>
    /// A blow shows the hero's line, a miss's words, or a hit's at a failed challenge, which several languages write apart; the
    /// revival's question opens after his fall with a panel, pictures and letters that the fight shows nowhere else, in the
    /// language that the party set out in as in any other, filled as it opens. Each picture of these, as the frame draws it, was
    /// on screen the frame before, or readied ahead at about its size since it last showed, for a showing ends the hold of what
    /// is readied, and less than the ten seconds that the hold lasts before: the challenge comes long after the fight began.
    /// Auto play that loses begins the stage again without the question, and nothing is readied for it.
    /// </summary>
    [Theory]
    [InlineData("en", "the timer", 6)]
    [InlineData("de", "the timer", 6)]
    [InlineData("en", "a failed challenge", 6)]
    [InlineData("de", "a failed challenge", 1)]
    [InlineData("de", "auto play", 6)]
    public void TheHeroStruckAndTheRevivalQuestion_FindWhatTheyShowReadied(string tag, string blow, int revivals)
    {
        const long held = 10 * 60;
        var (readied, shownAt, looked, videoReadiedAt) = (new Dictionary<string, (long At, Quad[] Quads)>(), new Dictionary<Picture, long>(), new List<Quad>(), long.MinValue);
        var video = Sprite.Named("icon/video");
        using var game = new HeadlessGame();
        game.ReadiedAhead = (set, list) =>
        {
            readied[set] = (game.Frames, list.Quads.ToArray());
            if (readied[set].Quads.Any(quad => quad.Picture == video))
                videoReadiedAt = game.Frames;
        };
        game.Run($"store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\nboot\nset game_manager.stage_sub_num {(blow == "a failed challenge" ? 4 : 1)}");
        text_script.language_set(language.complete.Single(entry => entry.tag == tag).button_id);
        game.Wait(1);
        (game_manager.player_max_hp, game_manager.damage_total) = (1000, 30);
        player_act.battle_start();
        game.Until(() => game_manager.command_start, 4);
        var (line, question) = (player_act.combo_text_text, player_act.continue_pop_obj);
        var words = Texts.Get(blow == "a failed challenge" ? "fight/hit" : "fight/miss");
        if (blow == "a failed challenge")
        {
            game_manager.player_max_hp = battle_ui_script.hp_player_now = 1e6m;
            Assert.True(new Bot(game).PlayUntil(() => monster_script.now_monster_num == 0 && game_manager.command_start, 300));
            battle_ui_script.hp_monster_now = monster_script.monster_hp = 1e12m;
            game.Until(() => game_manager.command_attack_step == 1, 30);
            game.Press(WrongKey);
        }
        else
        {
            if (blow == "auto play")
            {
                game.Run("click player_act.auto_btn_Button\nclick scene.auto_play_start_btn\nwait 0.6");
                words = Texts.Get(banner_ad_script.banner_view_chk_bool ? "fight/miss_in_auto_play" : "fight/miss");
            }
            battle_ui_script.monster_attack();
        }
        player_act.revival_ad_count_int = revivals;
        Assert.True(Watch(2, () => line.Text == words && Painted(line).Count > 0));
        Watch(3);
        var struck = looked.Count;

        battle_ui_script.hp_player_now = 0.1m;
        var fellAt = game.Frames;
        battle_ui_script.monster_attack();
        if (blow == "auto play")
        {
            Assert.True(Watch(10, () => game_manager.auto_play_boss_die && game_manager.auto_play));
            Assert.False(question.Active);
            Assert.True(videoReadiedAt < fellAt);
            return;
        }
        Assert.True(Watch(5, () => question.Active));
        Watch(0.5);
        Assert.Equal(Texts.Get("fight/revivals_left", revivals - 1), player_act.revival_ad_count.Text);
        var fallen = looked.Skip(struck).ToList();
        Assert.Contains(fallen, quad => quad.Picture == video);
        Assert.Contains(fallen, quad => quad.Picture == Sprite.Named("ui/panel_small"));
        Assert.Contains(fallen, quad => quad.Picture is Glyph);

        // Frames until the condition holds, each drawn, and what the line and the question show looked at.
        bool Watch(double seconds, Func<bool>? until = null)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                game.Frame();
                var list = new DrawList();
                game.Runtime.Draw(list);
                var quads = list.Quads.ToArray();
                HashSet<Picture> watched = [.. Painted(line), .. Painted(question)];
                foreach (var quad in quads.Where(quad => watched.Contains(quad.Picture)))
                {
                    var last = shownAt.GetValueOrDefault(quad.Picture, long.MinValue);
                    Assert.True(last == game.Frames - 1 || readied.Values.Any(ahead => ahead.At > last && game.Frames - ahead.At < held
                        && ahead.Quads.Any(ready => ready.Picture == quad.Picture && ready.Detail / quad.Detail is > 0.78f and < 1.44f)), $"{quad.Picture} was not readied");
                    looked.Add(quad);
                }
                foreach (var quad in quads)
                    shownAt[quad.Picture] = game.Frames;
                if (until?.Invoke() == true)
                    return true;
            }
            return false;
        }

        static HashSet<Picture> Painted(Node part)
        {
            if (!part.Shown)
                return [];
            var list = new DrawList();
            ScenePainter.PaintAhead(part, list);
            return [.. list.Quads.ToArray().Select(quad => quad.Picture)];
        }
    }

    /// <summary>
    /// The road's landscapes are made for the size at which the camera shows them while it rests, as it does for most of a fight:
    /// made for their natural size, each would hold half as many texels again as the screen shows of it.
    /// </summary>
    [Fact]
    public void TheRoadsSceneryIsMadeForTheSizeThatTheRestingCameraShowsIt()
    {
        var asked = new List<(Sprite Sprite, float Detail)>();
        using var game = InFight(prepared: (sprite, detail) => asked.Add((sprite, detail)));
        game.Until(() => Math.Abs(scene.Camera.Zoom / player_act.resting_zoom - 1) < 1e-4f, 10);
        var list = new DrawList();
        game.Runtime.Draw(list);
        var landscapes = list.Quads.ToArray().Where(quad => quad.Picture is Sprite { Group: var group } && group.StartsWith("theme/", StringComparison.Ordinal)).ToList();

        Assert.Equal(4, landscapes.Select(quad => quad.Picture).Distinct().Count());
        Assert.All(landscapes, quad => Assert.All(asked.Where(one => one.Sprite == quad.Picture).Select(one => one.Detail), detail => Assert.Equal(quad.Detail, detail, 1e-3f)));
        Assert.All(landscapes, quad => Assert.Contains(asked, one => one.Sprite == quad.Picture));
    }

    /// <summary>
    /// The first blows of a fight show the combo and the floating numbers, whose letters the village never showed, and the combo's
    /// line says the first prompt's word and a miss's: they are made as the fight begins, and again in a language chosen in the
    /// options over it, at a size that does for each size at which they show, so that no frame of the first blows waits for them.
    /// The combo's letters do for the whole of its pop.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ru")]
    public void TheFightsNumbersAndCombo_AreReadiedAsItBegins(string tag)
    {
        var readied = new List<Quad>();
        using var game = new HeadlessGame { ReadiedAhead = (_, list) => readied.AddRange(list.Quads.ToArray()) };
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\nboot");
        (game_manager.player_max_hp, game_manager.damage_total) = (1000, 30);
        player_act.battle_start();
        game.Until(() => game_manager.command_start, 4);
        ChooseOverTheFight(game, tag);
        var atTheStart = readied.ToList();
        Assert.True(new Bot(game).PlayUntil(() => game_manager.combo_count >= 12 && damage_num_script.damage_num.Any(number => !number.idle), 20));

        var combo = player_act.combo_text_text;
        var shown = damage_num_script.damage_num.Where(number => !number.idle).Select(number => (number.label, scale: number.label.Scale.X, number.label.Text))
            .Concat(new[] { combo.Text, Texts.Get("fight/start"), Texts.Get("fight/miss"), Texts.Get("fight/miss_in_auto_play") }
                .SelectMany(text => new[] { (combo, 1f, text), (combo, 1.3f, text) })).ToList();
        foreach (var (label, scale, text) in shown)
            AssertLettersReadied(atTheStart, label, text, scale, at: new(0, 300));
    }

    /// <summary>
    /// The first fever of a fight slides in its banner from the frame that it starts, a picture and letters that nothing showed
    /// before: they are made at the size at which they are drawn once the gauge nears full, in the language chosen in the
    /// options over the fight, and not before, for what is readied ahead is held for ten seconds once made and the first fever
    /// may come long after the fight began. The sparkles that it bursts into as its slow motion ends are held with them.
    /// </summary>
    /// <param name="gauge">Where the gauge is put once the fight has gone on so long: one strike or a few dozen short of a fever.</param>
    [Theory]
    [InlineData("en", 0, 99)]
    [InlineData("ru", 0, 99)]
    [InlineData("en", 20, 75)]
    public void TheFirstFeversBanner_IsReadiedBeforeItShows(string tag, int foughtSeconds, int gauge)
    {
        const long held = 10 * 60;
        var (readied, bannerReadiedAt) = (new Dictionary<string, Quad[]>(), long.MinValue / 2);
        var banner = Sprite.Named("ui/fever_banner");
        using var game = new HeadlessGame();
        game.ReadiedAhead = (set, list) =>
        {
            readied[set] = list.Quads.ToArray();
            if (readied[set].Any(quad => quad.Picture == banner))
                bannerReadiedAt = game.Frames;
        };
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\nboot");
        (game_manager.player_max_hp, game_manager.damage_total) = (1000, 30);
        player_act.battle_start();
        game.Until(() => game_manager.command_start, 4);
        ChooseOverTheFight(game, tag);
        var bot = new Bot(game);
        var foughtUntil = game.Frames + foughtSeconds * 60;
        // Without a fever meanwhile.
        Assert.True(bot.PlayUntil(() =>
        {
            battle_ui_script.fever_num = 0;
            return game.Frames >= foughtUntil;
        }, foughtSeconds + 10));
        // Far from a fever it is not readied, and holds no room that the scenery may need.
        Assert.Equal(long.MinValue / 2, bannerReadiedAt);
        battle_ui_script.fever_num = gauge;
        Assert.True(bot.PlayUntil(() => battle_ui_script.fever_bool, 30));
        Assert.InRange(game.Frames - bannerReadiedAt, 0, held);
        var ahead = readied.Values.SelectMany(quads => quads).ToList();

        // The banner as the screen draws it while it slides in; its letters' fills are shared with other texts on screen.
        var shown = new List<Quad>();
        for (var frame = 0; frame < 60; frame++)
        {
            var list = new DrawList();
            ScenePainter.PaintAhead(effect_script.fever_text_obj, list);
            shown.AddRange(list.Quads.ToArray());
            game.Frame();
        }
        Assert.Contains(shown, quad => quad.Picture is Sprite);
        Assert.Contains(shown, quad => quad.Picture is Glyph);
        Assert.All(shown, quad => Assert.Contains(ahead, readied => readied.Picture == quad.Picture && Math.Abs(readied.Detail / quad.Detail - 1) < 0.01f));

        // The spray that bursts as the slow motion ends, as each frame draws it, held with what the banner readied.
        var spray = effect_script.FX_item_get;
        Assert.True(game.TryUntil(() => spray.IsPlaying, 3));
        Assert.Contains(SprayedWhileHeld(game, () => spray.IsPlaying), quad => quad.Picture == Sprite.Named("particle/sparkle"));
    }

    /// <summary>
    /// A fight in which nobody strikes makes no garbage from frame to frame, whatever it watches for (a level near, a fever near):
    /// what a standing fight leaves behind it adds up, over a long fight, to collections and their pauses.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(600)]
    public void A_fight_at_rest_allocates_nothing_frame_after_frame(int stage)
    {
        using var game = new HeadlessGame();
        game.Run($"store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM {stage}\nboot");
        game_manager.player_max_hp = battle_ui_script.hp_player_now = 1e12m;
        player_act.battle_start();
        game.Until(() => game_manager.command_start, 4);
        game.Run("wait 2");
        var bytes = new List<long>();
        for (var frame = 0; frame < 300; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        bytes.Sort();
        Assert.Equal(0, bytes[bytes.Count / 2]);
    }

    /// <summary>
    /// The level's banner shows a ribbon, rays, sparkles and letters that nothing else shows, in the frame of the kill that brings
    /// the level: each picture that it draws as it plays was asked for within the time that the host holds it, by then. Nothing
    /// of it is held far from a level, and what was readied for it is let go once it has played.
    /// </summary>
    /// <param name="foughtSeconds">How long the hero fights far from a level before he nears it.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void TheLevelsBanner_IsReadiedBeforeItShows(int foughtSeconds)
    {
        const long prepared = 2 * 60, ahead = 10 * 60;
        var asked = new Dictionary<Picture, (long At, long Hold)>();
        var bannerSet = "";
        using var game = new HeadlessGame();
        game.Prepared = (sprite, _) => asked[sprite] = (game.Frames, prepared);
        game.ReadiedAhead = (set, list) =>
        {
            foreach (var quad in list.Quads.ToArray())
                asked[quad.Picture] = (game.Frames, ahead);
            if (list.Quads.ToArray().Any(quad => quad.Picture == Sprite.Named("banner/level_ribbon")))
                bannerSet = set;
        };
        // A level takes some sixty kills here.
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 50\nstore PLAYER_LEVEL 60\nboot");
        game_manager.player_max_hp = battle_ui_script.hp_player_now = 1e12m;
        player_act.battle_start();
        game.Until(() => game_manager.command_start, 4);
        var banner = effect_script.level_up_skeleton.Sprites.ToHashSet<Picture>();
        bool Held(Picture picture) => asked.TryGetValue(picture, out var asking) && game.Frames - asking.At <= asking.Hold;

        var bot = new Bot(game);
        var (level, foughtUntil) = (game_manager.player_level, game.Frames + foughtSeconds * 60);
        // One endless wave, whose monsters fall at a blow.
        void Fight()
        {
            (game_manager.stage_sub_num, game_manager.stage_monster_kill) = (1, 0);
            game_manager.damage_total = monster_script.monster_hp;
        }
        Assert.True(bot.PlayUntil(() =>
        {
            Fight();
            game_manager.player_now_exp = 0;
            return game.Frames >= foughtUntil;
        }, foughtSeconds + 10));
        if (foughtSeconds > 0)
            Assert.DoesNotContain(banner, Held);
        // Two kills short.
        player_act.exp_plus_set();
        game_manager.player_now_exp = battle_ui_script.next_exp - 2 * player_act.exp_plus;
        Assert.True(bot.PlayUntil(() =>
        {
            Fight();
            return game_manager.player_level > level;
        }, 30));

        var drawn = new HashSet<Picture>();
        for (var frame = 0; frame < 100; frame++)
        {
            var list = new DrawList();
            ScenePainter.PaintAhead(effect_script.level_up_skeleton, list);
            foreach (var picture in list.Quads.ToArray().Select(quad => quad.Picture).Where(drawn.Add))
                Assert.True(Held(picture), $"{picture} was not asked for in time");
            game.Frame();
        }
        Assert.Equal(banner, drawn);
        Assert.NotEqual("", bannerSet);
        Assert.Empty(game.HeldAhead[bannerSet]);
    }

    /// <summary>
    /// A reward's box, the rush's banner, a challenge won, the story's banners and a fever burst into sparkles that a fight shows
    /// nowhere else, and which may have given their room to other pictures long before: each has them readied before it bursts,
    /// held for the whole of the spray as the frame draws it, and let go as it ends. No other fever comes meanwhile. A box that
    /// rises in a fever's slow motion is still awaited as the fever's spray ends before its own.
    /// </summary>
    [Theory]
    [InlineData("a reward's box")]
    [InlineData("the rush's banner")]
    [InlineData("a challenge won")]
    [InlineData("a costume given in a story")]
    [InlineData("a companion joining as a story ends")]
    [InlineData("the story's closing banner")]
    [InlineData("a fever")]
    [InlineData("a reward's box rising as a fever comes")]
    public void EveryBurstOfSparkles_IsReadiedBeforeItAndLetGoAfter(string burst)
    {
        using var game = burst switch
        {
            "a challenge won" => AtEndlessBoss(),
            "a costume given in a story" => StoryPlayer.Open(stage: 7),
            "a companion joining as a story ends" => StoryPlayer.Open(stage: 6),
            "the story's closing banner" => StoryPlayer.Open(stage: 500),
            _ => InFight(),
        };
        var (fever, alongside) = (burst.Contains("fever"), burst == "a reward's box rising as a fever comes");
        if (burst == "a reward's box")
            gold_get_script.summon_ent_first_get();
        else if (burst == "the rush's banner")
            event_script.stage_no_delay();
        else if (burst == "a challenge won")
            game.Until(() => game_manager.command_attack_step == 1, 30);
        if (fever)
        {
            // A strike short of a fever; the box rises in its slow motion, and bursts after the fever's spray has ended.
            battle_ui_script.fever_num = 99;
            game.Frame();
            if (alongside)
            {
                game.Press(Bot.DueKey!.Value);
                Assert.True(battle_ui_script.fever_bool);
                gold_get_script.summon_ent_first_get();
            }
        }
        else
        {
            // What the fevers on the way to the boss readied is let go, so that only what readies the burst itself counts.
            effect_script.fever_banner_release();
        }
        var spray = effect_script.FX_item_get;
        var sparkle = Sprite.Named("particle/sparkle");
        Assert.True(new Bot(game).PlayUntil(() =>
        {
            if (!fever)
                battle_ui_script.fever_num = 0;
            return spray.IsPlaying;
        }, 120));
        var burstAt = game.Frames;
        Assert.Contains(game.HeldAhead.Values, set => set.GetValueOrDefault(sparkle, burstAt) < burstAt);

        // Alongside a fever, on through the box's own spray, until it has gone.
        var sprayed = SprayedWhileHeld(game, () => spray.IsPlaying || alongside && gold_get_script.summon_box.step != 0);
        Assert.Contains(sprayed, quad => quad.Picture == sparkle);
        game.Frame();
        Assert.DoesNotContain(game.HeldAhead.Values, set => set.ContainsKey(sparkle));
    }

    /// <summary>What each frame draws of the sparkles' spray while this goes on, each time held as it is drawn; ten seconds at most.</summary>
    static List<Quad> SprayedWhileHeld(HeadlessGame game, Func<bool> going)
    {
        var (spray, sprayed) = (effect_script.FX_item_get, new List<Quad>());
        for (var frame = 0; going(); frame++)
        {
            Assert.InRange(frame, 0, 10 * 60);
            var list = new DrawList();
            game.Runtime.Draw(list);
            var now = list.Quads.ToArray().Where(quad => spray.Sprites.Contains(quad.Picture)).ToList();
            Assert.All(now, quad => Assert.Contains(game.HeldAhead.Values, set => set.ContainsKey((Sprite)quad.Picture)));
            sprayed.AddRange(now);
            game.Frame();
        }
        return sprayed;
    }

    /// <summary>Chooses the language in the options, opened over the fight, and closes them; English is the one it began in.</summary>
    static void ChooseOverTheFight(HeadlessGame game, string tag)
    {
        if (tag == "en")
            return;
        home_ui_script.option_click();
        game.Frame();
        text_script.language_set(language.complete.Single(entry => entry.tag == tag).button_id);
        game.Frame();
        home_ui_script.option_pop_close();
    }

    [Fact]
    public void TheBarsNumbersAreReadiedInTheVillage_ForThePartyToSetOutWith()
    {
        var readied = new List<Quad>();
        using var game = new HeadlessGame { ReadiedAhead = (_, list) => readied.AddRange(list.Quads.ToArray()) };
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\nboot");
        // German writes its amounts with a decimal comma.
        text_script.language_set(language.complete.Single(entry => entry.tag == "de").button_id);
        game.Wait(1);

        var ui = battle_ui_script;
        var (huge, vast) = (number_text.of(9_870_000_000_000_000m), number_text.of(5_430_000_000_000m));
        (Label, string)[] shown = [(ui.hp_monster_text_Text, Texts.Get("bars/amount", huge, vast)), (ui.hp_monster_text_p_Text, Texts.Get("bars/percent", 26)),
            (ui.hp_player_text_Text, Texts.Get("bars/amount", vast, huge)), (ui.exp_text_Text, Texts.Get("bars/amount", number_text.of(1_060_000_000_000_000_000m), huge)),
            (monster_script.monster_lv_text, Texts.Get("bars/monster_level", 3802))];
        Assert.Contains(',', huge);
        foreach (var (label, text) in shown)
            AssertLettersReadied(readied, label, text);
    }

    /// <summary>
    /// Setting out shows at once, or as the party arrives, what the village never shows, sooner than pictures asked for then are
    /// made: each is readied in the village as it will show, at about its size, and is still held as it first shows however long
    /// the party stood in the village, for what is readied ahead is held for ten seconds once made, and until then for nothing else.
    /// </summary>
    [Theory]
    [InlineData("the stage's banner")]
    [InlineData("the stage's title")]
    [InlineData("the village's button")]
    [InlineData("the fever's gauge")]
    [InlineData("a pet's button cooling down")]
    [InlineData("the opponent's empty portrait")]
    [InlineData("the right prompt")]
    public void WhatSettingOutShowsFirst_IsReadiedInTheVillageAndHeldUntilItShows(string what)
    {
        const long held = 10 * 60;
        using var game = new HeadlessGame();
        var readied = new Dictionary<string, (long At, Quad[] Quads)>();
        game.ReadiedAhead = (set, list) => readied[set] = (game.Frames, list.Quads.ToArray());
        // Stage 2's title is told until its event has been played.
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 1\nstore STAGE_NUM 2\nstore PET_1_LEVEL 1\nboot");
        (game_manager.player_max_hp, game_manager.damage_total) = (1000, 30);
        var (part, counts) = what switch
        {
            "the stage's banner" => (text_script.stage_num_obj, (Func<Picture, bool>)(_ => true)),
            "the stage's title" => (text_script.stage_name_obj, _ => true),
            "the village's button" => (player_act.home_btn_Button, _ => true),
            "the fever's gauge" => (home_ui_script.fever_gauge, _ => true),
            "a pet's button cooling down" => (player_act.pet_buttons[1].overlay, picture => picture == Sprite.Named("ui/pet_cooling")),
            "the opponent's empty portrait" => (monster_script.monster_face_Image, picture => picture == Sprite.Named("icon/empty_slot")),
            _ => (player_act.command_set_obj, picture => picture == Sprite.Named("prompt/right")),
        };
        Stand(20);
        var setOut = game.Frames;
        player_act.battle_start();
        var shown = new List<Quad>();
        while (!game_manager.command_start || game.Frames < setOut + 3 * 60)
        {
            Stand(1 / 60.0);
            var list = new DrawList();
            game.Runtime.Draw(list);
            var onScreen = list.Quads.ToArray().Select(quad => quad.Picture).ToHashSet();
            var drawn = new DrawList();
            ScenePainter.PaintAhead(part, drawn);
            foreach (var quad in drawn.Quads.ToArray().Where(quad => part.Shown && onScreen.Contains(quad.Picture) && counts(quad.Picture) && !shown.Exists(one => one.Picture == quad.Picture)))
            {
                Assert.True(readied.Values.Any(set => set.At <= setOut && game.Frames - set.At <= held
                    && set.Quads.Any(ahead => ahead.Picture == quad.Picture && ahead.Detail / quad.Detail is > 0.78f and < 1.44f)),
                    $"{quad.Picture} was not held from the village {game.Frames - setOut} frames after setting out");
                shown.Add(quad);
            }
        }
        Assert.NotEmpty(shown);
        if (what is "the stage's banner" or "the stage's title")
            Assert.Contains(shown, quad => quad.Picture is Glyph);

        // A set that is given no drawings is let go: from then on it holds nothing.
        void Stand(double seconds)
        {
            game.Wait(seconds);
            foreach (var set in game.HeldAhead.Keys.Where(readied.ContainsKey).ToList())
            {
                readied[set] = (game.Frames, []);
                game.HeldAhead.Remove(set);
            }
        }
    }

    /// <summary>
    /// As the party arrives its companions and pets walk, turn and blink in drawings that the village may never have shown, and
    /// the pets' cool-down counts down through its digits a second apart: all of it readied in the village, at the size of the
    /// road at rest, and held until the fight opens or it shows.
    /// </summary>
    [Theory]
    [InlineData("Elisha")]
    [InlineData("Rori")]
    [InlineData("the unknown")]
    [InlineData("a cool-down's digits")]
    public void WhatTheArrivingPartyShows_IsReadiedInTheVillage(string what)
    {
        using var game = new HeadlessGame();
        var (readied, letGo) = (new Dictionary<string, Quad[]>(), new Dictionary<string, long>());
        game.ReadiedAhead = (set, list) => readied[set] = list.Quads.ToArray();
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 1\nstore STAGE_NUM 2\nstore PET_1_LEVEL 1\nstore PET_4_LEVEL 1\nstore FRIEND_2_GET_BOOL 1\nboot");
        (game_manager.player_max_hp, game_manager.damage_total) = (1000, 30);
        var part = what switch
        {
            "Elisha" => scene.cast.friend[2],
            "Rori" => scene.cast.pet[1],
            "the unknown" => scene.cast.pet[4],
            _ => (Node)player_act.pet_buttons[1].count_text,
        };
        Stand(20);
        var (setOut, fromVillage) = (game.Frames, readied.ToDictionary());
        letGo.Clear();
        // What the village shows already has its pictures.
        var village = new DrawList();
        game.Runtime.Draw(village);
        var shown = village.Quads.ToArray().Select(quad => quad.Picture).ToHashSet();
        var inVillage = shown.Count;
        player_act.battle_start();
        long? opened = null;
        while (game.Frames < setOut + 12 * 60)
        {
            Stand(1 / 60.0);
            if (game_manager.command_start)
                opened ??= game.Frames;
            var list = new DrawList();
            game.Runtime.Draw(list);
            var onScreen = list.Quads.ToArray().Select(quad => quad.Picture).ToHashSet();
            var drawn = new DrawList();
            ScenePainter.PaintAhead(part, drawn);
            // The opening's zoom passes too soon to make anything anew: what shows in it is readied for the camera at rest.
            var atRest = part is Label ? 1 : scene.Camera.HalfHeight / player_act.zoom_rest;
            foreach (var quad in drawn.Quads.ToArray().Where(quad => part.Shown && onScreen.Contains(quad.Picture) && shown.Add(quad.Picture)))
                Assert.True(fromVillage.Any(set => set.Value.Any(ahead => ahead.Picture == quad.Picture && ahead.Detail / (quad.Detail * atRest) is > 0.78f and < 1.44f)
                    && (!letGo.TryGetValue(set.Key, out var at) || at >= Math.Min(game.Frames, opened ?? long.MaxValue))),
                    $"{quad.Picture} was not readied in the village for its showing {game.Frames - setOut} frames after setting out");
        }
        Assert.NotNull(opened);
        // At least a blink for a figure; the ten down to one for the cool-down.
        Assert.True(shown.Count - inVillage >= (part is Label ? 10 : 1));

        void Stand(double seconds)
        {
            game.Wait(seconds);
            foreach (var set in game.HeldAhead.Keys.Where(readied.ContainsKey).ToList())
            {
                readied[set] = [];
                letGo.TryAdd(set, game.Frames);
                game.HeldAhead.Remove(set);
            }
        }
    }

    /// <summary>Every letter of the text, painted by the label at this scale, was readied at about the size at which it is drawn.</summary>
    static void AssertLettersReadied(List<Quad> readied, Label label, string text, float scale = 1, Vector2? at = null)
    {
        var (place, size, was) = (label.LocalPosition, label.Scale, label.Text);
        (label.LocalPosition, label.Scale, label.Text) = (at ?? place, new(scale), text);
        var list = new DrawList();
        ScenePainter.PaintAhead(label, list);
        (label.LocalPosition, label.Scale, label.Text) = (place, size, was);
        var glyphs = list.Quads.ToArray().Where(quad => quad.Picture is Glyph).ToList();
        Assert.NotEmpty(glyphs);
        Assert.All(glyphs, quad => Assert.Contains(readied, ahead => ahead.Picture == quad.Picture && ahead.Detail / quad.Detail is > 0.78f and < 1.44f));
    }

    [Fact]
    public void LeavingAsABossStrikesOpensNoChallenge()
    {
        using var game = AtEndlessBoss();
        game.Until(() => scene.cast.hero.AnimationName == "damage", 30);
        game.Click(player_act.home_btn_Button);
        game.Run("click scene.battle_out_btn");
        Assert.False(game.TryUntil(() => monster_script.boss_big_attack || game_manager.command_start, 3));
        Assert.Equal(player_act.mode_home, player_act.battle_ready);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(500)]
    [InlineData(1000)]
    [InlineData(6000)]
    public void EarlyAndLateStagesAreFoughtToTheirBossesFall(int stage)
    {
        using var game = InFight(subStage: 4, stage);
        Assert.True(new Bot(game).PlayUntil(() =>
        {
            game_manager.damage_total = monster_script.monster_hp / 3;
            return archive_script.monster_kill_count_2 == 1;
        }, 120));
    }

    /// <summary>
    /// A boss is rolled and shown in the same frame, so his pictures must have been readied well before, however the stage is
    /// played; and only his: not those of the others whom the stage might have brought, nor through the waves before him. The
    /// walk to him follows whatever draws from the game's numbers on the way, such as the loot of the last kill, or the draw that
    /// this makes. His chest is readied with him. Readying a boss takes the workers some hundredths of a second, and a slow
    /// machine several times that.
    /// </summary>
    [Theory]
    [InlineData(104, false, 500)]
    [InlineData(104, true, 500)]
    [InlineData(15, false, 500)]
    [InlineData(250, false, 249)]
    [InlineData(60, true, 500)]
    [InlineData(501, false, 500)]
    public void EachBossAloneWasReadiedSecondsBeforeHisFirstFrame(int stage, bool rush, int eventsTold)
    {
        const long lead = 2 * 60, drawnAtWalkFrame = 20;
        using var game = InFight(subStage: 4, stage, eventsTold, strength: rush ? 2_000_000_000 : 0);
        // A rush begins with a wave, and this one is under way: the hero is strong enough to keep it up.
        monster_script.rush_atk_bool = rush;
        Figure[] bodies = [.. monster_script.boss_set_obj.Children.OfType<Figure>()];
        bool shown() => monster_script.now_monster_num == 0 && monster_script.boss_set_obj.Active && bodies.Any(body => body.Active);
        var (walked, before) = (0, new Dictionary<Sprite, long>());
        Assert.True(new Bot(game).PlayUntil(() =>
        {
            if (shown())
                return true;
            if (!rush)
                game_manager.damage_total = monster_script.monster_hp / 3;
            if (game_manager.stage_sub_num < monster_script.boss_sub_stage)
                Assert.Empty(game.HeldAhead[monster_script.bosses_set]);
            else if (++walked == drawnAtWalkFrame)
                Rng.Range(0, 1000);
            before = game.HeldAhead[monster_script.bosses_set];
            return false;
        }, 60));
        Assert.Equal(rush, monster_script.rush_atk_bool);
        var held = game.HeldAhead[monster_script.bosses_set];
        Assert.Equal(held.Keys.Select(sprite => sprite.Name).Order(), before.Keys.Select(sprite => sprite.Name).Order());
        var drawn = bodies.Where(body => body.Active).SelectMany(body => body.Sprites).Append(monster_script.monster_face_Image.Sprite!);
        Assert.Empty(drawn.Where(sprite => !held.TryGetValue(sprite, out var since) || since > game.Frames - lead).Select(sprite => sprite.Name).Distinct());
        // The chest that he drops jumps out half a second after his fall.
        Assert.Empty(gold_get_script.boss_chest_sprites.Where(chest => !held.ContainsKey(chest)).Select(chest => chest.Name));
    }

    /// <summary>
    /// A fever shows the prompts in its own look for seconds on end, and the usual look is back the moment that it ends: unseen
    /// meanwhile, that one is still asked for within the two seconds that the host holds what is asked for, or a new theme's
    /// scenery could take its room.
    /// </summary>
    [Fact]
    public void ThePromptsThatAFeverHidesAreStillHeldAsItEnds()
    {
        const long hold = 2 * 60;
        using var game = AtEndlessBoss();
        var asked = new Dictionary<string, long>();
        game.Prepared = (sprite, _) => asked[sprite.Name] = game.Frames;
        battle_ui_script.fever_num = 99;
        var bot = new Bot(game);
        Assert.True(bot.PlayUntil(() => battle_ui_script.fever_bool, 10));
        var start = game.Frames;
        Assert.True(bot.PlayUntil(() => !battle_ui_script.fever_bool, 60));
        Assert.True(game.Frames - start > hold);
        string[] usual = ["prompt/left", "prompt/right", "prompt/button_left", "prompt/button_right"];
        Assert.DoesNotContain(usual, name => game.Frames - asked.GetValueOrDefault(name, long.MinValue / 2) > hold);
    }

    [Fact]
    public void AutoPlayStaysStoppedAfterAHitAndRestartsAfterADeath()
    {
        using var game = InFight();
        const string start = "click player_act.auto_btn_Button\nclick scene.auto_play_start_btn\nwait 0.6\n";
        game.Run(start + "call game_manager.miss_func\nclick scene.auto_play_stop_btn\nwait 1.5\nexpect game_manager.auto_play == false");

        game.Run(start + "set battle_ui_script.hp_player_now 0.1\ncall game_manager.miss_func\nuntil game_manager.auto_play == true within 8");
        Assert.Equal(4, game_manager.stage_sub_num);
        Assert.True(game_manager.auto_play_boss_die);
    }

    /// <summary>
    /// A kill's coins and iron, and the sprays of its blows, show in the frame that the monster falls, and the first blow of a fight
    /// may be a kill, swung with a whirl of the blade and a fierce look that the village never showed: they are asked for as the
    /// fight opens and with the blows after, within the two seconds that the host holds what is asked for.
    /// </summary>
    [Fact]
    public void TheFirstKillsDropWasAskedForBeforeItFalls()
    {
        const long hold = 2 * 60;
        using var game = new HeadlessGame();
        var asked = new Dictionary<string, long>();
        game.Prepared = (sprite, _) => asked[sprite.Name] = game.Frames;
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAT_ATK 2000000000\nstore STAGE_NUM 2\nboot");
        Assert.True(new Bot(game).PlayUntil(() => gold_get_script.gold_obj.Any(coin => coin.Active), 60));
        Assert.All(["loot/gold", "loot/iron", "particle/drop", "particle/star", "particle/ring", "particle/puff", "particle/splash", "hero/base/whirl", "hero/base/eyes_fierce"], drop => Assert.InRange(game.Frames - asked.GetValueOrDefault(drop, long.MinValue / 2), 1, hold));
    }

    /// <summary>
    /// A companion's strike shows, in its first frames, the weapon that he swings and what he throws or sends with it, none of
    /// which he shows as he stands. The party strikes on while the hero stands, after a change of scenery and after getting up
    /// again: each of those drawings is asked for at least a quarter of a second before it first shows, and within the two
    /// seconds that the host holds what is asked for.
    /// </summary>
    [Theory]
    [InlineData("the hero standing", false)]
    [InlineData("the hero standing, Robin and Elisha in their new looks", true)]
    [InlineData("the hero striking", false)]
    [InlineData("a change of theme", false)]
    [InlineData("getting up again", false)]
    public void EveryCompanionsStrike_IsAskedForBeforeItShows(string moment, bool newLooks)
    {
        const long hold = 2 * 60, making = 15;
        string[] strikes = [newLooks ? "robin_gold/stave" : "robin/stave", "robin/nocked", "effects/arrow", "effects/thrust", "effects/wave", "aron/axe_thrown", "effects/quake"];
        using var game = new HeadlessGame();
        var asked = new Dictionary<Sprite, List<long>>();
        game.Prepared = (sprite, _) => (asked.TryGetValue(sprite, out var frames) ? frames : asked[sprite] = []).Add(game.Frames);
        var party = string.Concat(Enumerable.Range(1, 5).Select(n => $"store FRIEND_{n}_GET_BOOL 1\n"));
        var looks = newLooks ? "store FRIEND_1_UP_BOOL 1\nstore FRIEND_2_UP_BOOL 1\n" : "";
        game.Run($"store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\n{party}{looks}boot");
        game_manager.player_max_hp = battle_ui_script.hp_player_now = 1e6m;
        var bot = new Bot(game);
        Assert.True(bot.PlayUntil(() => game_manager.command_start, 10));
        battle_ui_script.hp_monster_now = monster_script.monster_hp = 1e12m;
        if (moment == "a change of theme")
        {
            game.Wait(3);
            game_manager.stage_num = Enumerable.Range(3, 1000).First(stage => stage_themes.of(stage) is { } theme && theme != stage_themes.of(2));
            bg_repeat_script.bg_set();
        }
        else if (moment == "getting up again")
        {
            battle_ui_script.hp_player_now = 0.1m;
            game.Press(WrongKey);
            game.Until(() => player_act.continue_pop_obj.Active, 30);
            game.Wait(4);
            game.Run("click player_act.continue_btn\nvideo finish\nclick player_act.continue_btn");
            game.Until(() => game_manager.command_start, 10);
            battle_ui_script.hp_player_now = 1e6m;
        }

        var struck = new HashSet<Sprite>();
        if (moment == "the hero striking")
            bot.PlayUntil(Looks, 8);
        else
            game.TryUntil(Looks, 8);
        Assert.Equal(strikes.Length, strikes.Count(name => struck.Any(sprite => sprite.Name.EndsWith(name, StringComparison.Ordinal))));

        bool Looks()
        {
            foreach (var sprite in DrawnSprites(game).Where(sprite => strikes.Any(name => sprite.Name.EndsWith(name, StringComparison.Ordinal)) && struck.Add(sprite)))
                Assert.True(asked.GetValueOrDefault(sprite, []).Exists(at => game.Frames - at is >= making and <= hold), $"{sprite.Name} was not asked for in time");
            return false;
        }
    }

    /// <summary>
    /// A reward's box shows a portrait, a name, rays and a frame that a fight shows nowhere else, from the frame that it comes
    /// up; the summon shows its figure again from the frame that it comes back, as the fight goes on at a new stage. Each of
    /// those pictures is asked for at least a few frames before it first shows, and within the two seconds that the host holds
    /// what is asked for; and what a box readied is let go once it is up.
    /// </summary>
    [Theory]
    [InlineData("the summon's box")]
    [InlineData("the summon's box, with its level's arrow")]
    [InlineData("a costume's box")]
    [InlineData("a companion's armour's box")]
    [InlineData("the adventure's gold")]
    [InlineData("the summon, back at a new stage")]
    public void EveryRewardBoxAndTheReturningSummon_ShowOnlyWhatWasAskedForBeforeThem(string what)
    {
        const long hold = 2 * 60, making = 5;
        using var game = new HeadlessGame();
        var asked = new Dictionary<Picture, List<long>>();
        game.Prepared = (sprite, _) => Asked(sprite);
        game.ReadiedAhead = (_, list) =>
        {
            foreach (var quad in list.Quads.ToArray())
                Asked(quad.Picture);
        };
        // The wolf, owned at its first level, is the summon; a chest may bring him a second.
        game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\nstore SUMMON_SAVE_STRING \"b\"\nstore SUMMON_NOW_STRING \"b\"\n"
            + "store SUMMON_WOLF_LV 1\nboot\nset game_manager.stage_sub_num 4");
        game_manager.player_max_hp = battle_ui_script.hp_player_now = 1e6m;
        var bot = new Bot(game);
        Assert.True(bot.PlayUntil(() => game_manager.command_start, 10));

        var loot = gold_get_script;
        var box = what switch
        {
            "the summon, back at a new stage" => null,
            "the summon's box" or "the summon's box, with its level's arrow" => loot.summon_box,
            "a costume's box" or "a companion's armour's box" or "the adventure's gold" => loot.armor_box,
            _ => throw new ArgumentException(what),
        };
        Func<IEnumerable<Picture>> shown;
        if (box is null)
        {
            Assert.True(bot.PlayUntil(() =>
            {
                game_manager.damage_total = monster_script.monster_hp;
                return game_manager.stage_num == 3;
            }, 60));
            event_script.event_summon_hide_bool = true;
            var figure = summon_script.equipped_figure().ToHashSet<Picture>();
            shown = () => DrawnSprites(game).Where(figure.Contains);
        }
        else
        {
            // The boss face that stands for the wolf, whose chest brings him a level.
            monster_script.monster_face_num = 31;
            Action grant = what switch
            {
                "the summon's box" => loot.summon_ent_first_get,
                "the summon's box, with its level's arrow" => loot.treasure_chest_open_summon_get,
                "a costume's box" => loot.treasure_chest_open_armor_get,
                "a companion's armour's box" => () => loot.friend_armor_get(1),
                _ => loot.treasure_chest_open_gold_icon_get,
            };
            grant();
            shown = () =>
            {
                if (!box.panel.Active || box.step == 0)
                    return [];
                var list = new DrawList();
                ScenePainter.PaintAhead(box.panel, list);
                return list.Quads.ToArray().Select(quad => quad.Picture);
            };
        }

        // The party strikes on beside the summon, which asks for its figure again as the blinks and blows to come may need it.
        Func<Func<bool>, double, bool> watch = box is null ? bot.PlayUntil : game.TryUntil;
        var seen = new HashSet<Picture>();
        watch(() =>
        {
            foreach (var picture in shown().Where(seen.Add))
                Assert.True(asked.GetValueOrDefault(picture, []).Exists(at => game.Frames - at is >= making and <= hold), $"{picture} was not asked for in time");
            return box is not null && box.step == 0;
        }, 8);
        var expected = box is null ? summon_script.equipped_figure().First() : box.picture.Sprite!;
        Assert.Contains(expected, seen);
        if (box is null)
            return;
        Assert.Contains(Sprite.Named("ui/rays"), seen);
        Assert.Contains(seen, picture => picture is Glyph);
        Assert.Equal(what.EndsWith("arrow", StringComparison.Ordinal), seen.Contains(Sprite.Named("icon/arrow_up")));
        Assert.Empty(game.HeldAhead[box.set]);

        void Asked(Picture picture) => (asked.TryGetValue(picture, out var frames) ? frames : asked[picture] = []).Add(game.Frames);
    }

    static IEnumerable<Sprite> DrawnSprites(HeadlessGame game)
    {
        var list = new DrawList();
        game.Runtime.Draw(list);
        return list.Quads.ToArray().Select(quad => quad.Picture).OfType<Sprite>();
    }

    [Fact]
    public void TheBotClearsAStageAndTheAdvanceIsSaved()
    {
        using var game = InFight();
        Assert.True(new Bot(game).PlayUntil(() => game.Store.GetInt("STAGE_NUM") == 3, 600));
    }
}
