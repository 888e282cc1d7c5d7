namespace Talvo.Desktop;

/// <summary>A log that stays small: a run writes each entry once, and a file grown too long starts afresh. Safe on any thread.</summary>
sealed class LogFile(string path)
{
    const int MostEntries = 500;
    const long LongestFile = 1 << 20;

    readonly HashSet<string> written = [];

    public void Write(string entry)
    {
        lock (written)
        {
            if (written.Count >= MostEntries || !written.Add(entry))
                return;
            try
            {
                if (written.Count == 1 && new FileInfo(path) is { Exists: true, Length: > LongestFile })
                    File.Delete(path);
                File.AppendAllText(path, $"{DateTime.Now:s} {entry}{Environment.NewLine}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(entry);
            }
        }
    }
}
