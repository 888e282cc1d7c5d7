using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class RunPlanTests
{
    [Fact]
    public void Wherever_patches_overlap_they_are_drawn_in_the_order_given()
    {
        var random = new Random(11);
        for (var trial = 0; trial < 300; trial++)
        {
            var (plan, boxes, states) = (new RunPlan<int>(), new List<Rect>(), new List<int>());
            for (var n = random.Next(1, 80); n > 0; n--)
            {
                var min = new Vector2(random.Next(0, 30), random.Next(0, 30));
                var box = new Rect(min, min + new Vector2(random.Next(1, 9), random.Next(1, 9)));
                var state = random.Next(4);
                Assert.Equal(boxes.Count, plan.Add(state, box));
                boxes.Add(box);
                states.Add(state);
            }

            var drawn = new List<int>();
            foreach (var run in plan.Runs)
                for (var patch = run.First; patch >= 0; patch = plan.Next(patch))
                {
                    Assert.Equal(run.State, states[patch]);
                    drawn.Add(patch);
                }
            Assert.Equal(Enumerable.Range(0, boxes.Count), drawn.Order());
            for (var x = 0; x < 40; x++)
                for (var y = 0; y < 40; y++)
                {
                    var pixel = new Vector2(x + 0.5f, y + 0.5f);
                    Assert.Equal(Enumerable.Range(0, boxes.Count).Where(patch => boxes[patch].Contains(pixel)), drawn.Where(patch => boxes[patch].Contains(pixel)));
                }
        }
    }

    // Two figures side by side, each drawn from pages 1 and 2 in turn; then one figure whose parts overlap; then a patch that
    // falls in the gap between two patches of another run.
    [Theory]
    [InlineData(new[] { 1, 2, 1, 2 }, new[] { 0, 0, 10, 10 }, 2)]
    [InlineData(new[] { 1, 2, 1, 2 }, new[] { 0, 0, 0, 0 }, 4)]
    [InlineData(new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, 1)]
    [InlineData(new[] { 1, 2, 2, 1 }, new[] { 0, 20, 40, 30 }, 2)]
    public void Runs_join_across_what_does_not_overlap(int[] states, int[] lefts, int runs)
    {
        var plan = new RunPlan<int>();
        for (var n = 0; n < states.Length; n++)
            plan.Add(states[n], new Rect(new(lefts[n], 0), new(lefts[n] + 8, 8)));
        Assert.Equal(runs, plan.Runs.Length);
    }
}
