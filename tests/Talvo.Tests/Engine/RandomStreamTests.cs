/*
 * Runs RandomStream beside a System.Random of the same seed and demands equal results draw by
 * draw. Both are asked for the same calls in the same order, since one extra draw on either side
 * would shift what follows. At intervals a copy of the stream runs ahead, to show that it foresees
 * the coming draws without using them up.
 */
namespace Talvo.Tests;

/// <summary>The game's own stream of numbers, which seeded games and saved results depend on to the last draw.</summary>
public sealed class RandomStreamTests
{
    /// <summary>
    /// Includes empty ranges, single values, negative bounds and widths too large for an int.
    /// </summary>
    static readonly (int From, int Until)[] ranges =
    [
        (0, 1), (5, 5), (0, 3), (-24, -20), (2, 20), (0, (1 << 24) + 1), (0, int.MaxValue),
        (int.MinValue, 0), (-1, int.MaxValue), (int.MinValue, int.MaxValue), (int.MaxValue - 1, int.MaxValue),
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(161_803_398)]
    [InlineData(20_261_230)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void The_stream_gives_a_seeded_Randoms_numbers_and_a_copy_those_still_to_come(int seed)
    {
        var (expected, stream) = (new Random(seed), new RandomStream(seed));
        for (var draw = 0; draw < 30_000; draw++)
        {
            if (draw % 3_000 == 0)
            {
                var copy = stream.Copy();
                // Collected into an array at once, so the copy finishes before the stream itself
                // moves.
                int[] foreseen = [.. ranges.Select(range => copy.Next(range.From, range.Until))];
                Assert.Equal(foreseen, ranges.Select(range => stream.Next(range.From, range.Until)));
                Assert.Equal(foreseen, ranges.Select(range => expected.Next(range.From, range.Until)));
            }
            var (from, until) = ranges[draw % ranges.Length];
            Assert.Equal(expected.Next(from, until), stream.Next(from, until));
            // The width is taken as a long because it can overflow: from -1 to int.MaxValue is
            // 2147483648, one too many for Next(int).
            if (until - (long)from <= int.MaxValue)
                Assert.Equal(expected.Next(until - from), stream.Next(until - from));
            Assert.Equal(expected.NextSingle(), stream.NextSingle());
        }
    }
}
