namespace Talvo.Engine;

public static class AtomicFile
{
    /// <summary>On Windows a virus scanner, an indexer or a sync client may hold a file open for a moment.</summary>
    const int Attempts = 5;
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(60);

    /// <summary>Windows's word that ReplaceFile moved the old file to the backup, and then could not put the new one in its place.</summary>
    const int ReplacementLeftAside = unchecked((int)0x80070499);

    /// <summary>Replaces a file so that a crash or a power cut leaves either the old one or the new one, whole.</summary>
    /// <param name="backup">Where the old file is kept, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backup = null)
    {
        var temporary = path + ".new";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Replace(temporary, path, backup);
                return;
            }
            catch (Exception fault) when (IsRefusal(fault) && attempt < Attempts && OperatingSystem.IsWindows())
            {
                Thread.Sleep(Pause);
            }
        }
    }

    /// <summary>Whether an exception is the file system saying no, rather than a mistake of ours.</summary>
    public static bool IsRefusal(Exception fault) => fault is IOException or UnauthorizedAccessException;

    static void Replace(string temporary, string path, string? backup)
    {
        if (backup is null || !File.Exists(path))
        {
            File.Move(temporary, path, overwrite: true);
            return;
        }
        try
        {
            File.Replace(temporary, path, backup);
        }
        catch (IOException fault) when (fault.HResult == ReplacementLeftAside)
        {
            // The old file is safe as the backup, so the new one only has to be moved in.
            File.Move(temporary, path, overwrite: true);
        }
    }
}
