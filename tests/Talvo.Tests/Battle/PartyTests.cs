/*
 * Plays the hero's companions, pets, summons and revival in a headless game and times what they
 * do. Each test boots its own game through AtHome, or through InFight, which equips the hero and
 * starts a battle on top of that. Blows are detected by MonsterIsHit, which refills the monster
 * and waits for its hit points to drop, while readied sprites are observed through the game's
 * Prepared callback. The state under test sits in static fields, so it is set only after the boot.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class PartyTests
{
    const decimal Plenty = 1_000_000_000;

    /// <summary>
    /// Looked up anew at each use, so it follows the game booted last instead of holding on to the
    /// player of an earlier test.
    /// </summary>
    static player_act Player => play_component.player_act;

    /// <summary>
    /// Offsets depend on who else is there: companion 1 stands at 180 alone but at 250 beside
    /// others, and companion 4 at 130 next to 1 but at 250 once 3 has joined.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { 180 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 250, 120, 120 })]
    [InlineData(new[] { 1, 4 }, new[] { 250, 130 })]
    [InlineData(new[] { 3, 4 }, new[] { 120, 250 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, new[] { 250, 120, 120, 250, 140 })]
    public void Companions_make_room_for_each_other(int[] joined, int[] offsets)
    {
        using var game = AtHome();
        foreach (var n in joined)
            game_manager.friend_get_bool[n] = 1;
        Player.friend_show_chk();
        Assert.Equal(offsets, joined.Select(n => Player.friend_x_pos[n]));
    }

    [Theory]
    [InlineData(1, 0, 2.5)]
    [InlineData(1, 10, 2.1)]
    [InlineData(3, 0, 3.1)]
    [InlineData(5, 10, 3.204)]
    public void Companions_strike_in_their_own_rhythm(int friend, int artifactLevels, double period)
    {
        using var game = InFight(() =>
        {
            game_manager.friend_get_bool[friend] = 1;
            game_manager.artifact_level[22] = game_manager.artifact_level[24] = artifactLevels;
        });
        // The first blow only sets the clock, because the fight is already some way into the
        // rhythm; the period is measured from there to the second.
        Assert.True(MonsterIsHit(game, 5));
        var first = Time.Real;
        Assert.True(MonsterIsHit(game, 5));
        Assert.InRange(Time.Real - first, period - 0.02, period + 0.06);
    }

    [Fact]
    public void A_companion_who_left_strikes_again_after_rejoining()
    {
        using var game = InFight(() => game_manager.friend_get_bool[4] = 1);
        game_manager.friend_get_bool[4] = 0;
        // One more blow still lands after the companion has left, and only then does a span of
        // five seconds pass without any.
        Assert.True(MonsterIsHit(game, 5));
        Assert.False(MonsterIsHit(game, 5));
        game_manager.friend_get_bool[4] = 1;
        Player.party_attack_start();
        Assert.True(MonsterIsHit(game, 5));
    }

    [Fact]
    public void The_heal_grows_with_the_combo_and_never_raises_the_dead()
    {
        using var game = InFight(() => game_manager.pet_level[1] = game_manager.pet_up[1] = 1);
        // Waits ten seconds for the heal button to be ready, and shows on the way that this pet
        // deals no blows.
        Assert.False(MonsterIsHit(game, 10));
        (game_manager.player_max_hp, battle_ui_script.hp_player_now, Player.heal_combo_count) = (1000, 100, 57);
        game.Click(Player.pet_heal_obj);
        game.Click(Player.pet_heal_obj);
        // Two presses in a row bring 157 in all, from 100 to 257, with the combo at 57; a further
        // 33 arrive within the next 1.1 seconds.
        Assert.Equal((257, "10"), (battle_ui_script.hp_player_now, Player.pet_count_text[1].Text));
        game.Wait(1.1);
        Assert.Equal(290, battle_ui_script.hp_player_now);
        // Put to zero while the heal may still be running, the hit points have to stay there.
        battle_ui_script.hp_player_now = 0;
        game.Wait(2.1);
        Assert.Equal(0, battle_ui_script.hp_player_now);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_bolt_hurts_only_while_the_fight_is_on(bool promptsLive)
    {
        using var game = InFight(() => game_manager.pet_level[2] = game_manager.pet_up[2] = 1);
        Assert.False(MonsterIsHit(game, 10));
        game.Click(Player.pet_magic_obj);
        Assert.True(battle_ui_script.hp_monster_now < Plenty);
        // The first bolt has landed at the click. Switching command_start between the two bolts
        // leaves only the second to depend on it, and MonsterIsHit refills the monster so that the
        // first is not counted again.
        game_manager.command_start = promptsLive;
        Assert.Equal(promptsLive, MonsterIsHit(game, 1));
    }

    [Theory]
    [InlineData("b", 1)]
    [InlineData("m", 3)]
    [InlineData("o", 5)]
    public void A_summon_strikes_and_stays_for_its_number_of_attacks(string code, int lives)
    {
        using var game = InFight(() => game_manager.summon_now_string = code);
        game.Run("set summon_script.summon_speed 3\nset summon_script.summon_atk 100");
        Player.summon_show();
        Assert.True(MonsterIsHit(game, 3.5));
        for (var attack = 0; attack < lives; attack++)
        {
            Assert.True(game_manager.summon_active_bool);
            // MonsterIsHit kept this position at 68 to hold the monster back; 184 lets it attack,
            // and each round uses up one of the summon's lives. With "m", the summon is still
            // active before rounds one to three and gone after the third.
            battle_ui_script.monster_attack_x_pos = 184;
            game.Wait(1.6);
        }
        Assert.False(game_manager.summon_active_bool);
        game.Until(() => Player.summon_body.All(body => body.Alpha == 0), 2);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 1, 2, 3, 4 })]
    public void Only_owned_pets_have_their_effects_readied_and_the_glow_of_a_revival_is_readied_as_the_hero_falls(int[] owned)
    {
        var readied = new Dictionary<string, long>();
        using var game = AtHome();
        // Hooked up before battle_start, since the pets' effects are asked for as the battle
        // begins. TryAdd keeps the frame of the first request for each sprite.
        game.Prepared = (sprite, _) => readied.TryAdd(sprite.Name, game.Frames);
        foreach (var pet in owned)
            game_manager.pet_level[pet] = 1;
        game_manager.artifact_shop[1] = 1;
        Player.battle_start();
        game.Until(() => game_manager.command_start, 4);
        Assert.Equal((owned.Contains(2), owned.Contains(3), false),
            (readied.ContainsKey("fx/lightning_0"), readied.ContainsKey("fx/breath_0"), readied.ContainsKey("fx/column_0")));

        // The artifact of a second life raises him at once, without a question.
        battle_ui_script.hp_player_now = 0.1m;
        game.Until(() => play_component.effect_script.level_up_effect_obj.Alpha == 1, 30);
        // Asked for well before its making is through, and within the two seconds that the host holds it: the slowed fall alone
        // takes longer than that.
        Assert.InRange(game.Frames - readied["fx/column_0"], 40, 120);
    }

    /// <summary>
    /// The lightning shows as the magic pet's button is pressed, whenever that is: while the button is ready, its frames are asked
    /// for within every two seconds, for which the host holds them, and from at least a quarter of a second before it is ready
    /// again; not while it cools for longer than that, nor without the pet or a fight.
    /// </summary>
    [Theory]
    [InlineData("ready"), InlineData("cooling"), InlineData("without the pet"), InlineData("in the village")]
    public void The_lightning_is_held_while_the_pets_button_may_be_pressed(string when)
    {
        const long hold = 2 * 60;
        var owned = when != "without the pet";
        void own() => game_manager.pet_level[2] = owned ? 1 : 0;
        using var game = when == "in the village" ? AtHome() : InFight(own);
        // Needed for the village, where no equip step runs; in a fight it merely repeats the same
        // value.
        own();
        // Setting out cools the button first.
        if (owned && when != "in the village")
            game.Until(() => Player.pet_buttons[2].ready, 11);
        var asked = new Dictionary<string, List<long>>();
        game.Prepared = (sprite, _) =>
        {
            if (sprite.Name.StartsWith("fx/lightning_", StringComparison.Ordinal))
                (asked.TryGetValue(sprite.Name, out var frames) ? frames : asked[sprite.Name] = []).Add(game.Frames);
        };
        var start = game.Frames;
        if (when == "cooling")
        {
            game.Click(Player.pet_magic_obj);
            Assert.False(Player.pet_buttons[2].ready);
            game.Until(() => Player.pet_buttons[2].ready, 11);
        }
        else
            game.Wait(6);
        // In the cooling case this is the frame at which the button was found ready again, so the
        // distances below count back from that moment.
        var end = game.Frames;
        var lightning = asked.GetValueOrDefault("fx/lightning_0", []);
        switch (when)
        {
            case "ready":
                Assert.Equal(Enumerable.Range(0, 8).Select(frame => $"fx/lightning_{frame}").ToHashSet(), asked.Keys.ToHashSet());
                // Pairs each request with the next, with the start and end of the watch as outer
                // bounds. Requests at 100 and 220 in a watch from 0 to 360 give gaps of 100, 120
                // and 140, and the last would fail. No request at all gives one gap of the whole
                // watch, which fails as well.
                Assert.All(lightning.Prepend(start).Zip(lightning.Append(end)), gap => Assert.InRange(gap.Second - gap.First, 0, hold));
                break;
            case "cooling":
                // At least one request must come 15 to 120 frames ahead, and none may come earlier
                // than 122 frames before the end, two frames of slack included.
                Assert.Contains(lightning, frame => end - frame is >= 15 and <= hold);
                Assert.All(lightning, frame => Assert.InRange(end - frame, 0, hold + 2));
                break;
            default:
                Assert.Empty(asked);
                break;
        }
    }

    [Fact]
    public void The_glow_of_a_revival_is_asked_for_in_time_after_the_question_and_its_video_wait_for_the_player()
    {
        var readied = new List<long>();
        using var game = InFight(() => { });
        game.Prepared = (sprite, _) =>
        {
            if (sprite.Name == "fx/column_0")
                readied.Add(game.Frames);
        };
        battle_ui_script.hp_player_now = 0.1m;
        game.Until(() => Player.continue_pop_obj.Active, 30);
        // Ten seconds on the question outlast the two-second hold, so a glow readied only as the
        // hero fell would no longer count.
        game.Run("""
            wait 10
            click player_act.continue_btn
            wait 5.05
            click player_act.continue_btn
            """);
        game.Until(() => play_component.effect_script.level_up_effect_obj.Alpha == 1, 3);
        // The video, played to its end, stopped the scene for five seconds, and the revival follows it at once: the glow was still
        // asked for within the host's hold of two seconds, and long enough before for its making.
        Assert.Contains(readied, frame => game.Frames - frame is >= 15 and <= 120);
    }

    static HeadlessGame AtHome()
    {
        var game = new HeadlessGame();
        game.Run("store INTRO_CHK 100\nboot");
        return game;
    }

    static HeadlessGame InFight(Action equip)
    {
        var game = AtHome();
        // Runs after the boot and before the battle, so that the battle starts with the equipment
        // in place.
        equip();
        Player.battle_start();
        game.Until(() => game_manager.command_start, 4);
        // With a billion hit points the hero outlives the waits, unless a test lowers them itself.
        battle_ui_script.hp_player_now = game_manager.player_max_hp = Plenty;
        game_manager.damage_total = 100;
        return game;
    }

    /// <summary>Waits for a blow on a monster that can neither die nor attack.</summary>
    static bool MonsterIsHit(HeadlessGame game, double seconds)
    {
        // Refilled on every call, so a blow from before does not count and two calls in a row
        // report two separate blows.
        battle_ui_script.hp_monster_now = monster_script.monster_hp = Plenty;
        return game.TryUntil(() =>
        {
            // Written again at each check, because the monster would otherwise move on and attack
            // during the wait.
            battle_ui_script.monster_attack_x_pos = 68;
            return battle_ui_script.hp_monster_now < Plenty;
        }, seconds);
    }
}
