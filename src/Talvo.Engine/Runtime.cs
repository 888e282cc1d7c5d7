using System.Collections.Concurrent;
using System.Globalization;

namespace Talvo.Engine;

/// <summary>
/// One running game. A host feeds <see cref="Input"/>, calls <see cref="Frame"/> sixty times a second, and shows what
/// <see cref="Draw"/> and <see cref="Audio"/> give it. There is one at a time in a process.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    readonly Func<string, Scene> buildScene;
    readonly ScenePainter painter = new();
    /// <summary>Also posted to from the services' worker.</summary>
    readonly ConcurrentQueue<Action> posted = [];
    SceneLoad? load;

    /// <exception cref="StoreUnavailableException">The data folder cannot be used, or another copy of the game has it.</exception>
    public Runtime(IHost host, Func<string, Scene> buildScene, string firstScene)
    {
        Host = host;
        this.buildScene = buildScene;
        Store = new(host.DataFolder, host.Log);
        Services = new LocalGameServices(host, Post);
        Random = new(host.Seed);
        current = this;
        Texts.Language = Texts.English;
        Texts.Numbers = NumberFormatInfo.InvariantInfo;
        Enter(buildScene(firstScene));
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No game is running.");

    public IHost Host { get; }
    public Input Input { get; } = new();
    public Mixer Audio { get; } = new();
    public PreferenceStore Store { get; }
    public IGameServices Services { get; }
    public Scene Scene { get; private set; } = null!;
    public bool Paused { get; private set; }
    public bool Focused { get; private set; } = true;

    /// <summary>Called at the start of every frame, also while the scene is frozen: for what outlives a scene or lies over it.</summary>
    public event Action? FrameStarted;

    internal Clock Clock { get; } = new();
    internal RandomStream Random { get; set; }

    /// <summary>Runs one sixtieth of a second, unless the game is suspended.</summary>
    public void Frame()
    {
        if (Paused)
            return;
        Clock.Frame++;
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Guard(action);
        Guard(FrameStarted);
        Input.Dispatch(Scene);
        if (!Scene.Frozen)
        {
            Clock.Advance();
            while (Clock.TakeFixedStep())
                Scene.FixedStep();
            Scene.Frame(Clock.Delta, Clock.StepShare);
        }
        if (load is { } ready && ready.Advance(Host))
        {
            load = null;
            Guard((game: this, ready), static next => next.game.Enter(next.ready.Scene ?? next.game.buildScene(next.ready.Name)));
        }
        Store.Commit();
    }

    public void Draw(DrawList list) => painter.Paint(Scene, list);

    /// <summary>Lays out the text of a hidden part of the canvas and has its pictures made ahead, so that it opens without waiting for them.</summary>
    public void PrepareAhead(Node hidden) => Host.PrepareIfRoom(list => ScenePainter.PaintAhead(hidden, list));

    /// <summary>Like <see cref="PrepareAhead(Node)"/>, in the place of what was readied before under this name.</summary>
    public void PrepareAhead(Node hidden, string set) => Host.PrepareAhead(set, list => ScenePainter.PaintAhead(hidden, list));

    /// <summary>Like <see cref="PrepareAhead(Node, string)"/>, for several parts readied as one, each as it would look if it were shown now.</summary>
    public void PrepareAhead(IEnumerable<Node> parts, string set) => PrepareAhead(parts, [], set);

    /// <summary>
    /// Like <see cref="PrepareAhead(IEnumerable{Node}, string)"/>, with drawings that the parts do not show as they stand now,
    /// such as a figure's blinks and other poses, each for the size at which it will be shown, in screen units to one of its own.
    /// </summary>
    public void PrepareAhead(IEnumerable<Node> parts, IEnumerable<(Sprite Sprite, float Detail)> besides, string set) => Host.PrepareAhead(set, list =>
    {
        foreach (var part in parts)
            ScenePainter.PaintAhead(part, list);
        // In the middle of the screen, so that none is left out as lying off it.
        var middle = Matrix3x2.CreateTranslation(DrawList.Width / 2f, DrawList.Height / 2f);
        foreach (var (sprite, detail) in besides)
            list.Add(sprite, Matrix3x2.CreateScale(detail) * middle, Color.White);
    });

    /// <summary>Does something at the start of the next frame, as a service's answer arrives. Any thread may post.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public void LoadScene(string name) => load = new(name, null);

    /// <summary>Builds a scene now and lets it replace this one once its first pictures are ready.</summary>
    public SceneLoad LoadSceneWithProgress(string name)
    {
        var scene = buildScene(name);
        // The world is made for the size at which its camera shows it, the canvas for its own.
        Host.Prepare(ShownSprites(scene.World), scene.Camera.Zoom);
        Host.Prepare(ShownSprites(scene.Canvas));
        return load = new(name, scene);
    }

    public void SetFocused(bool focused)
    {
        if (Focused == focused)
            return;
        Focused = focused;
        if (!focused)
            Input.ReleaseAll();
        Scene.Notify(focused, static (component, focused) => component.OnFocus(focused));
        Store.Commit();
    }

    public void SetPaused(bool paused)
    {
        if (Paused == paused)
            return;
        Paused = paused;
        Scene.Notify(paused, static (component, paused) => component.OnPause(paused));
        Store.Commit();
    }

    /// <summary>Runs the quit handlers and waits until everything is on disk.</summary>
    public void Quit()
    {
        Scene.Notify(static component => component.OnQuit());
        Dispose();
    }

    /// <summary>Ends the game without its quit handlers; what was stored so far is kept.</summary>
    public void Dispose()
    {
        Store.Dispose();
        Host.ServiceWorker?.Finish();
    }

    internal void Guard(Action? action) => Guard(action, static action => action?.Invoke());

    internal void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception fault)
        {
            Host.Report(fault);
        }
    }

    void Enter(Scene scene)
    {
        Scene = scene;
        Input.ForgetPress();
        Audio.StopOtherScenes(scene);
        scene.Start();
        Host.PrepareIfRoom(scene.Nodes.SelectMany(node => node.Sprites));
    }

    static IEnumerable<Sprite> ShownSprites(Node root) => root.SelfAndDescendants().Where(node => node.Shown).SelectMany(node => node.Sprites);
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    int most;

    internal SceneLoad(string name, Scene? scene) => (Name, Scene) = (name, scene);

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    internal string Name { get; }
    internal Scene? Scene { get; }

    /// <summary>True when the scene may enter; a load with progress stays at 1 for a frame first, so that it can be shown.</summary>
    internal bool Advance(IHost host)
    {
        if (Scene is null || Progress >= 1)
            return true;
        var left = host.Unprepared;
        most = Math.Max(most, left);
        Progress = left == 0 ? 1 : 1 - (float)left / most;
        return false;
    }
}
