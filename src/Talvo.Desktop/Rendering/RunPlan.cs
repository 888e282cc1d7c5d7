using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>
/// Gathers a frame's patches into as few runs of one state as the picture allows. A patch joins an earlier run of its
/// state when it overlaps nothing added since that run, so that wherever two patches cover the same pixel, they are
/// still drawn in the order given.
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
    int count;

    /// <param name="Box">Around all of its patches.</param>
    /// <param name="First">Its first patch; <see cref="Next"/> gives the others in turn.</param>
    public readonly record struct Run(TState State, Rect Box, int First, int Last);

    /// <summary>The patches added, each numbered by its place in the order given.</summary>
    public int Count => count;

    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(runs);

    public void Clear()
    {
        runs.Clear();
        count = 0;
    }

    /// <summary>Adds a patch that covers no pixel outside the box, and says its number.</summary>
    public int Add(in TState state, Rect box)
    {
        var patch = count++;
        if (patch == next.Length)
        {
            Array.Resize(ref next, 2 * next.Length);
            Array.Resize(ref boxes, 2 * boxes.Length);
        }
        (next[patch], boxes[patch]) = (-1, box);
        var open = CollectionsMarshal.AsSpan(runs);
        for (var r = open.Length - 1; r >= Math.Max(0, open.Length - Lookback); r--)
        {
            ref var run = ref open[r];
            if (run.State.Equals(state))
            {
                next[run.Last] = patch;
                run = run with { Box = new(Vector2.Min(run.Box.Min, box.Min), Vector2.Max(run.Box.Max, box.Max)), Last = patch };
                return patch;
            }
            if (run.Box.Overlaps(box) && Overlaps(run, box))
                break;
        }
        runs.Add(new(state, box, patch, patch));
        return patch;
    }

    /// <summary>Whether any of the run's patches overlaps the box, or it has too many to look at.</summary>
    bool Overlaps(in Run run, Rect box)
    {
        var looked = 0;
        for (var patch = run.First; patch >= 0; patch = next[patch])
            if (boxes[patch].Overlaps(box) || ++looked > MostPatchesLookedAt)
                return true;
        return false;
    }

    /// <summary>The patch drawn after this one in its run, or -1.</summary>
    public int Next(int patch) => next[patch];
}
