/*
 * Reads, writes and calls members of the running game by reflection, from a dotted text path.
 * `Resolve` takes the path step by step, `Root` for the first name and `Member` for the later
 * ones, and ends with a `Place`: a type with a getter and perhaps a setter. `Read`, `Write` and
 * `Call` work through that `Place`, which stays bound to the owner found while resolving. A step
 * that leads nowhere ends in a `DriveException`.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Talvo.Game;

namespace Talvo.Dev;

/// <summary>Finds what a path such as <c>game_manager.sword_level[3]</c> names in the running game.</summary>
sealed partial class DrivePath(HeadlessGame game)
{
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    public object? Read(string path) => Resolve(path).Get();

    /// <summary>
    /// A label given a string, or a node given a bool, is changed itself and its reference stays;
    /// anything else is converted to the place's type and needs a setter.
    /// </summary>
    public void Write(string path, object? value)
    {
        var place = Resolve(path);
        if (place.Get() is Label label && value is string text)
            label.Text = text;
        else if (place.Get() is Node node && value is bool active)
            node.Active = active;
        else
            (place.Set ?? throw new DriveException($"expected a field that can be written, found {path}"))(DriveValue.ConvertTo(place.Type, value));
    }

    public void Call(string path, object?[] arguments)
    {
        var dot = path.LastIndexOf('.');
        if (dot < 0)
            throw new DriveException($"expected component.operation, found {path}");
        var owner = Resolve(path[..dot]);
        var target = owner.Get();
        // Overloads are told apart by the number of arguments only, and the first that fits is
        // taken.
        var method = (target?.GetType() ?? owner.Type).GetMethods(Any).FirstOrDefault(method => method.Name == path[(dot + 1)..] && Takes(method, arguments.Length))
            ?? throw new DriveException($"expected an operation {path} with {arguments.Length} arguments, found none");
        var values = method.GetParameters().Select((parameter, i) => i < arguments.Length ? DriveValue.ConvertTo(parameter.ParameterType, arguments[i]) : parameter.DefaultValue);
        // Unwrapped, a `DriveException` from inside the method still reaches the caller as one. A
        // method that returns wait steps has its sequence handed to the scene to run.
        if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [.. values], null) is IEnumerable<Wait> steps)
            game.Runtime.Scene.Run(steps);
    }

    static bool Takes(MethodInfo method, int count) =>
        count <= method.GetParameters().Length && method.GetParameters().Skip(count).All(parameter => parameter.HasDefaultValue);

    Place Resolve(string path)
    {
        if (path == "time.scale")
            return new(typeof(float), () => Time.Scale, value => Time.Scale = (float)value!);
        // The whole rest of the path is the key, dots included; an absent key reads as null, and
        // there is no setter.
        if (path.StartsWith("stored.", StringComparison.Ordinal))
            return new(typeof(object), () => game.Store.Values.GetValueOrDefault(path["stored.".Length..]));

        Place? place = null;
        foreach (var step in path.Split('.'))
        {
            var match = Step().Match(step);
            var (name, index) = (match.Groups[1].Value, match.Groups[2].Success ? int.Parse(match.Groups[2].Value) : (int?)null);
            place = (place is null ? Root(name) : Member(place, name, index)) ?? throw new DriveException($"expected {path}, found no {step}");
        }
        return place!;
    }

    Place? Root(string name)
    {
        if (name == "scene")
            return Place.Of(game.Runtime.Scene);
        // A component in the scene comes before the bare type, since a type without an object
        // gives access to static fields only.
        if (game.Runtime.Scene.Components.FirstOrDefault(component => component.GetType().Name == name) is { } found)
            return Place.Of(found);
        return typeof(talvo_game).Assembly.GetType($"Talvo.Game.{name}") is { } type ? new(type, () => null) : null;
    }

    /// <summary>
    /// Fields come before properties, and named nodes last. With an index, `shop_item_get_text[3]`
    /// tries `shop_item_get_text_3`, then `shop_item_get_3_text`, then `shop_item_3_get_text`.
    /// </summary>
    Place? Member(Place owner, string name, int? index)
    {
        var target = owner.Get();
        var type = target?.GetType() ?? owner.Type;
        if (target is null && type.GetField(name, Any) is { IsStatic: false })
            throw new DriveException($"expected {type.Name} in the scene, found none");
        var member = type.GetField(name, Any) is { } field
            ? new Place(field.FieldType, () => field.GetValue(target), value => field.SetValue(target, value))
            : type.GetProperty(name, Any) is { } property
                ? new Place(property.PropertyType, () => property.GetValue(target), property.CanWrite ? value => property.SetValue(target, value) : null)
                : null;
        if (member is not null)
            return index is { } n ? Element(member.Get(), n) : member;
        // The interface's labels are named objects that follow the language by themselves.
        return target is Scene or text_script && game.Find(index is null ? name : NumberedName(name, index.Value)) is { } node ? Place.Of(node) : null;
    }

    /// <summary>The name of a family's member, whose number may stand anywhere in it: <c>shop_item_3_get_text</c>.</summary>
    string NumberedName(string stem, int number) =>
        Enumerable.Range(0, stem.Length + 1).Where(i => i == stem.Length || stem[i] == '_').Reverse()
            .Select(i => stem.Insert(i, $"_{number}")).FirstOrDefault(name => game.Find(name) is not null) ?? stem + number;

    /// <summary>
    /// An index past an array's end gives null, which `Resolve` reports as a missing step; other
    /// collections go through their int indexer, which meets a bad index only when read or written.
    /// </summary>
    static Place? Element(object? members, int index)
    {
        if (members is Array array)
            return index < array.Length ? new(array.GetType().GetElementType()!, () => array.GetValue(index), value => array.SetValue(value, index)) : null;
        return members?.GetType().GetProperty("Item", [typeof(int)]) is { } item
            ? new(item.PropertyType, () => item.GetValue(members, [index]), item.CanWrite ? value => item.SetValue(members, value, [index]) : null)
            : null;
    }

    [GeneratedRegex(@"^(\w+)(?:\[(\d+)\])?$")]
    private static partial Regex Step();

    /// <summary>
    /// `Type` is the declared type for members and elements, so it serves for conversion even while
    /// the value is null; a null `Set` means read-only.
    /// </summary>
    sealed record Place(Type Type, Func<object?> Get, Action<object?>? Set = null)
    {
        public static Place Of(object value) => new(value.GetType(), () => value);
    }
}
