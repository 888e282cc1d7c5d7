namespace Talvo.Engine;

/// <summary>
/// Exactly the numbers that a seeded <see cref="Random"/> gives, for the calls that <see cref="Rng"/> makes, from a state that can
/// be copied: a copy plays the draws that the game will make, such as whom the walk's end brings, without touching the game's own.
/// Seeded games, and the tests that hold their results, depend on every number being the one that it has always been.
/// </summary>
internal sealed class RandomStream
{
    // A subtractive generator over 55 numbers, one lag 21 behind the other, as the seeded numbers have always been made.
    const int Size = 56, Lag = 21, Seeding = 161803398;

    readonly int[] state = new int[Size];
    int next, nextLag;
    RandomStream? copy;

    public RandomStream(int seed)
    {
        var value = Seeding - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        state[Size - 1] = value;
        var step = 1;
        for (int i = 1, at = 0; i < Size - 1; i++)
        {
            if ((at += Lag) >= Size - 1)
                at -= Size - 1;
            state[at] = step;
            step = value - step;
            if (step < 0)
                step += int.MaxValue;
            value = state[at];
        }
        for (var round = 0; round < 4; round++)
            for (var i = 1; i < Size; i++)
            {
                var from = i + 30;
                if (from >= Size - 1)
                    from -= Size - 1;
                state[i] -= state[1 + from];
                if (state[i] < 0)
                    state[i] += int.MaxValue;
            }
        nextLag = Lag;
    }

    /// <summary>A stream of its own that goes on as <paramref name="from"/> would from where it stands.</summary>
    public RandomStream(RandomStream from) => TakeStateOf(from);

    /// <summary>From <paramref name="from"/>, included, to <paramref name="until"/>, left out; <paramref name="from"/> itself if they are equal.</summary>
    public int Next(int from, int until)
    {
        var range = (long)until - from;
        return range <= int.MaxValue
            ? (int)(Sample() * range) + from
            : (int)((long)(WideSample() * range) + from);
    }

    /// <summary>From 0, included, to <paramref name="until"/>, left out.</summary>
    public int Next(int until) => (int)(Sample() * until);

    /// <summary>From 0, included, to 1, left out.</summary>
    public float NextSingle() => (float)Sample();

    /// <summary>This stream as it stands, in a copy that it keeps for the purpose: what the copy draws, this one will draw next.</summary>
    public RandomStream Copy()
    {
        copy ??= new(0);
        copy.TakeStateOf(this);
        return copy;
    }

    void TakeStateOf(RandomStream from)
    {
        Array.Copy(from.state, state, Size);
        (next, nextLag) = (from.next, from.nextLag);
    }

    double Sample() => Draw() * (1.0 / int.MaxValue);

    // A range wider than int's takes two draws: the second gives the sign.
    double WideSample()
    {
        var draw = Draw();
        if (Draw() % 2 == 0)
            draw = -draw;
        return (draw + (int.MaxValue - 1.0)) / (2.0 * int.MaxValue - 1);
    }

    int Draw()
    {
        if (++next >= Size)
            next = 1;
        if (++nextLag >= Size)
            nextLag = 1;
        var drawn = state[next] - state[nextLag];
        if (drawn == int.MaxValue)
            drawn--;
        if (drawn < 0)
            drawn += int.MaxValue;
        return state[next] = drawn;
    }
}
