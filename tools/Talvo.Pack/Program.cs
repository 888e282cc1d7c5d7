// Records every drawing of a content folder into the pack that the game embeds: Talvo.Pack CONTENT_FOLDER PACK_FILE.
if (args is not [var folder, var pack])
{
    Console.Error.WriteLine("Talvo.Pack takes the content folder and the pack file to write.");
    return 2;
}
Content.UseFolder(folder);
// Written beside and moved into place whole, so that a build that stops halfway leaves no pack that looks finished.
var written = $"{pack}.{Environment.ProcessId}.part";
try
{
    using (var file = File.Create(written))
        DrawingPack.Write(file);
    File.Move(written, pack, overwrite: true);
}
finally
{
    File.Delete(written);
}
return 0;
