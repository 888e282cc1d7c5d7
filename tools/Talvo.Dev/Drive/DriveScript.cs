using System.Text.RegularExpressions;

namespace Talvo.Dev;

/// <summary>Plays drive commands against a session. docs/DRIVE.md describes them.</summary>
public sealed partial class DriveScript(Session session, TextWriter? output = null)
{
    readonly DrivePath paths = new(session);

    /// <exception cref="DriveException">The first command that fails, as <c>FILE:LINE: what was expected, what was found</c>.</exception>
    public void Run(string script, string file)
    {
        var lines = script.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                Execute([.. Word().Matches(lines[i]).Select(match => match.Value).TakeWhile(word => word != "#")]);
                session.ThrowFault();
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
            case ["device", var language]: session.DeviceLanguage = language.Trim('"'); break;
            case ["boot"]: session.Boot(); break;
            case ["restart"]: session.Restart(); break;
            case ["wait", var seconds]: session.Wait(DriveValue.Seconds(seconds)); break;
            case ["away", var seconds]: session.Away(DriveValue.Seconds(seconds)); break;
            case ["set", var path, var value]: paths.Write(path, DriveValue.Parse(value)); break;
            case ["call", var path, .. var arguments]: paths.Call(path, [.. arguments.Select(DriveValue.Parse)]); break;
            case ["key", "left" or "right" or "up" or "down" or "back"]: session.Press(Enum.Parse<Key>(words[1], ignoreCase: true)); break;
            case ["click", var path]: session.Click(paths.Read(path) as Node ?? throw new DriveException($"expected a scene object, found {path}")); break;
            case ["expect", var path, var op, var value]: Expect(path, op, value, 0); break;
            case ["until", var path, var op, var value, "within", var seconds]: Expect(path, op, value, DriveValue.Seconds(seconds)); break;
            case ["print", var path]: (output ?? Console.Out).WriteLine($"{path} = {DriveValue.Show(Read(path))}"); break;
            case ["shot", var path]: session.Shot(path.Trim('"')); break;
            default: throw new DriveException($"expected a command, found {string.Join(' ', words)}");
        }
    }

    object? Read(string path) => DriveValue.Plain(paths.Read(path));

    void Store(string key, string word)
    {
        var value = DriveValue.Parse(word);
        if (value is string text)
            session.Store.SetString(key, text);
        else if (word.Contains('.'))
            session.Store.SetFloat(key, (float)DriveValue.ConvertTo(typeof(float), value)!);
        else
            session.Store.SetInt(key, (int)DriveValue.ConvertTo(typeof(int), value)!);
    }

    void Expect(string path, string op, string word, double within)
    {
        var wanted = DriveValue.Parse(word);
        if (!session.TryUntil(() => DriveValue.Holds(Read(path), op, wanted), within))
            throw new DriveException($"expected {path} {op} {word}{(within > 0 ? $" within {DriveValue.Show(within)} s" : "")}, found {DriveValue.Show(Read(path))}");
    }

    [GeneratedRegex("""
        "(?:\\.|[^"\\])*"|#|[^\s#]+
        """)]
    private static partial Regex Word();
}
