using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Talvo.Engine;

/// <summary>Turns plain SVG documents into Skia's drawing commands.</summary>
static class SvgRecorder
{
    /// <summary>How far from its pivot a drawing may reach.</summary>
    const int Reach = 4096;

    /// <summary>
    /// The reader keeps the paths, paints and shaders that it made for a document, and leaves them to the finalizer when it is
    /// thrown away: thousands of them, whose native memory would wait for a full collection. The recording holds its own copies.
    /// </summary>
    static readonly FieldInfo[] MadeForADocument = [.. typeof(SkiaModel)
        .GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
        .Where(field => field.Name.StartsWith("_native", StringComparison.Ordinal) || field.Name == "_smallPolyNativePathCache")];

    /// <summary>
    /// The reader also files each element and path that it reads in tables of its own, which outlive the document. Every entry
    /// holds a handle that each collection walks, the youngest too, and they are only given back once a table fills: a hundred
    /// thousand of them lay about. The tables are emptied whenever no document is being read, entry by entry: emptied whole,
    /// a table would make its room anew, and leave the old room and every size that it grew through to the finalizer, for
    /// each drawing read.
    /// </summary>
    static readonly Func<bool>[] ReadersTables = [.. ReadersAssemblies()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(field => field.IsInitOnly && field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>))
        .Select(field => Emptier(field.GetValue(null)!, field.FieldType.GetGenericArguments()))];

    /// <summary>
    /// The reader's own assembly and those of its parts that it references. A program compiled ahead of time keeps no list of
    /// references, but has all its assemblies there from the start.
    /// </summary>
    static IEnumerable<Assembly> ReadersAssemblies() => (RuntimeFeature.IsDynamicCodeCompiled
            ? typeof(SkiaModel).Assembly.GetReferencedAssemblies().Where(name => IsReadersPart(name.Name)).Select(Assembly.Load)
            : AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsReadersPart(assembly.GetName().Name)))
        .Append(typeof(SkiaModel).Assembly)
        .Distinct();

    static bool IsReadersPart(string? name) => name?.StartsWith("Svg.", StringComparison.Ordinal) == true;

    /// <summary>Held to read, and taken whole to empty the reader's tables.</summary>
    static readonly ReaderWriterLockSlim Reading = new();

    /// <summary>The result is in the documents' own coordinates, and its cull rectangle is close around what they draw.</summary>
    public static SKPicture Record(IEnumerable<XElement> documents)
    {
        Reading.EnterReadLock();
        try
        {
            return RecordAlone(documents);
        }
        finally
        {
            Reading.ExitReadLock();
            EmptyReadersTables();
        }
    }

    /// <summary>How many of the reader's tables were emptied; none while another thread reads.</summary>
    internal static int EmptyReadersTables()
    {
        if (!Reading.TryEnterWriteLock(0))
            return 0;
        try
        {
            return ReadersTables.Count(empty => empty());
        }
        finally
        {
            Reading.ExitWriteLock();
        }
    }

    static Func<bool> Emptier(object table, Type[] keyAndValue) => typeof(SvgRecorder)
        .GetMethod(nameof(Empty), BindingFlags.Static | BindingFlags.NonPublic)!
        .MakeGenericMethod(keyAndValue)
        .CreateDelegate<Func<bool>>(table);

    /// <summary>Whether the table had entries.</summary>
    static bool Empty<TKey, TValue>(object table) where TKey : class where TValue : class?
    {
        var entries = (ConditionalWeakTable<TKey, TValue>)table;
        List<TKey>? keys = null;
        foreach (var (key, _) in (IEnumerable<KeyValuePair<TKey, TValue>>)entries)
            (keys ??= []).Add(key);
        foreach (var key in keys ?? [])
            entries.Remove(key);
        return keys is not null;
    }

    static SKPicture RecordAlone(IEnumerable<XElement> documents)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        canvas.Translate(-Reach, -Reach);
        foreach (var document in documents)
        {
            document.SetAttributeValue("viewBox", FormattableString.Invariant($"{-Reach} {-Reach} {2 * Reach} {2 * Reach}"));
            document.SetAttributeValue("width", 2 * Reach);
            document.SetAttributeValue("height", 2 * Reach);
            using var svg = new SKSvg();
            // Read from the tree itself: writing it out as text first only made garbage for the reader to parse again.
            using (var reader = document.CreateReader())
                svg.Load(reader)?.Playback(canvas);
            DisposeMadeObjects(svg.SkiaModel);
        }
        using var measured = recorder.EndRecording();
        return WithoutIndex(measured);
    }

    /// <summary>
    /// The index of where each command draws is what finds the cull rectangle, but a drawing is always rasterised whole, so the
    /// index would only be kept for nothing: a third of a recording's memory. The commands are recorded again without it.
    /// </summary>
    static SKPicture WithoutIndex(SKPicture measured)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(measured.CullRect);
        measured.Playback(canvas);
        return recorder.EndRecording();
    }

    /// <summary>How many native objects the reader had made and kept; for the test that they are disposed.</summary>
    internal static int DisposeMadeObjects(SkiaModel model)
    {
        var disposed = 0;
        foreach (var cache in MadeForADocument.Select(field => field.GetValue(model)).OfType<IEnumerable>())
            foreach (var entry in cache)
                foreach (var made in NativeObjectsOf(entry))
                {
                    made.Dispose();
                    disposed++;
                }
        return disposed;
    }

    // A table's entry is a pair, whose value is the native object or a record that holds it beside its revision.
    static IEnumerable<SKObject> NativeObjectsOf(object entry)
    {
        var value = entry.GetType().GetProperty("Value")?.GetValue(entry);
        if (value is SKObject native)
            return [native];
        return value?.GetType().GetProperties().Where(property => property.GetIndexParameters().Length == 0).Select(property => property.GetValue(value)).OfType<SKObject>() ?? [];
    }
}
