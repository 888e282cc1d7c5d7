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
        Content.UseEmbedded(typeof(GameWindow).Assembly);
        // The first drawing pays for compiling the SVG reader, so it is begun before anything else.
        Task.Run(() => Sprite.Find("title/picture")?.Load());
        Task.Run(Fonts.Prepare);
        var host = new DesktopHost(options);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Quit);

        if (!Sdl.StartVideo())
            return Refuse("There is no display to open the game's window on.");

        try
        {
            using var game = talvo_game.start(host);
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
            return Refuse("OpenGL is not available on this display. On Debian, install libgl1 and libgl1-mesa-dri.");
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

    static bool IsWithoutTerminal() =>
        OperatingSystem.IsWindows() ? GetStdHandle(StandardError) is 0 or -1 : OperatingSystem.IsMacOS() && Console.IsErrorRedirected;

    const int StandardError = -12;

    [DllImport("kernel32.dll")]
    static extern nint GetStdHandle(int which);
}
