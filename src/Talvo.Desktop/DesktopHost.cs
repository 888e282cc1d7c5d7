namespace Talvo.Desktop;

/// <summary>The player's computer, as the game sees it.</summary>
sealed class DesktopHost : IHost
{
    readonly Options options;
    readonly LogFile log;
    volatile bool quitRequested;
    bool hasDisplay, keepsScreenAwake;

    public DesktopHost(Options options)
    {
        this.options = options;
        log = new LogFile(Path.Combine(options.DataFolder, "log.txt"));
        Rasters = new RasterCache(Report);
    }

    public RasterCache Rasters { get; }
    public bool QuitRequested => quitRequested;

    public DateTime UtcNow => DateTime.UtcNow;
    public int Seed { get; } = Random.Shared.Next();
    public string DeviceLanguage { get; } = DesktopLanguage.Current();
    public string DataFolder => options.DataFolder;
    public string CloudFolder => options.CloudFolder;
    public bool ShowsTestPanel => options.ShowsTestPanel;
    public int Unprepared => Rasters.Unprepared;
    public ServiceWorker ServiceWorker { get; } = new();

    public void Prepare(IEnumerable<Sprite> sprites, float detail = 1) => Rasters.Prepare(sprites, RasterWorkers.Urgency.Prepared, detail);

    public void PrepareIfRoom(IEnumerable<Sprite> sprites) => Rasters.Prepare(sprites, RasterWorkers.Urgency.IfRoom);

    public void PrepareIfRoom(Action<DrawList> draw) => Rasters.PrepareIfRoom(draw);

    public void PrepareAhead(string set, IEnumerable<Sprite> sprites) => Rasters.PrepareAhead(set, sprites);

    public void PrepareAhead(string set, Action<DrawList> draw) => Rasters.PrepareAhead(set, draw);

    public bool Ready(Action<DrawList> draw) => Rasters.Ready(draw);

    public void LetGo(IEnumerable<Sprite> sprites) => Rasters.LetGo(sprites);

    /// <summary>The game may ask while its first scene is put together on another thread; it is done once the game runs on the display's.</summary>
    public void KeepScreenAwake()
    {
        keepsScreenAwake = true;
        if (hasDisplay)
            Sdl.DisableScreenSaver();
    }

    /// <summary>
    /// Once the game runs on the display's thread: what it asked of the display before is done now. The game has finished
    /// starting by then, so this and <see cref="KeepScreenAwake"/> never run at once.
    /// </summary>
    public void DisplayOpened()
    {
        hasDisplay = true;
        if (keepsScreenAwake)
            Sdl.DisableScreenSaver();
    }

    public bool SetClipboard(string text) => Sdl.SetClipboardText(text) == 0;

    public void RequestQuit() => quitRequested = true;

    public void Report(Exception fault) => log.Write($"Fault: {fault}");

    public void Log(string line) => log.Write(line);
}
