/*
 * Plays long stretches of the game with a bot: a strengthened hero to the end, an unaided one who
 * shops between stages, and random play from fixed seeds. PlayToTheEnd returns the whole store as
 * text, so two runs can be compared entry by entry. The bot gets a condition and a time limit for
 * each leg.
 */
using Talvo.Dev;
using Talvo.Game;
using Xunit.Abstractions;

namespace Talvo.Tests;

public class PlaythroughTests(ITestOutputHelper output) : play_component
{
    [Fact]
    public void AStrengthenedHeroPlaysFromThePrologueToStage501TheSameWayTwice() => Assert.Equal(PlayToTheEnd(), PlayToTheEnd());

    [Fact]
    public void AnUnaidedHeroWhoShopsGetsPastStage20()
    {
        using var game = new HeadlessGame().Boot();
        var bot = new Bot(game);
        bot.Require(() => game_manager.intro_chk == game_manager.prologue_done, 300);
        while (game_manager.stage_num <= 20)
        {
            // At 60 frames a second this is 864,000 frames, a bound on the whole run rather than
            // on one stage.
            Assert.True(game.Frames < 60 * 3600 * 4, $"still at stage {game_manager.stage_num} after four hours");
            var stage = game_manager.stage_num;
            // The result is ignored on purpose of the loop: a hero who is stuck after 600 seconds
            // goes home, shops and tries the same stage again.
            bot.PlayUntil(() => game_manager.stage_num > stage, 600);
            bot.GoHome();
            new Shopper(game).RunErrands();
        }
        Assert.True(game_manager.sword_now_num > 0, "no sword was crafted and equipped");
        output.WriteLine($"{game.Frames / 3600} minutes, level {game_manager.player_level}, sword {game_manager.sword_now_num}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(29)]
    public void AMonkeyBreaksNothing(int seed) => Monkey.Run(seed, seconds: 480);

    string PlayToTheEnd()
    {
        using var game = new HeadlessGame().Boot();
        var bot = new Bot(game);
        var told = new HashSet<int>();
        bot.Require(() => game_manager.intro_chk == game_manager.prologue_done, 300);
        (game_manager.stat_atk, game_manager.stat_hp) = (1_000_000, 100_000);
        (game_manager.sword_now_num, game_manager.sword_level[71]) = (71, 1);
        game_manager.player_state_set();
        for (var stage = 1; stage <= 500; stage++)
            bot.Require(() => NoteEvent() && game_manager.stage_num > stage, 240);
        bot.Require(() => game_manager.command_start, 10);

        // A set counts an event once, however many checks see it running.
        Assert.Equal(90, told.Count);
        game.Restart();
        Assert.Equal((501, 500), (game_manager.stage_num, game_manager.event_ok_count));
        output.WriteLine($"{game.Frames / 3600} minutes of play");
        // Sorted by ordinal key, so the order in which entries were stored cannot make two equal
        // saves differ.
        return string.Join('\n', game.Store.Values.OrderBy(entry => entry.Key, StringComparer.Ordinal));

        bool NoteEvent()
        {
            // Called from within the bot's condition, it sees the events as they run, and returns
            // true so that the stage alone decides.
            if (event_script.event_runs)
                told.Add(game_manager.stage_num);
            return true;
        }
    }
}
