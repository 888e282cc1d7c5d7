using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>
/// Gathers a frame's patches into as few runs of one state as the picture allows. A patch joins an earlier run of its
/// state when it overlaps nothing added since that run, so that wherever two patches cover the same pixel, they are
/// still drawn in the order given, unless both are of one layer, whose patches come out alike in any order.
/// </summary>
sealed class RunPlan<TState> where TState : struct, IEquatable<TState>
{
    /// <summary>How many runs back a patch looks for its own. Further back, something nearly always lies in the way.</summary>
    const int Lookback = 48;

    /// <summary>
    /// A run's box spans the gaps between its patches, such as two numbers far apart on one page; where a patch meets only
    /// that box, the run's own patches are looked at, up to this many.
    /// </summary>
    const int MostPatchesLookedAt = 24;

    readonly List<Run> runs = [];
    int[] next = new int[1024];
    Rect[] boxes = new Rect[1024];
    int[] layers = new int[1024];

    // At the first patch of a stretch of one layer in a run: around the stretch, and its last patch; elsewhere -1.
    Rect[] stretches = new Rect[1024];
    int[] stretchEnds = new int[1024];
    int count;

    /// <param name="Box">Around all of its patches.</param>
    /// <param name="First">Its first patch; <see cref="Next"/> gives the others in turn.</param>
    /// <param name="Stretch">The first patch of the stretch of one layer that ends it, or -1.</param>
    public readonly record struct Run(TState State, Rect Box, int First, int Last, int Stretch);

    /// <summary>The patches added, each numbered by its place in the order given.</summary>
    public int Count => count;

    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(runs);

    public void Clear()
    {
        runs.Clear();
        count = 0;
    }

    /// <summary>Adds a patch that covers no pixel outside the box, and says its number.</summary>
    /// <param name="layer">Patches of one layer are added one after another; 0 for none.</param>
    public int Add(in TState state, Rect box, int layer = 0)
    {
        var patch = count++;
        if (patch == next.Length)
        {
            Array.Resize(ref next, 2 * next.Length);
            Array.Resize(ref boxes, 2 * boxes.Length);
            Array.Resize(ref layers, 2 * layers.Length);
            Array.Resize(ref stretches, 2 * stretches.Length);
            Array.Resize(ref stretchEnds, 2 * stretchEnds.Length);
        }
        (next[patch], boxes[patch], layers[patch], stretchEnds[patch]) = (-1, box, layer, -1);
        var open = CollectionsMarshal.AsSpan(runs);
        for (var r = open.Length - 1; r >= Math.Max(0, open.Length - Lookback); r--)
        {
            ref var run = ref open[r];
            if (run.State.Equals(state))
            {
                next[run.Last] = patch;
                var stretch = layer == 0 ? -1 : run.Stretch >= 0 && layers[run.Stretch] == layer ? run.Stretch : Begin(patch);
                if (stretch >= 0)
                    (stretches[stretch], stretchEnds[stretch]) = (Around(stretches[stretch], box), patch);
                run = run with { Box = Around(run.Box, box), Last = patch, Stretch = stretch };
                return patch;
            }
            if (run.Box.Overlaps(box) && Overlaps(run, box, layer))
                break;
        }
        runs.Add(new(state, box, patch, patch, layer == 0 ? -1 : Begin(patch)));
        return patch;
    }

    int Begin(int patch)
    {
        (stretches[patch], stretchEnds[patch]) = (boxes[patch], patch);
        return patch;
    }

    static Rect Around(Rect one, Rect other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    /// <summary>
    /// Whether any of the run's patches overlaps the box, but for those of its own layer, or it has too many to look at. A
    /// stretch of one layer that lies clear of the box counts as one.
    /// </summary>
    bool Overlaps(in Run run, Rect box, int layer)
    {
        var looked = 0;
        for (var patch = run.First; patch >= 0; patch = next[patch])
        {
            // The layer being added is the last of all, so its stretch ends the run.
            if (layer != 0 && layers[patch] == layer)
                return false;
            if (++looked > MostPatchesLookedAt)
                return true;
            if (stretchEnds[patch] >= 0 && !stretches[patch].Overlaps(box))
                patch = stretchEnds[patch];
            else if (boxes[patch].Overlaps(box))
                return true;
        }
        return false;
    }

    /// <summary>The patch drawn after this one in its run, or -1.</summary>
    public int Next(int patch) => next[patch];
}
