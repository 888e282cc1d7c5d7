using System.Runtime.CompilerServices;
using Talvo.Dev;

namespace Talvo.Tests;

/// <summary>Lets every test read the repository's content, with or without a game.</summary>
static class ContentFolder
{
    [ModuleInitializer]
    internal static void Use() => Content.UseFolder(Repository.ContentFolder);
}
