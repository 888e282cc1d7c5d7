using System.Reflection;
using System.Runtime.CompilerServices;

namespace Talvo.Desktop;

/// <summary>
/// Compiles the game's own code on a spare thread, while the player looks at the first screens, so that the first opening
/// of a pop-up, the first blow and the first line of a story do not wait for the compiler. Nothing is called: no state
/// changes, no type is initialised. A build compiled wholly ahead of time has no compiler to warm, and starts no thread.
/// Apart from that, the few tables that are dear to build are built ahead, in any build (<see cref="BuildTables"/>).
/// </summary>
static class CodeWarming
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts it once, with the code that is wanted soonest first, at the lowest priority that the system allows.</summary>
    public static void Begin(IEnumerable<Type> first, params Assembly[] assemblies)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return;
        var types = first.SelectMany(WithNested).Concat(assemblies.SelectMany(TypesOf)).Distinct();
        var thread = new Thread(() => Warm(types)) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warming" };
        thread.Start();
    }

    /// <summary>
    /// Builds the class-wide tables of these types on a spare thread, compiled ahead or not, so that the frame that first uses one
    /// does not build it. A frame that comes to it first waits for it, as it would have built it.
    /// </summary>
    public static Thread BuildTables(IEnumerable<Type> types)
    {
        var thread = new Thread(() =>
        {
            foreach (var type in types)
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        })
        { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Table building" };
        thread.Start();
        return thread;
    }

    /// <summary>With the types that its compiler made for its lambdas and iterators.</summary>
    static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(Declared).SelectMany(WithNested).Prepend(type);

    /// <summary>How many methods were compiled, or found compiled.</summary>
    public static int Warm(IEnumerable<Type> types)
    {
        var count = 0;
        foreach (var type in types)
        {
            // Generic code is compiled for each set of type arguments, which only its callers know.
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)).Append(type.TypeInitializer).OfType<MethodBase>())
                if (CanPrepare(method))
                    count += Prepare(method);
        }
        return count;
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

    static int Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception)
        {
            // A method that cannot be compiled alone is compiled when it is first called, as before.
            return 0;
        }
    }
}
