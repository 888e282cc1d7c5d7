using System.Runtime.ExceptionServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talvo.Engine;

/// <summary>Game services without a network: a profile in the data folder, and saved games in the cloud folder with a cached copy.</summary>
sealed partial class LocalGameServices(IHost host, Action<Action> post) : IGameServices
{
    const string SaveExtension = ".save";
    const long LargestFile = 1 << 20;

    static readonly TimeSpan LongestPlayedTime = TimeSpan.FromDays(36_500);
    /// <summary>The files' shapes come from <see cref="Files"/>, made when the game is built, so that nothing is looked up by reflection as they are read.</summary>
    static readonly JsonSerializerOptions Strict = new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true, WriteIndented = true, TypeInfoResolver = Files.Default };

    /// <summary>The game thread's: what it reads, set and raised only as answers arrive.</summary>
    Profile? profile;

    /// <summary>The file work's own copy, which it raises and writes, on the services' worker where the host has one.</summary>
    Profile? written;

    /// <summary>Counts the sign-outs, so that one cancels a sign-in that is still on its way.</summary>
    int signOuts;

    public bool SignedIn => profile is not null;

    string CacheFolder => Path.Combine(host.DataFolder, "services");
    string ProfilePath => Path.Combine(CacheFolder, "profile.json");

    public void SignIn(Action<bool>? done = null)
    {
        var asked = signOuts;
        Run(() =>
        {
            Try(() => written ??= Read<Profile>(ProfilePath) ?? new([], []));
            return written?.Copy();
        },
        read =>
        {
            if (asked == signOuts)
                profile ??= read;
            done?.Invoke(SignedIn);
        });
    }

    public void SignOut()
    {
        profile = null;
        Volatile.Write(ref signOuts, signOuts + 1);
        Run(() => written = null, static _ => { });
    }

    public void ReportScore(string leaderboard, long score, Action<bool>? done = null) =>
        Request(() => RaiseWritten(written!.Scores, leaderboard, score), done, () => Raise(profile?.Scores, leaderboard, score));

    public void ReportProgress(string achievement, double percent, Action<bool>? done = null) =>
        Request(() => RaiseWritten(written!.Achievements, achievement, percent), done, () => Raise(profile?.Achievements, achievement, percent));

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

    /// <summary>In the file work's copy, and writes it if it changed.</summary>
    void RaiseWritten<T>(Dictionary<string, T> bests, string id, T value) where T : IComparable<T>
    {
        if (Raise(bests, id, value))
            WriteCached(ProfilePath, written);
    }

    static bool Raise<T>(Dictionary<string, T>? bests, string id, T value) where T : IComparable<T>
    {
        if (bests is null || bests.TryGetValue(id, out var best) && best.CompareTo(value) >= 0)
            return false;
        bests[id] = value;
        return true;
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

    /// <summary>Fails if the player signs out before the work's turn comes.</summary>
    /// <param name="raise">On the game thread as the answer arrives, once the work has had its turn, whether the file was written or not: what the work raised in its own copy.</param>
    void Request(Action work, Action<bool>? done, Action? raise = null)
    {
        var asked = signOuts;
        Run(() => written is not null && asked == Volatile.Read(ref signOuts) ? (Tried: true, Succeeded: Try(work)) : default, outcome =>
        {
            if (outcome.Tried)
                raise?.Invoke();
            done?.Invoke(outcome.Succeeded);
        });
    }

    /// <summary>
    /// Does the file work on the host's worker, in the order asked, and answers on the game thread; without a worker, both
    /// at the start of the next frame. A fault in the work is reported from the game thread, and that request is not answered.
    /// </summary>
    void Run<T>(Func<T> work, Action<T> answer)
    {
        if (host.ServiceWorker is not { } worker)
        {
            post(() => answer(work()));
            return;
        }
        worker.Run(() =>
        {
            try
            {
                var result = work();
                post(() => answer(result));
            }
            catch (Exception fault)
            {
                post(() => ExceptionDispatchInfo.Throw(fault));
            }
        });
    }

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

    sealed record Profile(Dictionary<string, long> Scores, Dictionary<string, double> Achievements)
    {
        public Profile Copy() => new(new(Scores), new(Achievements));
    }

    [JsonSerializable(typeof(Profile))]
    [JsonSerializable(typeof(CloudGame))]
    sealed partial class Files : JsonSerializerContext;
}
