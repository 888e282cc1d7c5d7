/*
 * Checks what recording SVG drawings leaves in memory: entries in the SVG library's static tables,
 * native Skia objects cached by its model, and the parsed files behind art groups. The first two
 * tests feed one small inline drawing to the library and then call the recorder's clean-up
 * methods. The last two go through sprites and groups, and judge by weak references and parse
 * counts what is still held. They run Collect before they look, because a live weak reference
 * proves nothing until a full collection has run.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Talvo.Tests;

/// <summary>Alone, so that no other test reads a drawing while the reader's tables are looked into.</summary>
[CollectionDefinition(nameof(SvgRecorderTests), DisableParallelization = true)]
public class SvgRecorderCollection;

[Collection(nameof(SvgRecorderTests))]
public class SvgRecorderTests
{
    /// <summary>
    /// One path filled through a gradient and one only stroked, so that reading the drawing makes
    /// both paths and paints for the tests to find.
    /// </summary>
    const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
          <linearGradient id="g"><stop offset="0" stop-color="red"/><stop offset="1" stop-color="blue"/></linearGradient>
          <g><path d="M0 0 L30 5 L12 30 Z" fill="url(#g)"/></g>
          <path d="M5 5 C20 0 40 20 10 35" stroke="green" fill="none"/>
        </svg>
        """;

    [Fact]
    public void The_readers_own_tables_keep_nothing_of_a_drawing_once_it_is_recorded()
    {
        // Read by the library directly, not by the recorder, so that its entries are still in the
        // tables for EmptyReadersTables to remove.
        using (var svg = new SKSvg())
            svg.FromSvg(Drawing)?.Dispose();
        var rooms = RoomsOfTheReadersTables();
        Assert.True(SvgRecorder.EmptyReadersTables() >= 2, "the tables of the elements and of the paths were not found");
        // The storage objects compare by reference, so equal lists mean that the tables were
        // emptied in place and kept their storage.
        Assert.Equal(rooms, RoomsOfTheReadersTables());

        using var picture = SvgRecorder.Record([XElement.Parse(Drawing)]);
        Assert.False(picture.CullRect.IsEmpty);
        // Zero here shows that Record had already emptied the tables before it returned.
        Assert.Equal(0, SvgRecorder.EmptyReadersTables());
    }

    [Fact]
    public void The_readers_paths_and_paints_are_disposed_not_left_to_the_finalizer()
    {
        using var svg = new SKSvg();
        using var _ = svg.FromSvg(Drawing);

        // Gathered before the disposal, so that the same path objects can be examined after it.
        var paths = Cached<SKPath>(svg.SkiaModel);
        Assert.NotEmpty(paths);
        Assert.NotEmpty(Cached<SKPaint>(svg.SkiaModel));
        // A lower bound only, since the model's caches hold paints as well as paths.
        Assert.True(SvgRecorder.DisposeMadeObjects(svg.SkiaModel) >= paths.Count);
        // SkiaSharp sets the handle of a disposed object to zero, which tells a real disposal from
        // a dropped reference.
        Assert.All(paths, path => Assert.Equal(IntPtr.Zero, path.Handle));
    }

    [Fact]
    public void A_groups_parsed_files_are_let_go_once_its_drawings_are_recorded_and_shared_parts_are_parsed_once()
    {
        foreach (var sprite in Sprite.InGroup("prompt"))
            sprite.Load();
        // Looked up after every drawing has loaded: from then on nothing may hold the element,
        // though the lookup has just returned it.
        var parsed = ElementOf("prompt", "right_dim");
        Collect();
        Assert.False(parsed.IsAlive, "the parsed files are still held once all their drawings are recorded");
        using (var bitmap = Sprite.Named("prompt/right_dim").Rasterise(1))
            Assert.True(bitmap.GetPixelSpan().ContainsAnyExcept((byte)0), "a drawing painted after its files were let go paints nothing");

        // The themes' drawings use the scenery's parts, and are recorded a few at a time as the road goes on.
        var (scenery, forest) = (ArtGroup.Named("scenery"), ArtGroup.Named("theme/forest"));
        var parses = -1;
        // The first round may parse the scenery, and the count after it is the baseline; the two
        // later rounds, each following a collection, must not raise it.
        foreach (var round in Enumerable.Range(0, 3))
        {
            // The element's id is what follows the last slash of the sprite's name; a name without
            // a slash gives -1 + 1 = 0 and is used whole. ToList walks the expansion to its end.
            foreach (var sprite in forest.Sprites)
                _ = SvgExpander.Expand(forest.FindElement(sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..])!).ToList();
            Collect();
            if (round == 0)
                parses = scenery.Parses;
        }
        Assert.Equal(parses, scenery.Parses);
    }

    [Fact]
    public void A_group_is_kept_parsed_only_from_its_first_recording_and_its_parts_while_drawings_that_use_them_wait()
    {
        var folder = Directory.CreateTempSubdirectory("art-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "art"));
            File.WriteAllText(Path.Combine(folder.FullName, "art", "kept_parts.svg"), """
                <svg xmlns="http://www.w3.org/2000/svg"><defs><g id="wheel"><circle r="4" fill="red"/></g></defs></svg>
                """);
            File.WriteAllText(Path.Combine(folder.FullName, "art", "kept_cart.svg"), """
                <svg xmlns="http://www.w3.org/2000/svg">
                  <g id="cart"><rect width="20" height="8" fill="brown"/><use href="kept_parts#wheel" x="4" y="8"/></g>
                  <g id="sign"><rect width="10" height="10" fill="white"/></g>
                </svg>
                """);
            // Comes before the groups are looked up, so that their names are found in the
            // temporary folder.
            Content.UseFolder(folder.FullName);

            // Found long before it is drawn, as the monsters of the next stage are, it is not held meanwhile.
            var cart = ArtGroup.Named("kept_cart");
            Collect();
            Sprite.Named("kept_cart/cart").Load();
            // One parse when the group was found and one for its first recording, as the
            // collection in between let the first go.
            Assert.Equal(2, cart.Parses);

            var wheel = ElementOf("kept_parts", "wheel");
            Collect();
            Assert.True(wheel.IsAlive, "the parts were let go while a drawing of the group that uses them waits to be recorded");
            // The sign uses no part itself, but it belongs to the group whose cart does, so the
            // wheel stays held until the sign is recorded too.
            Sprite.Named("kept_cart/sign").Load();
            Collect();
            Assert.False(wheel.IsAlive, "the parts are still held once every drawing that uses them is recorded");
        }
        finally
        {
            // The content setting outlives the test, so it is replaced before the folder is
            // deleted, even when an assertion fails.
            ContentFolder.Use();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The second collection frees the objects that the first one kept only until their finalizers
    /// had run.
    /// </summary>
    static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The storage of each of the reader's tables: emptied whole, a table makes it anew and leaves the old to the finalizer.</summary>
    static List<object?> RoomsOfTheReadersTables() =>
        [.. typeof(SkiaModel).Assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Svg.", StringComparison.Ordinal))
            .Select(System.Reflection.Assembly.Load).Append(typeof(SkiaModel).Assembly)
            .SelectMany(assembly => assembly.GetTypes()).Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly))
            .Where(field => field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(System.Runtime.CompilerServices.ConditionalWeakTable<,>))
            .Select(field => field.GetValue(null))
            .Select(table => table!.GetType().GetField("_container", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(table))];

    // Apart, so that no local of the test holds the element when it is looked for after a collection.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference ElementOf(string group, string id) => new(ArtGroup.Named(group).FindElement(id)!);

    /// <summary>
    /// Finds objects in the model's private caches by reflection: each entry's Value is either a
    /// Skia object itself or a holder whose properties are searched for one. A shape that does not
    /// match gives an empty list, not an error, so callers must assert that something was found.
    /// </summary>
    static List<T> Cached<T>(SkiaModel model) where T : SKObject =>
        [.. typeof(SkiaModel).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            .Select(field => field.GetValue(model)).OfType<System.Collections.IEnumerable>()
            .SelectMany(cache => cache.Cast<object>())
            .Select(entry => entry.GetType().GetProperty("Value")?.GetValue(entry))
            .SelectMany(value => value is SKObject ? new[] { value }.OfType<T>() : value?.GetType().GetProperties().Select(property => property.GetValue(value)).OfType<T>() ?? [])];
}
