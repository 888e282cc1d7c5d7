/*
 * Holds the player's values on disk for PreferenceStore, which calls Load once before it starts
 * StoreWriter. From then on the writer's thread calls TryWrite with whole snapshots, and each one
 * replaces save.json and leaves the previous file as the good copy. What goes wrong travels back
 * through Troubles. Dispose comes last, after the writer's thread has ended, because it gives up
 * the lock on the folder.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>The store on disk: one JSON object in which a float always has a decimal point, its last good copy, and a lock.</summary>
internal sealed class StoreFile : IDisposable
{
    readonly string folder;
    readonly string path;
    readonly string goodCopy;
    readonly Action<string> log;
    readonly FileStream folderLock;
    /// <summary>
    /// The bytes last read, until they prove damaged or a copy of them is kept; while null,
    /// KeepDamagedCopy writes nothing.
    /// </summary>
    byte[]? loaded;
    bool failing;

    public StoreFile(string folder, Action<string> log)
    {
        (this.folder, this.log) = (folder, log);
        (path, goodCopy) = (Path.Combine(folder, "save.json"), Path.Combine(folder, "save.good.json"));
        var lockPath = Path.Combine(folder, "save.lock");
        try
        {
            Directory.CreateDirectory(folder);
            // The open handle is the lock, not the file's existence, so a save.lock left by a
            // crash blocks nobody.
            folderLock = new(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception fault) when (AtomicFile.IsRefusal(fault))
        {
            // The codes of "somebody else holds it" on Linux, macOS and Windows.
            var taken = fault is IOException { HResult: 11 or 35 or unchecked((int)0x80070020) };
            throw new StoreUnavailableException(taken
                ? $"The game is already running with the data folder {folder}. Close that copy first."
                : $"The data folder {folder} cannot be used: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// Concurrent because the writer's thread adds to it while the store's user takes from it.
    /// </summary>
    public ConcurrentQueue<StoreTrouble> Troubles { get; } = [];

    public Dictionary<string, object> Load()
    {
        try
        {
            // Null means missing or damaged, and only a file that still exists counts as damaged.
            // A missing save.json is restored from the good copy without any trouble being
            // reported.
            if (Read(path) is { } values)
                return values;
            var damaged = File.Exists(path);
            // Moved away first, since the restoring write below would overwrite it.
            if (damaged)
                File.Move(path, DamagedPath());
            var restored = Read(goodCopy);
            if (restored is not null)
                AtomicFile.Write(path, loaded);
            if (damaged)
                Troubles.Enqueue(restored is null ? StoreTrouble.Lost : StoreTrouble.Restored);
            return restored ?? [];
        }
        catch (Exception fault) when (AtomicFile.IsRefusal(fault))
        {
            // Starting empty would overwrite a game that may be perfectly sound.
            Dispose();
            throw new StoreUnavailableException($"The saved game in {folder} cannot be read: {fault.Message}", fault);
        }
    }

    public void KeepDamagedCopy()
    {
        try
        {
            if (loaded is not null)
                File.WriteAllBytes(DamagedPath(), loaded);
            // Cleared only after the copy succeeds, so a refused one can be tried again and a kept
            // one is not repeated.
            loaded = null;
        }
        catch (Exception fault) when (AtomicFile.IsRefusal(fault))
        {
            log($"The damaged store could not be kept: {fault.Message}");
        }
    }

    public bool TryWrite(KeyValuePair<string, object>[] snapshot)
    {
        try
        {
            AtomicFile.Write(path, Encode(snapshot), goodCopy);
            failing = false;
        }
        catch (Exception fault) when (AtomicFile.IsRefusal(fault))
        {
            // Only the first failure in a row is reported, as StoreWriter keeps retrying the same
            // snapshot while this returns false.
            if (!failing)
            {
                log($"The store could not be written: {fault.Message}");
                Troubles.Enqueue(StoreTrouble.WriteFailed);
            }
            failing = true;
        }
        return !failing;
    }

    public void Dispose() => folderLock.Dispose();

    static byte[] Encode(KeyValuePair<string, object>[] snapshot)
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new() { Indented = true }))
        {
            json.WriteStartObject();
            // Sorted so that equal values give equal bytes, whatever the dictionary's order.
            foreach (var (key, value) in snapshot.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                json.WritePropertyName(key);
                // The form of a number carries its type: int 3 is written as 3, float 3 as 3.0 and
                // float 0.00001 as 1E-05. NaN and infinity have no JSON form; SetFloat turns them
                // into 0 beforehand.
                if (value is int number)
                    json.WriteNumberValue(number);
                else if (value is float real)
                    json.WriteRawValue(real.ToString(real == MathF.Floor(real) ? "F1" : "R", CultureInfo.InvariantCulture));
                else
                    json.WriteStringValue((string)value);
            }
            json.WriteEndObject();
        }
        // The JSON writer buffers, so it must be disposed before the bytes are taken.
        return bytes.ToArray();
    }

    /// <summary>Null when the file is missing or is not a JSON object; a single odd value is only left out.</summary>
    Dictionary<string, object>? Read(string file)
    {
        if (!File.Exists(file))
            return null;
        loaded = File.ReadAllBytes(file);
        try
        {
            using var json = JsonDocument.Parse(new MemoryStream(loaded));
            var values = new Dictionary<string, object>();
            var odd = false;
            // Throws InvalidOperationException if the root is no object, which counts as damage
            // below. Of duplicate keys, the last readable one wins.
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                if (Decode(entry.Value) is { } value)
                    values[entry.Name] = value;
                else
                    odd = true;
            }
            // The next write would drop the odd value for good, hence the copy.
            if (odd)
            {
                log($"{file} holds a value that is no int, float or string.");
                KeepDamagedCopy();
            }
            return values;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException)
        {
            log($"{file} is damaged: {fault.Message}");
            loaded = null;
            return null;
        }
    }

    /// <summary>
    /// The order matters: 5 is an int, 5.0 fails as an int and becomes a float, and 5000000000 is
    /// neither, being too large and without a point or exponent. 1e99 is refused as not finite.
    /// </summary>
    static object? Decode(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt32(out var number) => number,
        JsonValueKind.Number when value.GetRawText().AsSpan().ContainsAny(".eE") && value.TryGetSingle(out var real) && float.IsFinite(real) => real,
        _ => null,
    };

    /// <summary>
    /// Takes the lowest free number: with 1 and 3 present, it gives 2.
    /// </summary>
    string DamagedPath() =>
        Enumerable.Range(1, int.MaxValue - 1).Select(n => Path.Combine(folder, $"save.damaged-{n}.json")).First(name => !File.Exists(name));
}
