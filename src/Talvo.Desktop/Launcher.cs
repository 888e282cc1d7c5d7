using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Talvo.Game;

namespace Talvo.Desktop;

/// <summary>Starts the game in its window, or says in one line why it cannot. Gives the exit code.</summary>
static class Launcher
{
    public static int Play(Options options, Func<Runtime, DesktopHost, GameWindow> openWindow)
    {
        NativeHeap.ReturnLargeBlocksAtOnce();
        IdleCollector.HoldOff();
        // The pool's workers that make the sound give way to the renderer's threads as the rasterisers do, and keep doing so for
        // whatever they run afterwards.
        SoundWorkers.SetUpEachWorker = () => _ = RasterWorkers.GiveWayToFrames();
        Content.UseEmbedded(typeof(GameWindow).Assembly);
        // The drawings' pack is opened, and the title's group found in it, beside the rest of the start.
        Task.Run(() => Sprite.Find("title/picture")?.Load());
        Task.Run(Fonts.Prepare);
        var host = new DesktopHost(options);
        // The game puts its first scene together while the display is opened; it touches nothing of the window.
        var starting = Task.Run(() => talvo_game.start(host));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit);

        if (!Sdl.StartVideo())
        {
            // Whether or not the game could have started, there is nowhere to show it.
            starting.ContinueWith(started => { if (started.IsCompletedSuccessfully) started.Result.Dispose(); }).Wait();
            return Refuse("There is no display to open the game's window on.");
        }

        try
        {
            using var game = starting.GetAwaiter().GetResult();
            // Here, on the thread that opened the display, and not on the one that put the game together.
            host.DisplayOpened();
            using var window = openWindow(game, host);
            window.Run();
            game.Quit();
            return 0;
        }
        catch (StoreUnavailableException refusal)
        {
            return Refuse(refusal.Message);
        }
        catch (NoSuitableGraphicsDeviceException error)
        {
            host.Report(error);
            return Refuse(OperatingSystem.IsLinux()
                ? "OpenGL is not available on this display. On Debian, install libgl1 and libgl1-mesa-dri."
                : "OpenGL is not available on this display. Installing the newest driver for the graphics card may help.");
        }
        catch (Exception fault)
        {
            host.Report(fault);
            return Refuse($"The game had to stop: {fault.Message} There is more in log.txt, in {options.DataFolder}.");
        }

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            host.RequestQuit();
        }
    }

    static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        // Started from Explorer or Finder, nobody would read that line.
        if (IsWithoutTerminal())
            Sdl.ShowError(GameWindow.Title, reason);
        return 1;
    }

    /// <summary>
    /// The Windows program has no console of its own, so one started from a command prompt writes its help, its version and
    /// its refusals into the prompt's console. Output sent to a file or a pipe stays where it was sent.
    /// </summary>
    public static void UseParentConsole()
    {
        if (OperatingSystem.IsWindows() && !HasHandle(StandardOutput) && !HasHandle(StandardError))
            _ = AttachConsole(ParentProcess);
    }

    static bool IsWithoutTerminal() =>
        OperatingSystem.IsWindows() ? !HasHandle(StandardError) : OperatingSystem.IsMacOS() && Console.IsErrorRedirected;

    static bool HasHandle(int which) => GetStdHandle(which) is not (0 or -1);

    const int StandardOutput = -11, StandardError = -12, ParentProcess = -1;

    [DllImport("kernel32.dll")]
    static extern nint GetStdHandle(int which);

    [DllImport("kernel32.dll")]
    static extern bool AttachConsole(int process);
}
