using System.Reflection;

namespace Talvo.Engine;

/// <summary>The files of <c>content/</c>, by paths such as <c>art/ui.svg</c>. Safe on any thread.</summary>
public static class Content
{
    /// <summary>
    /// Each file's path, with the name that it opens by where that is not made from the path, and how they open. The game has
    /// some two thousand files, so none keeps an opener of its own.
    /// </summary>
    static Files files = new([], (path, _) => throw new UnknownNameException("content file", path), new((DrawingPack?)null));

    /// <summary>Counts the changes of content, so that what was read from the last one is read again.</summary>
    internal static int Generation { get; private set; }

    /// <summary>The name of the pack of drawings recorded when the program was built, beside its content.</summary>
    internal const string DrawingPackName = "drawings.pack";

    /// <summary>Content from a folder has no pack: its drawings are read from their files, as they are now.</summary>
    public static void UseFolder(string folder) => Use(new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/'), string? (_) => null),
        (path, _) => File.OpenRead(Path.Combine(folder, path)),
        new((DrawingPack?)null)));

    public static void UseEmbedded(Assembly assembly)
    {
        const string prefix = "content/";
        Use(new(
            assembly.GetManifestResourceNames().Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).ToDictionary(
                name => name[prefix.Length..].Replace('\\', '/'),
                name => name.Contains('\\') ? name : null),
            (path, name) => assembly.GetManifestResourceStream(name ?? prefix + path)!,
            new(() => assembly.GetManifestResourceStream(DrawingPackName) is { } pack ? new DrawingPack(pack) : null)));
    }

    /// <summary>The drawings recorded when the program was built, if the content is the program's own.</summary>
    internal static DrawingPack? Drawings => files.Drawings.Value;

    static void Use(Files content)
    {
        files = content;
        Generation++;
    }

    public static bool Exists(string path) => files.Names.ContainsKey(path);

    /// <summary>All paths that start with the prefix, in order.</summary>
    public static IEnumerable<string> List(string prefix) =>
        files.Names.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static string Read(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    /// <summary>An embedded file opens as an <see cref="UnmanagedMemoryStream"/> over the program's own image.</summary>
    public static Stream Open(string path)
    {
        var (names, open, _) = files;
        return names.TryGetValue(path, out var name) ? open(path, name) : throw new UnknownNameException("content file", path);
    }

    /// <summary>Replaced whole, so that a reader on another thread never pairs one content's names with another's opening.</summary>
    sealed record Files(Dictionary<string, string?> Names, Func<string, string?, Stream> Open, Lazy<DrawingPack?> Drawings);
}

/// <summary>A drawing, animation, skin, clip or text was asked for that the content does not have.</summary>
public sealed class UnknownNameException(string kind, string name) : Exception($"There is no {kind} \"{name}\".");
