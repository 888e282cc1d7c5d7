using System.CommandLine;

namespace Talvo.Dev;

/// <summary>A process for the tests to kill: it writes the same keys with a new number, over and over, without a pause.</summary>
static class StoreWriteLoop
{
    public const string Name = "store-write-loop";
    public const int Keys = 2000;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var command = new Command(Name) { folder };
        command.Hidden = true;
        command.SetAction(result => Run(result.GetValue(folder)!));
        return command;
    }

    static void Run(string folder)
    {
        for (var round = 0; round < 10_000; round++)
        {
            // Closing the store writes at once; an open one rests between writes.
            using (var store = new PreferenceStore(folder, Console.Error.WriteLine))
                for (var key = 0; key < Keys; key++)
                    store.SetInt($"KEY_{key}", round);
            if (round == 1)
                Console.WriteLine("writing");
        }
    }
}
