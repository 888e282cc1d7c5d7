using System.Formats.Tar;
using System.IO.Compression;

namespace Talvo.Dev;

/// <summary>Packs a folder as it is unpacked on the player's machine, executable bits included.</summary>
static class Archive
{
    /// <summary>The files of the folder, by their path inside the archive, with / between the parts.</summary>
    static IEnumerable<(FileInfo File, string Name)> FilesOf(string folder, string top) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => (file, $"{top}/{Path.GetRelativePath(folder, file.FullName).Replace('\\', '/')}"))
            .OrderBy(entry => entry.Item2, StringComparer.Ordinal);

    public static void TarGz(string folder, string top, string path)
    {
        using var output = File.Create(path);
        using var gzip = new GZipStream(output, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var (file, name) in FilesOf(folder, top))
            tar.WriteEntry(file.FullName, name);
    }

    public static void Zip(string folder, string top, string path)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (file, name) in FilesOf(folder, top))
        {
            var entry = zip.CreateEntryFromFile(file.FullName, name, CompressionLevel.SmallestSize);
            // The upper half holds the Unix mode, which macOS's unpacker and unzip keep.
            const int regularFile = 0x8000;
            var mode = OperatingSystem.IsWindows() ? throw new PlatformNotSupportedException("The downloads are packed on Linux.") : file.UnixFileMode;
            entry.ExternalAttributes = (regularFile | (int)mode) << 16;
        }
    }
}
