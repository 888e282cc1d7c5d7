using System.Reflection;

namespace Talvo.Engine;

/// <summary>The text files of <c>content/</c>, by paths such as <c>art/ui.svg</c>. Safe on any thread.</summary>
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
        if (!files.TryGetValue(path, out var open))
            throw new UnknownNameException("content file", path);
        using var reader = new StreamReader(open());
        return reader.ReadToEnd();
    }
}

/// <summary>A drawing, animation, skin, clip or text was asked for that the content does not have.</summary>
public sealed class UnknownNameException(string kind, string name) : Exception($"There is no {kind} \"{name}\".");
