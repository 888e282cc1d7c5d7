namespace Talvo.Engine;

/// <summary>The game's random numbers: the same seed gives the same game.</summary>
public static class Rng
{
    public static void Seed(int seed) => Runtime.Current.Random = new(seed);

    /// <summary>From <paramref name="from"/> towards <paramref name="until"/>, up or down, which itself comes only when the two are equal.</summary>
    public static int Range(int from, int until) => from <= until
        ? Runtime.Current.Random.Next(from, until)
        : Runtime.Current.Random.Next(until, from) + 1;

    /// <summary>Between the two, both included.</summary>
    public static float Range(float from, float to)
    {
        const int steps = 1 << 24;
        return (float)(from + ((double)to - from) * Runtime.Current.Random.Next(steps + 1) / steps);
    }

    /// <summary>
    /// What <paramref name="draws"/> gives if it is the next to draw, played on a copy of the stream: the game's own numbers are
    /// left as they were, to be drawn by it when its time comes. Whatever else it changes stays changed.
    /// </summary>
    public static T Foresee<T>(Func<T> draws)
    {
        var game = Runtime.Current;
        var stream = game.Random;
        game.Random = stream.Copy();
        try
        {
            return draws();
        }
        finally
        {
            game.Random = stream;
        }
    }
}
