using System.Collections.Concurrent;

namespace Talvo.Engine;

/// <summary>
/// A track played from its start, made a little ahead of the mixer on another thread. Kept whole, each track that might play
/// next took megabytes all the time; made as it plays, it holds only these samples and the sounds ringing at the time.
/// The mixer takes, and one maker at a time makes: each moves only its own count.
/// </summary>
internal sealed class TrackStream
{
    /// <summary>Two seconds ahead: the maker is some fifty times faster than the music, so it may be held up a long while.</summary>
    public const int RingSamples = 2 * 2 * Clip.SampleRate;

    /// <summary>Taken from the opening on the mixer's thread, so that the track is heard from the buffer in which it starts.</summary>
    const int StartSamples = 2 * 8192;

    readonly Synthesiser.Loop loop;
    readonly short[] ring;
    readonly ConcurrentStack<short[]> spareRings;
    long made, taken;
    Task? making;
    volatile bool stopped;

    public TrackStream(Synthesiser.Opening opening, ConcurrentStack<short[]> spareRings)
    {
        loop = new(opening);
        ring = spareRings.TryPop(out var spare) ? spare : new short[RingSamples];
        this.spareRings = spareRings;
        // Within the beginning, which is only read, never made.
        Make(Math.Min(StartSamples, opening.Beginning.Length));
    }

    /// <summary>As many of the next samples as are made, up to the span's length; the track waits while none are.</summary>
    public int Take(Span<short> into)
    {
        // A maker that failed has left the track somewhere past what it made: the track falls silent, and the fault is told.
        if (making is { IsFaulted: true } failed)
        {
            (making, stopped) = (null, true);
            Runtime.Current.Host.Report(failed.Exception.InnerException ?? failed.Exception);
        }
        if (stopped)
            return 0;
        var count = (int)Math.Min(into.Length, Volatile.Read(ref made) - taken);
        var from = (int)(taken % ring.Length);
        var first = Math.Min(count, ring.Length - from);
        ring.AsSpan(from, first).CopyTo(into);
        ring.AsSpan(0, count - first).CopyTo(into[first..]);
        Volatile.Write(ref taken, taken + count);
        if (making?.IsCompleted != false && Volatile.Read(ref made) - taken < ring.Length / 2)
            making = SoundWorkers.Run(MakeAhead);
        return count;
    }

    /// <summary>Once the mixer is done with it: the maker stops, and its sounds and room are given back.</summary>
    public void Stop()
    {
        stopped = true;
        (making ?? Task.CompletedTask).ContinueWith(_ =>
        {
            loop.Dispose();
            spareRings.Push(ring);
        }, TaskScheduler.Default);
    }

    void MakeAhead()
    {
        // A piece at a time, so that a stop is seen soon.
        const int Piece = 2 * 4096;
        while (!stopped && (int)(ring.Length - (made - Volatile.Read(ref taken))) is var room && room > 0)
            Make(Math.Min(room, Piece));
    }

    void Make(int count)
    {
        var from = (int)(made % ring.Length);
        var first = Math.Min(count, ring.Length - from);
        loop.Write(ring.AsSpan(from, first));
        loop.Write(ring.AsSpan(0, count - first));
        Volatile.Write(ref made, made + count);
    }
}
