namespace Talvo.Engine;

/// <summary>What the player has to be told about the store.</summary>
public enum StoreTrouble
{
    /// <summary>The file was damaged and the last good copy is in use.</summary>
    Restored,

    /// <summary>The file was damaged and there was no good copy.</summary>
    Lost,
    WriteFailed,
}

/// <summary>The data folder cannot be used. The message is for the player.</summary>
public sealed class StoreUnavailableException(string message, Exception cause) : Exception(message, cause);

/// <summary>
/// Ints, floats and strings by key, kept in one file. A missing key, or one of another type, reads as 0 or "".
/// What one frame writes reaches the disk together, from another thread.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    readonly StoreFile file;
    readonly StoreWriter writer;
    readonly Dictionary<string, object> values;
    bool changed;

    public PreferenceStore(string folder, Action<string> log)
    {
        file = new(folder, log);
        values = file.Load();
        writer = new(file);
    }

    /// <summary>While set, writes and deletions are ignored.</summary>
    public bool ReadOnly { get; set; }

    public IReadOnlyDictionary<string, object> Values => values;

    public int GetInt(string key) => values.GetValueOrDefault(key) as int? ?? 0;

    public float GetFloat(string key) => values.GetValueOrDefault(key) as float? ?? 0;

    public string GetString(string key) => values.GetValueOrDefault(key) as string ?? "";

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteAll()
    {
        if (ReadOnly)
            return;
        values.Clear();
        changed = true;
    }

    /// <summary>Keeps the file as it was loaded beside the store, for when a value in it makes no sense.</summary>
    public void KeepDamagedCopy() => file.KeepDamagedCopy();

    /// <summary>Each trouble is handed out once.</summary>
    public bool TryTakeTrouble(out StoreTrouble trouble) => file.Troubles.TryDequeue(out trouble);

    /// <summary>Ends a batch of writes that belong together.</summary>
    public void Commit()
    {
        if (changed)
            writer.Submit([.. values]);
        changed = false;
    }

    /// <summary>Returns when everything is written, or its last attempt has failed.</summary>
    public void Dispose()
    {
        Commit();
        writer.Dispose();
        file.Dispose();
    }

    void Set<T>(string key, T value) where T : notnull, IEquatable<T>
    {
        if (ReadOnly || values.GetValueOrDefault(key) is T old && old.Equals(value))
            return;
        values[key] = value;
        changed = true;
    }
}
