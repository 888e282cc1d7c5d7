/*
 * Finds the repository's root by walking up from the program's own folder to the nearest one that
 * holds Talvo.slnx, so the caller's working directory does not matter.
 */
namespace Talvo.Dev;

/// <summary>The working copy that this program was built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string ContentFolder => Path.Combine(Root, "content");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Talvo.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The development tools run only inside the repository.");
    }
}
