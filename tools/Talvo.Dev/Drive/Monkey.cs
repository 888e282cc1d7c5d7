/*
 * Plays a game by random acts drawn from a seed and checks the player's amounts around each one.
 * Run writes a starting save, boots and hands over to Play, which alternates stretches of random
 * acts with a walk home led by the bot. ActAndCheck compares a Purse from before the act with one
 * from after it. A failure is pictured and rethrown with the seed and the latest acts.
 */
using Talvo.Game;

namespace Talvo.Dev;

/// <summary>Clicks, types, leaves and restarts at random, and throws as soon as the game is in a state that it must never reach.</summary>
public sealed class Monkey(HeadlessGame game, int seed) : play_component
{
    const double SecondsBetweenWalksHome = 120;

    /// <summary>
    /// The monkey's own choices come from here, apart from the game's random numbers, which start
    /// from the same seed.
    /// </summary>
    readonly Random dice = new(seed);
    readonly Queue<string> lastActs = [];

    /// <summary>Game time, without the absences.</summary>
    double SecondsPlayed => game.Frames / 60.0;

    /// <summary>
    /// The save has to be in the store before Boot, so that the game starts from it.
    /// </summary>
    public static void Run(int seed, double seconds)
    {
        using var game = new HeadlessGame(seed: seed);
        WriteStartingSave(game.Store, seed);
        new Monkey(game.Boot(), seed).Play(seconds);
    }

    /// <summary>A save from which to begin: by the seed a new game, or one somewhere in the story, poor or rich.</summary>
    static void WriteStartingSave(PreferenceStore store, int seed)
    {
        int[] stages = [0, 1, 6, 19, 50, 100, 249, 352, 499, 1000];
        // The last digit of the seed picks the stage and the tens pick the wealth: 23 gives stage
        // 19 and rich, 13 gives stage 19 and poor, and 10 gives a new game.
        var stage = stages[seed % stages.Length];
        if (stage == 0)
            return;
        var rich = seed / stages.Length % 2 == 0;
        SavedGame.AtStage(store, stage);
        store.SetInt("PLAYER_LEVEL", stage * 2);
        store.SetInt("STAT_TOTAL", stage * 6);
        store.SetInt("GEM_TOTAL", rich ? 50_003 : 307);
        store.SetInt("KEY_TOTAL", rich ? 9 : 1);
        // Gold and iron are stored as strings; the rich amounts are beyond the range of an int.
        store.SetString("GOLD_TOTAL", rich ? "987654321987" : "1237");
        store.SetString("IRON_TOTAL", rich ? "98765432198" : "137");
    }

    void Play(double seconds)
    {
        var end = SecondsPlayed + seconds;
        try
        {
            while (SecondsPlayed < end)
            {
                // A stretch ends at the limit or at the end of play, whichever is first. The time
                // is checked between acts, so a long act may overrun it.
                for (var until = Math.Min(end, SecondsPlayed + SecondsBetweenWalksHome); SecondsPlayed < until;)
                    ActAndCheck();
                GetHomeAndFight();
            }
        }
        catch (Exception fault)
        {
            game.Shot(Path.Combine(Repository.Root, "artifacts", $"monkey-{seed}.png"));
            throw new DriveException($"seed {seed}, after {SecondsPlayed:0} s and {string.Join(", ", lastActs)}: {fault}");
        }
    }

    void ActAndCheck()
    {
        var before = Purse.Now;
        // Taken before and after the act, since a payout may begin or end during it. A gain counts
        // as unearned only if neither moment allowed one; spending is no failure.
        var mayEarn = MayEarn();
        var restarted = Act();
        var after = Purse.Now;
        if (after.Gold < 0 || after.Iron < 0 || after.Gems < 0 || game_manager.key_total < 0 || game_manager.stat_total < 0)
            throw new DriveException($"something is negative: {after}");
        if (!restarted && !mayEarn && !MayEarn() && after.HasMoreThan(before))
            throw new DriveException($"{before} became {after} for nothing");
    }

    /// <summary>Loot, an achievement, an exchange, a supply box, a rebirth or a save from the cloud may be paying out.</summary>
    static bool MayEarn() => player_act.battle_ready != player_act.mode_home || home_ui_script.revival_running
        || home_ui_script.pop_open_name is "archive" or "shop" or "option"
        || new[] { gold_get_script.gold, gold_get_script.iron, gold_get_script.gem }.Any(pool => pool.pickups.Any(pickup => pickup.Node.Active));

    /// <summary>True if the game was started anew.</summary>
    bool Act()
    {
        var scene = game.Runtime.Scene;
        // The bounds are shares of a thousand: 450 for buttons, 2 for a restart, and the remaining
        // 262 for waiting.
        switch (dice.Next(1000))
        {
            case < 450:
                var buttons = scene.Nodes.OfType<Button>().Where(button => button.Shown && game.CanClick(button)).ToList();
                // The pattern always matches and only names the choice. The click goes straight to
                // the centre, without scrolling.
                if (buttons.Count > 0 && buttons[dice.Next(buttons.Count)] is var chosen)
                    Do($"click {chosen}", () => game.ClickAt(chosen.CanvasBox.Center));
                break;
            case < 520:
                Do("click anywhere", () => game.ClickAt(Anywhere()));
                break;
            case < 550:
                Do("drag", Drag);
                break;
            case < 580:
                Do("wheel", () => game.Runtime.Input.Wheel(Anywhere(), dice.Next(-20, 21)));
                break;
            case < 680:
                var key = dice.GetItems(Enum.GetValues<Key>(), 1)[0];
                Do($"press {key}", () => game.Press(key));
                break;
            case < 720:
                if (player_act.battle_ready != player_act.mode_home)
                    Do("fight", () => new Bot(game).Play(dice.Next(1, 8)));
                break;
            case < 730:
                // Focus is given two times in three. Otherwise the game may stay unfocused over
                // later acts, until GetHomeAndFight restores it.
                Do("focus", () => game.Runtime.SetFocused(dice.Next(3) > 0));
                break;
            case < 736:
                // From 1 to 100,000 seconds, spread evenly over the powers of ten: a roll of 0.5
                // gives about 316.
                Do("away", () => game.Away(Math.Pow(10, dice.NextDouble() * 5)));
                break;
            case < 738:
                Restart(crash: dice.Next(2) == 0);
                return true;
            default:
                // Squaring favours short waits within the two seconds: a roll of 0.5 waits half a
                // second.
                Do("wait", () => game.Wait(Math.Pow(dice.NextDouble(), 2) * 2));
                break;
        }
        // The host only notes a request to quit, so the quit is carried out here.
        if (game.QuitRequested)
            Restart(crash: false);
        game.Until(() => game.Runtime.Scene is play_scene, 20);
        // A scene replaced during the act also counts as a new start, which exempts the change in
        // the purse from the check.
        return game.Runtime.Scene != scene;
    }

    void Restart(bool crash)
    {
        // Judged before the restart: only a clean quit, after the prologue and with nothing paying
        // out, must keep the purse. Any difference then fails, a loss as well as a gain.
        var (before, keeps) = (Purse.Now, !crash && game_manager.intro_chk == game_manager.prologue_done && !MayEarn());
        Do(crash ? "crash" : "restart", () => game.Restart(dice.Next(1000), crash));
        if (keeps && Purse.Now != before)
            throw new DriveException($"{before} became {Purse.Now} over a restart");
    }

    void Drag()
    {
        // The pointer is held for up to a second, and the move gets a frame of its own before the
        // release.
        game.Runtime.Input.PointerDown(Anywhere());
        game.Wait(dice.NextDouble());
        var to = Anywhere();
        game.Runtime.Input.PointerMove(to);
        game.Frame();
        game.Runtime.Input.PointerUp(to);
        game.Frame();
    }

    /// <summary>From wherever it has got to, a sensible player must find the way home, and into a fight again.</summary>
    void GetHomeAndFight()
    {
        game.Runtime.SetFocused(true);
        var bot = new Bot(game);
        Do("go home", bot.GoHome);
        Do("set out", () => bot.Require(() => game_manager.command_start && player_act.battle_ready == player_act.mode_fighting, 30));
    }

    /// <summary>
    /// The origin is the middle of the screen, so each coordinate runs from minus half to plus half
    /// of its size.
    /// </summary>
    Vector2 Anywhere() => (new Vector2(dice.NextSingle(), dice.NextSingle()) - new Vector2(0.5f)) * kit.screen;

    void Do(string name, Action act)
    {
        // Noted before it runs, so a failing act is the last one in the message. Twelve are kept.
        lastActs.Enqueue(name);
        if (lastActs.Count > 12)
            lastActs.Dequeue();
        act();
    }

    readonly record struct Purse(decimal Gold, decimal Iron, int Gems)
    {
        public static Purse Now => new(game_manager.gold_total, game_manager.iron_total, game_manager.gem_total);

        /// <summary>
        /// One amount that grew is enough, even if another fell.
        /// </summary>
        public bool HasMoreThan(Purse other) => Gold > other.Gold || Iron > other.Iron || Gems > other.Gems;
    }
}
