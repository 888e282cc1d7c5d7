/*
 * Attaches the parent's console before parsing, which may already print.
 */
using Talvo.Desktop;

Launcher.UseParentConsole();

return Options.Run(args, options => Launcher.Play(options, (game, host) => new GameWindow(game, host, options.StillFile is { } file ? new Still(file, game.Scene) : null)));
