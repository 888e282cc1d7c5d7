/*
 * Points the game's content at the repository's folder, then runs the subcommand named in the
 * arguments and returns its exit code.
 */
using System.CommandLine;
using Talvo.Dev;

Content.UseFolder(Repository.ContentFolder);

var root = new RootCommand("Development tools for Talvo's Adventure")
{
    DriveCommand.Create(),
    MonkeyCommand.Create(),
    PublishCommand.Create(),
    SheetCommand.Create(),
    SoundCommand.Create(),
    StoreWriteLoop.Create(),
};
return root.Parse(args).Invoke();
