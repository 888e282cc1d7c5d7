/*
 * Looks by reflection for wiring mistakes that the compiler cannot see. One test boots the game
 * and inspects the fields of the live components for nulls; the other needs no game and inspects
 * the static fields of every type in the game's assembly. Each gathers offenders as Type.field and
 * expects none, so a failure lists them by name.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class WiringTests
{
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void TheLayoutsLeaveNoReferenceUnset()
    {
        using var game = new HeadlessGame().Boot();
        var nullability = new NullabilityInfoContext();
        // Fields declared nullable may be null and are skipped. A family is also searched for null
        // members; other collections are checked only for being null themselves.
        Assert.Empty(
            from component in game.Runtime.Scene.Components
            from field in component.GetType().GetFields(Any | BindingFlags.Instance)
            where nullability.Create(field).ReadState == NullabilityState.NotNull && !field.IsDefined(typeof(CompilerGeneratedAttribute))
            where field.GetValue(component) is var value && (value is null || (value is IEnumerable members && IsFamily(field) && members.Cast<object?>().Contains(null)))
            select $"{component.GetType().Name}.{field.Name}");
    }

    /// <summary>Only components' statics are reset, and only by copying: anything else would leak from one game into the next.</summary>
    [Fact]
    public void AllClassWideStateCanBeReset() => Assert.Empty(
        from type in typeof(play_component).Assembly.GetTypes()
        where type != typeof(play_component) && !type.IsDefined(typeof(CompilerGeneratedAttribute))
        from field in type.GetFields(Any | BindingFlags.Static)
        where !field.IsInitOnly && !field.IsLiteral
        where !type.IsSubclassOf(typeof(Component)) || !IsCopiedWhole(field.FieldType.GetElementType() ?? field.FieldType)
        select $"{type.Name}.{field.Name}");

    static bool IsFamily(FieldInfo field) => field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(family<>);

    /// <summary>
    /// For an array the caller passes the element type: int[] is judged as int and passes, while
    /// int[][] is judged as int[] and fails, as a List&lt;int&gt; does.
    /// </summary>
    static bool IsCopiedWhole(Type type) => type.IsValueType || type == typeof(string);
}
