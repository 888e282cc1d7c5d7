namespace Talvo.Engine;

/// <summary>What the game needs from whoever runs it: the desktop window or the development tools.</summary>
public interface IHost
{
    DateTime UtcNow { get; }
    int Seed { get; }

    /// <summary>The system's language by its English name: "Korean", "ChineseSimplified", "ChineseTraditional", …</summary>
    string DeviceLanguage { get; }
    string DataFolder { get; }
    string CloudFolder { get; }
    bool ShowsTestPanel { get; }

    /// <summary>How many of the drawings given to <see cref="Prepare"/> and <see cref="PrepareIfRoom"/> are not ready yet.</summary>
    int Unprepared { get; }

    /// <summary>
    /// These drawings are about to be shown: they are made, whatever has to make room, and kept for two seconds at least. A host
    /// without pictures need not even enumerate them. They are made for the size at which they will mostly be shown, in screen
    /// units to one of the drawing's: their natural size unless said.
    /// </summary>
    void Prepare(IEnumerable<Sprite> sprites, float detail = 1);

    /// <summary>These drawings may be shown before long: they are made as far as there is room.</summary>
    void PrepareIfRoom(IEnumerable<Sprite> sprites);

    /// <summary>Like <see cref="PrepareAhead"/>, for what this draws of a hidden part, at the sizes it draws it. A host without pictures need not call it.</summary>
    void PrepareIfRoom(Action<DrawList> draw);

    /// <summary>
    /// These drawings are what a hidden part shows when it opens, or whom the coming fight brings: they are made even once the
    /// budget is spent, in the place of drawings long unseen. A host without pictures need not even enumerate them. Each set,
    /// such as whom each stage may bring, takes the place of the one readied before under its name: what that one held and this
    /// one leaves out is no longer kept for its showing.
    /// </summary>
    void PrepareAhead(string set, IEnumerable<Sprite> sprites);

    /// <summary>Like <see cref="PrepareAhead(string, IEnumerable{Sprite})"/>, for what this draws of a hidden part, at the sizes it draws it.</summary>
    void PrepareAhead(string set, Action<DrawList> draw);

    /// <summary>
    /// Whether everything that this draws could be shown now as it is drawn; what is missing is made ahead. A host without
    /// pictures says yes.
    /// </summary>
    bool Ready(Action<DrawList> draw);

    /// <summary>
    /// These drawings were shown by a place that the player has left, such as the village as the party sets out: they count as
    /// long unseen, and are the first to give their place. Those still drawn, or readied ahead for another showing, stay.
    /// </summary>
    void LetGo(IEnumerable<Sprite> sprites);

    /// <summary>
    /// Where the game services read and write their files, in the order asked; their answers come on the game thread. Null
    /// for a host that steps its frames: the work is done at the start of the next frame, and answered in it.
    /// </summary>
    ServiceWorker? ServiceWorker { get; }

    void KeepScreenAwake();

    /// <summary>False when there is no clipboard to write to.</summary>
    bool SetClipboard(string text);

    /// <summary>Asks the host to end the game after this frame, as closing the window does.</summary>
    void RequestQuit();

    /// <summary>A handler or a sequence threw. The game goes on.</summary>
    void Report(Exception fault);

    void Log(string line);
}
