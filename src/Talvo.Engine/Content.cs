using System.Reflection;

namespace Talvo.Engine;

/// <summary>The files of <c>content/</c>, by paths such as <c>art/ui.svg</c>. Safe on any thread.</summary>
public static class Content
{
    static Dictionary<string, Func<Stream>> files = [];

    public static void UseFolder(string folder) =>
        files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(folder, file).Replace('\\', '/'),
            file => (Func<Stream>)(() => File.OpenRead(file)));

    public static void UseEmbedded(Assembly assembly)
    {
        const string prefix = "content/";
        files = assembly.GetManifestResourceNames().Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).ToDictionary(
            name => name[prefix.Length..].Replace('\\', '/'),
            name => (Func<Stream>)(() => assembly.GetManifestResourceStream(name)!));
    }

    public static bool Exists(string path) => files.ContainsKey(path);

    /// <summary>All paths that start with the prefix, in order.</summary>
    public static IEnumerable<string> List(string prefix) =>
        files.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static string Read(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>An embedded file opens as an <see cref="UnmanagedMemoryStream"/> over the program's own image.</summary>
    public static Stream Open(string path) =>
        files.TryGetValue(path, out var open) ? open() : throw new UnknownNameException("content file", path);
}

/// <summary>A drawing, animation, skin, clip or text was asked for that the content does not have.</summary>
public sealed class UnknownNameException(string kind, string name) : Exception($"There is no {kind} \"{name}\".");
