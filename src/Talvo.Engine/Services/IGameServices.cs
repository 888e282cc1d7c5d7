namespace Talvo.Engine;

/// <summary>One version of a saved game. One that was never committed has no data.</summary>
public sealed record CloudGame(string Name, TimeSpan PlayedTime, string Description, byte[] Data);

/// <summary>
/// The player's account: achievements, leaderboards and saved games. Every answer comes on a later frame,
/// and is false or null on a failure. Everything fails while the player is signed out.
/// </summary>
public interface IGameServices
{
    bool SignedIn { get; }

    void SignIn(Action<bool>? done = null);

    void SignOut();

    /// <summary>A leaderboard keeps the best score.</summary>
    void ReportScore(string leaderboard, long score, Action<bool>? done = null);

    /// <summary>An achievement keeps its furthest progress, and is unlocked at 100.</summary>
    void ReportProgress(string achievement, double percent, Action<bool>? done = null);

    long? BestScore(string leaderboard);

    bool IsUnlocked(string achievement);

    /// <summary>Of the cloud's version and the cached one, gives the one played longest.</summary>
    void Open(string name, Action<CloudGame?> done);

    void Commit(CloudGame game, Action<bool> done);

    void List(Action<IReadOnlyList<CloudGame>?> done);

    void Delete(string name, Action<bool> done);
}
