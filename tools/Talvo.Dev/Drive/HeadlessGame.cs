using System.Runtime.ExceptionServices;
using Talvo.Game;

namespace Talvo.Dev;

/// <summary>A failed command or expectation: what was expected, and what was found.</summary>
public sealed class DriveException(string message) : Exception(message);

/// <summary>
/// The real game without a window, in an empty temporary data folder. Drive scripts, the bot and the tests all play
/// through one of these; an exception in a handler or a sequence is thrown on from the frame in which it happened.
/// </summary>
public sealed class HeadlessGame : IHost, IDisposable
{
    static readonly DateTime FirstMoment = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly string folder = Directory.CreateTempSubdirectory("talvo-").FullName;
    ExceptionDispatchInfo? fault;
    TimeSpan skipped;

    static HeadlessGame() => Content.UseFolder(Repository.ContentFolder);

    /// <param name="buildScene">Runs a scene of the caller's own in place of the game.</param>
    /// <param name="seed">Of the game's random numbers.</param>
    public HeadlessGame(Func<string, Scene>? buildScene = null, int seed = 1)
    {
        Seed = seed;
        CloudFolder = Path.Combine(folder, "cloud");
        Runtime = buildScene is null ? talvo_game.start(this) : new(this, buildScene, "");
    }

    public Runtime Runtime { get; private set; }
    public PreferenceStore Store => Runtime.Store;
    public DateTime UtcNow => FirstMoment + skipped + TimeSpan.FromTicks(Frames * TimeSpan.TicksPerSecond / 60);
    public long Frames { get; private set; }
    public int Seed { get; }
    public string DeviceLanguage { get; set; } = "English";
    public string DataFolder => folder;
    public string CloudFolder { get; set; }
    public bool ShowsTestPanel { get; set; }
    public int Unprepared => 0;

    /// <summary>None, unless a test gives one: the services then answer on a later frame, as in the window.</summary>
    public ServiceWorker? ServiceWorker { get; init; }
    public string? Clipboard { get; private set; }
    public bool QuitRequested { get; private set; }
    public List<string> Logged { get; } = [];

    /// <summary>
    /// If a test sets it, told of each drawing that the game asks to have made ready, as it asks, with the size that it is to be
    /// made for, in screen units to one of its own; nothing is made.
    /// </summary>
    public Action<Sprite, float>? Prepared { get; set; }

    /// <summary>Runs the boot scene from its start, then the play scene for one second.</summary>
    public HeadlessGame Boot()
    {
        Runtime.LoadScene(boot_scene.name);
        Frame();
        Until(() => Runtime.Scene is play_scene, 10, "the play scene to load");
        Wait(1);
        return this;
    }

    /// <summary>Quits, which saves, and boots again from the same data folder.</summary>
    /// <param name="closedSeconds">How long the game stays closed.</param>
    /// <param name="crash">Ends the game without its quit handlers.</param>
    public void Restart(double closedSeconds = 0, bool crash = false)
    {
        if (crash)
            Runtime.Dispose();
        else
            Runtime.Quit();
        ThrowFault();
        MoveClock(closedSeconds);
        QuitRequested = false;
        Runtime = talvo_game.start(this);
        Boot();
    }

    public void Frame()
    {
        Frames++;
        Runtime.Frame();
        ThrowFault();
    }

    public void Wait(double seconds)
    {
        for (var left = FramesIn(seconds); left > 0; left--)
            Frame();
    }

    /// <summary>Runs frames until the condition holds; false when the time is up first.</summary>
    public bool TryUntil(Func<bool> condition, double seconds)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            Frame();
        }
        return true;
    }

    public void Until(Func<bool> condition, double seconds, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, seconds))
            throw new DriveException($"expected {what} within {seconds} s, found that it did not happen");
    }

    /// <summary>Moves the wall clock on without running the game, as when the machine sleeps.</summary>
    public void MoveClock(double seconds) => skipped += TimeSpan.FromSeconds(seconds);

    /// <summary>Sends the game to the background, moves the clock on, and brings it back.</summary>
    public void Away(double seconds)
    {
        Runtime.SetFocused(false);
        Runtime.SetPaused(true);
        MoveClock(seconds);
        Runtime.SetPaused(false);
        Runtime.SetFocused(true);
        ThrowFault();
    }

    public void Press(Key key)
    {
        Runtime.Input.KeyDown(key);
        Frame();
        Runtime.Input.KeyUp(key);
        Frame();
    }

    /// <summary>Presses and releases the pointer on an object's centre, after scrolling its list to it.</summary>
    public void Click(Node node)
    {
        node.Parent?.Enclosing<ScrollList>()?.ScrollTo(node);
        if (Obstacle(node) is { } obstacle)
            throw new DriveException($"expected to click {node}, found it {obstacle}");
        ClickAt(CentreOf(node));
    }

    public void ClickAt(Vector2 at)
    {
        Runtime.Input.PointerDown(at);
        Frame();
        Runtime.Input.PointerUp(at);
        Frame();
    }

    /// <summary>Ends the rewarded video at once, and runs the frame that brings its result.</summary>
    public void EndVideo(bool finish)
    {
        if (Runtime.Scene is not play_scene || play_component.video_ad_script.video is not { IsShowing: true } video)
            throw new DriveException("expected a video, found none showing");
        video.End(finish ? ShowResult.Finished : ShowResult.Skipped);
        Frame();
    }

    public bool CanClick(Node node) => Obstacle(node) is null;

    /// <summary>The scene object of that name; where several have it, one that is shown.</summary>
    public Node? Find(string name) => Runtime.Scene.Nodes.Where(node => node.Name == name).OrderByDescending(node => node.Shown).FirstOrDefault();

    public void Shot(string path)
    {
        var list = new DrawList();
        Runtime.Draw(list);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        SkiaPainter.SavePng(list, path);
    }

    /// <summary>Runs drive commands, one a line.</summary>
    public void Run(string script) => new DriveScript(this).Run(script, "script");

    public void ThrowFault()
    {
        var first = fault;
        fault = null;
        first?.Throw();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    void IHost.Prepare(IEnumerable<Sprite> sprites, float detail)
    {
        if (Prepared is { } told)
            foreach (var sprite in sprites)
                told(sprite, detail);
    }

    void IHost.PrepareIfRoom(IEnumerable<Sprite> sprites) { }

    void IHost.PrepareIfRoom(Action<DrawList> draw) { }

    /// <summary>Each set readied ahead, as it was last given: its drawings, and the frame from which each has been held in it.</summary>
    public Dictionary<string, Dictionary<Sprite, long>> HeldAhead { get; } = [];

    void IHost.PrepareAhead(string set, IEnumerable<Sprite> sprites)
    {
        var before = HeldAhead.GetValueOrDefault(set) ?? [];
        HeldAhead[set] = sprites.Distinct().ToDictionary(sprite => sprite, sprite => before.GetValueOrDefault(sprite, Frames));
    }

    /// <summary>If a test sets it, told of what each hidden part is readied ahead as, under the set's name, as it is asked; nothing is made.</summary>
    public Action<string, DrawList>? ReadiedAhead { get; set; }

    void IHost.PrepareAhead(string set, Action<DrawList> draw)
    {
        if (ReadiedAhead is not { } told)
            return;
        var list = new DrawList();
        draw(list);
        told(set, list);
    }

    /// <summary>If a test sets it, says whether what is drawn is ready to be shown; else, as nothing is made, all of it is.</summary>
    public Func<DrawList, bool>? IsReady { get; set; }

    bool IHost.Ready(Action<DrawList> draw)
    {
        if (IsReady is not { } ready)
            return true;
        var list = new DrawList();
        draw(list);
        return ready(list);
    }

    void IHost.LetGo(IEnumerable<Sprite> sprites) { }

    void IHost.KeepScreenAwake() { }

    bool IHost.SetClipboard(string text)
    {
        Clipboard = text;
        return true;
    }

    void IHost.RequestQuit() => QuitRequested = true;

    void IHost.Report(Exception thrown) => fault ??= ExceptionDispatchInfo.Capture(thrown);

    void IHost.Log(string line)
    {
        lock (Logged)
            Logged.Add(line);
    }

    static long FramesIn(double seconds) => (long)Math.Ceiling(seconds * 60 - 1e-6);

    static Vector2 CentreOf(Node node) => node is Widget widget ? widget.CanvasBox.Center : node.Position;

    /// <summary>Why a click on the object's centre would not reach it, if so. A caption or an icon stands for its button.</summary>
    string? Obstacle(Node node)
    {
        if (!node.Shown)
            return "hidden";
        var at = CentreOf(node);
        if (!IsUnder(node, Runtime.Scene.Canvas) || !Rect.Around(default, kit.screen).Contains(at))
            return "off screen";
        var hit = Pointer.Hit(Runtime.Scene, at);
        if (hit is null)
            return "with nothing there to take a click";
        return IsUnder(hit, node) || IsUnder(node, hit) ? null : $"covered by {hit}";
    }

    static bool IsUnder(Node? node, Node parent) => node is not null && (node == parent || IsUnder(node.Parent, parent));
}
