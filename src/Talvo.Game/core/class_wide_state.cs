using System.Reflection;

namespace Talvo.Game;

/// <summary>
/// Returns the components' class-wide fields to what they were when the process started. A class-wide field is static and
/// not readonly, and holds a value, a text or an array of those; static readonly fields are tables, and never change.
/// </summary>
static class class_wide_state
{
    static readonly (FieldInfo field, object? value)[] at_start = [.. fields().Select(field => (field, copy(field.GetValue(null))))];

    public static IEnumerable<FieldInfo> fields() => typeof(play_component).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Component)) && type != typeof(play_component))
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(field => !field.IsInitOnly && !field.IsLiteral);

    public static void reset()
    {
        foreach (var (field, value) in at_start)
            field.SetValue(null, copy(value));
    }

    static object? copy(object? value) => (value as Array)?.Clone() ?? value;
}
