/*
 * Turns each line of a script into words and matches them against list patterns, each of which
 * leads to a call on the game, a bot or DrivePath. DriveValue gives the words their values and
 * judges comparisons. Lines run in order against one game, so each starts from the state that the
 * last one left. The first failure ends the run, rethrown with its file and line.
 */
using System.Text.RegularExpressions;

namespace Talvo.Dev;

/// <summary>Plays drive commands against a game. docs/DRIVE.md describes them.</summary>
public sealed partial class DriveScript(HeadlessGame game, TextWriter? output = null)
{
    readonly DrivePath paths = new(game);

    /// <exception cref="DriveException">The first command that fails, as <c>FILE:LINE: what was expected, what was found</c>.</exception>
    public void Run(string script, string file)
    {
        var lines = script.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                // A quoted text stays one word, quotes included, so a # inside it is kept. Outside
                // quotes # is a word of its own, even in a#b, and cuts off the rest. A blank or
                // comment line gives no words.
                Execute([.. Word().Matches(lines[i]).Select(match => match.Value).TakeWhile(word => word != "#")]);
                // Catches a fault reported by a command that ran no frame, so that it is charged
                // to this line and not to a later one.
                game.ThrowFault();
            }
            catch (Exception fault)
            {
                throw new DriveException($"{file}:{i + 1}: {(fault is DriveException ? fault.Message : $"expected no exception, found {fault}")}");
            }
        }
    }

    void Execute(string[] words)
    {
        switch (words)
        {
            case []: break;
            case ["store", var key, var value]: Store(key, value); break;
            case ["seed", var seed]: Rng.Seed((int)DriveValue.ConvertTo(typeof(int), DriveValue.Parse(seed))!); break;
            case ["device", var language]: game.DeviceLanguage = language.Trim('"'); break;
            case ["boot"]: game.Boot(); break;
            case ["restart"]: game.Restart(); break;
            case ["wait", var seconds]: game.Wait(DriveValue.Seconds(seconds)); break;
            case ["away", var seconds]: game.Away(DriveValue.Seconds(seconds)); break;
            case ["bot", var seconds]: new Bot(game).Play(DriveValue.Seconds(seconds)); break;
            case ["set", var path, var value]: paths.Write(path, DriveValue.Parse(value)); break;
            case ["call", var path, .. var arguments]: paths.Call(path, [.. arguments.Select(DriveValue.Parse)]); break;
            case ["key", "left" or "right" or "up" or "down" or "back"]: game.Press(Enum.Parse<Key>(words[1], ignoreCase: true)); break;
            case ["click", var path]: game.Click(paths.Read(path) as Node ?? throw new DriveException($"expected a scene object, found {path}")); break;
            case ["video", "finish" or "skip"]: game.EndVideo(finish: words[1] == "finish"); break;
            case ["expect", var path, var op, var value]: Expect(path, op, value, 0); break;
            // Shares Expect with the command above, which passes 0 seconds: the condition is then
            // checked once and no frame runs.
            case ["until", var path, var op, var value, "within", var seconds]: Expect(path, op, value, DriveValue.Seconds(seconds)); break;
            case ["print", var path]: (output ?? Console.Out).WriteLine($"{path} = {DriveValue.Show(Read(path))}"); break;
            case ["shot", var path]: game.Shot(path.Trim('"')); break;
            default: throw new DriveException($"expected a command, found {string.Join(' ', words)}");
        }
    }

    object? Read(string path) => DriveValue.Plain(paths.Read(path));

    /// <summary>
    /// The way the word is written picks the stored type: "5" in quotes is a string, 5.0 a float
    /// and 5 an int. A flag or null fails in the conversion to int.
    /// </summary>
    void Store(string key, string word)
    {
        var value = DriveValue.Parse(word);
        if (value is string text)
            game.Store.SetString(key, text);
        else if (word.Contains('.'))
            game.Store.SetFloat(key, (float)DriveValue.ConvertTo(typeof(float), value)!);
        else
            game.Store.SetInt(key, (int)DriveValue.ConvertTo(typeof(int), value)!);
    }

    void Expect(string path, string op, string word, double within)
    {
        var wanted = DriveValue.Parse(word);
        // The path is read afresh before each frame, and once more for the message.
        if (!game.TryUntil(() => DriveValue.Holds(Read(path), op, wanted), within))
            throw new DriveException($"expected {path} {op} {word}{(within > 0 ? $" within {DriveValue.Show(within)} s" : "")}, found {DriveValue.Show(Read(path))}");
    }

    /// <summary>
    /// The quoted form comes first, and takes a backslash with the character after it, so \" does
    /// not end the text.
    /// </summary>
    [GeneratedRegex("""
        "(?:\\.|[^"\\])*"|#|[^\s#]+
        """)]
    private static partial Regex Word();
}
