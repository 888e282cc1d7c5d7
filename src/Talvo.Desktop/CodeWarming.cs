using System.Reflection;
using System.Runtime.CompilerServices;

namespace Talvo.Desktop;

/// <summary>
/// Compiles the game's own code on a spare thread, while the player looks at the first screens, so that the first opening
/// of a pop-up, the first blow and the first line of a story do not wait for the compiler. Nothing is called: no state
/// changes, no type is initialised. A build compiled ahead of time has little left to do here.
/// </summary>
static class CodeWarming
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts it once, with the code that is wanted soonest first, at the lowest priority that the system allows.</summary>
    public static void Begin(IEnumerable<Type> first, params Assembly[] assemblies)
    {
        var types = first.SelectMany(WithNested).Concat(assemblies.SelectMany(TypesOf)).Distinct();
        var thread = new Thread(() => Warm(types)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warming" };
        thread.Start();
    }

    /// <summary>With the types that its compiler made for its lambdas and iterators.</summary>
    static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    /// <summary>How many methods were compiled, or found compiled.</summary>
    public static int Warm(IEnumerable<Type> types)
    {
        var (count, used) = (0, new HashSet<Type>());
        foreach (var type in types)
        {
            // Generic code is compiled for each set of type arguments, which only its callers know.
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in MethodsOf(type))
                if (CanPrepare(method))
                {
                    count += Prepare(method);
                    NoteUsed(method, used);
                }
            foreach (var field in type.GetFields(Declared))
                NoteUsed(field.FieldType, used);
        }

        // Then the collections and tuples of value types that the code above keeps and uses: shared code serves only
        // reference types, so a build compiled ahead of time has none for these, and their first use would wait for the compiler.
        foreach (var generic in used)
            foreach (var method in MethodsOf(generic))
                if (CanPrepare(method))
                    count += Prepare(method, generic);
        return count;
    }

    static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Append(type.TypeInitializer).OfType<MethodBase>();

    /// <summary>What a method's parameters, result and locals are of.</summary>
    static void NoteUsed(MethodBase method, HashSet<Type> used)
    {
        foreach (var parameter in method.GetParameters())
            NoteUsed(parameter.ParameterType, used);
        if (method is MethodInfo { ReturnType: var result })
            NoteUsed(result, used);
        try
        {
            foreach (var local in method.GetMethodBody()?.LocalVariables ?? [])
                NoteUsed(local.LocalType, used);
        }
        catch (Exception)
        {
            // A body that cannot be read only leaves its locals cold.
        }
    }

    /// <summary>A closed generic type with a value type among its arguments, and those within it.</summary>
    static void NoteUsed(Type type, HashSet<Type> used)
    {
        while (type.HasElementType)
            type = type.GetElementType()!;
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters || !used.Add(type))
            return;
        var arguments = type.GetGenericArguments();
        foreach (var argument in arguments)
            NoteUsed(argument, used);
        if (!arguments.Any(argument => argument.IsValueType))
            used.Remove(type);
    }

    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    static bool CanPrepare(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    static int Prepare(MethodBase method, Type? generic = null)
    {
        try
        {
            if (generic is null)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. generic.GetGenericArguments().Select(argument => argument.TypeHandle)]);
            return 1;
        }
        catch (Exception)
        {
            // A method that cannot be compiled alone is compiled when it is first called, as before.
            return 0;
        }
    }
}
