using System.Text.Json;

namespace Talvo.Engine;

/// <summary>Game services without a network: a profile in the data folder, and saved games in the cloud folder with a cached copy.</summary>
sealed class LocalGameServices(IHost host, Action<Action> post) : IGameServices
{
    const string SaveExtension = ".save";
    const long LargestFile = 1 << 20;

    static readonly TimeSpan LongestPlayedTime = TimeSpan.FromDays(36_500);
    static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true, WriteIndented = true };

    Profile? profile;

    /// <summary>Counts the sign-outs, so that one cancels a sign-in that is still on its way.</summary>
    int signOuts;

    public bool SignedIn => profile is not null;

    string CacheFolder => Path.Combine(host.DataFolder, "services");
    string ProfilePath => Path.Combine(CacheFolder, "profile.json");

    public void SignIn(Action<bool>? done = null)
    {
        var asked = signOuts;
        post(() =>
        {
            if (asked == signOuts)
                Try(() => profile ??= Read<Profile>(ProfilePath) ?? new([], []));
            done?.Invoke(SignedIn);
        });
    }

    public void SignOut() => (profile, signOuts) = (null, signOuts + 1);

    public void ReportScore(string leaderboard, long score, Action<bool>? done = null) => Request(() => Raise(profile!.Scores, leaderboard, score), done);

    public void ReportProgress(string achievement, double percent, Action<bool>? done = null) => Request(() => Raise(profile!.Achievements, achievement, percent), done);

    public long? BestScore(string leaderboard) => profile is not null && profile.Scores.TryGetValue(leaderboard, out var score) ? score : null;

    public bool IsUnlocked(string achievement) => profile?.Achievements.GetValueOrDefault(achievement) >= 100;

    public void Open(string name, Action<CloudGame?> done)
    {
        CloudGame? game = null;
        Request(() => game = Resolve(name) ?? new(name, TimeSpan.Zero, "", []), _ => done(game));
    }

    public void Commit(CloudGame game, Action<bool> done) => Request(() =>
    {
        // A folder that the player named and that is gone may be a drive that is not mounted: a new one in its place would not be synced.
        if (Path.GetDirectoryName(host.CloudFolder) == Path.TrimEndingDirectorySeparator(host.DataFolder))
            Directory.CreateDirectory(host.CloudFolder);
        Write(SavePath(host.CloudFolder, game.Name), game);
        Try(() => WriteCached(SavePath(CacheFolder, game.Name), game));
    }, done);

    public void List(Action<IReadOnlyList<CloudGame>?> done)
    {
        CloudGame[]? games = null;
        Request(() => games = [.. NamesIn(host.CloudFolder).Union(NamesIn(CacheFolder)).Order().Select(Resolve).OfType<CloudGame>()], _ => done(games));
    }

    public void Delete(string name, Action<bool> done) => Request(() =>
    {
        foreach (var path in new[] { host.CloudFolder, CacheFolder }.Select(folder => SavePath(folder, name)).Where(File.Exists))
            File.Delete(path);
    }, done);

    static string SavePath(string folder, string name) => Path.Combine(folder, name + SaveExtension);

    static IEnumerable<string> NamesIn(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + SaveExtension).Select(path => Path.GetFileNameWithoutExtension(path)) : [];

    static void Write<T>(string path, T value) => AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, Strict));

    void WriteCached<T>(string path, T value)
    {
        Directory.CreateDirectory(CacheFolder);
        Write(path, value);
    }

    /// <summary>The cloud's version wins a tie. The winner is cached.</summary>
    CloudGame? Resolve(string name)
    {
        var (cloud, cached) = (ReadGame(host.CloudFolder), ReadGame(CacheFolder));
        if (cloud is null || cached?.PlayedTime > cloud.PlayedTime)
            return cached;
        if (cached is null || cached.PlayedTime != cloud.PlayedTime || !cached.Data.SequenceEqual(cloud.Data))
            Try(() => WriteCached(SavePath(CacheFolder, name), cloud));
        return cloud;

        CloudGame? ReadGame(string folder) =>
            Read<CloudGame>(SavePath(folder, name)) is { } game && game.PlayedTime >= TimeSpan.Zero && game.PlayedTime < LongestPlayedTime ? game with { Name = name } : null;
    }

    void Raise<T>(Dictionary<string, T> bests, string id, T value) where T : IComparable<T>
    {
        if (bests.TryGetValue(id, out var best) && best.CompareTo(value) >= 0)
            return;
        bests[id] = value;
        WriteCached(ProfilePath, profile);
    }

    /// <summary>Null for a file that is missing or damaged.</summary>
    T? Read<T>(string path) where T : class
    {
        try
        {
            return new FileInfo(path) is { Exists: true, Length: <= LargestFile } ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Strict) : null;
        }
        catch (JsonException damage)
        {
            host.Log($"{path} is damaged: {damage.Message}");
            return null;
        }
    }

    void Request(Action work, Action<bool>? done) => post(() =>
    {
        var succeeded = SignedIn && Try(work);
        done?.Invoke(succeeded);
    });

    bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
        {
            host.Log($"Game services: {refusal.Message}");
            return false;
        }
    }

    sealed record Profile(Dictionary<string, long> Scores, Dictionary<string, double> Achievements);
}
