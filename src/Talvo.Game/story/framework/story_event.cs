namespace Talvo.Game;

/// <summary>What is told when a stage is cleared for the first time. Deriving from this is all it takes to add an event.</summary>
public abstract class story_event(int stage) : story_script($"story/stage_{stage:000}")
{
    public static readonly IReadOnlyDictionary<int, story_event> by_stage = typeof(story_event).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(story_event)) && !type.IsAbstract)
        .Select(type => (story_event)Activator.CreateInstance(type)!)
        .ToDictionary(story => story.stage);

    public int stage { get; } = stage;

    public override string line(string key) => Texts.Language == language.arabic.tag && !is_written_in_arabic($"{text_area}/{key}")
        ? Texts.Get("dialogue/no_arabic_line")
        : base.line(key);

    static bool is_written_in_arabic(string key) => (Texts.In(Texts.EveryLanguage, key) ?? Texts.In(language.arabic.tag, key)) is not null;
}
