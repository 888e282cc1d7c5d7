namespace Talvo.Engine;

public static class AtomicFile
{
    /// <summary>Replaces a file so that a crash or a power cut leaves either the old one or the new one, whole.</summary>
    /// <param name="backup">Where the old file is kept, if anywhere.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backup = null)
    {
        var temporary = path + ".new";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (backup is not null && File.Exists(path))
            File.Replace(temporary, path, backup);
        else
            File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether an exception is the file system saying no, rather than a mistake of ours.</summary>
    public static bool IsRefusal(Exception fault) => fault is IOException or UnauthorizedAccessException;
}
