namespace Talvo.Game;

public sealed partial class text_script
{
    /// <summary>The name that was looked up last.</summary>
    public static string name_string = "";

    /// <summary>Looks a speaker's name up, and lifts the right speech panel over the heads of the four giants.</summary>
    public void name_string_set(string name)
    {
        if (name is "king_boss" or "lilith" or "mammon" or "ares")
            event_script.pop_right_up();
        else
            event_script.pop_right_down();
        name_string = speaker_name(name);
    }

    /// <summary>A speaker's name in the shown language; the one looked up last where the texts have none for it. Moves no panel.</summary>
    public static string speaker_name(string name) => Texts.Exists("speakers/" + name) ? Texts.Get("speakers/" + name) : name_string;
}
