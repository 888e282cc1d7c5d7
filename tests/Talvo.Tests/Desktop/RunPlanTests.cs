using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class RunPlanTests
{
    [Fact]
    public void Wherever_patches_of_different_layers_overlap_they_are_drawn_in_the_order_given()
    {
        // One plan for all the trials, cleared between them, as a frame's is between its parts.
        var (random, plan) = (new Random(11), new RunPlan<int>());
        for (var trial = 0; trial < 300; trial++)
        {
            plan.Clear();
            var (boxes, states, layers) = (new List<Rect>(), new List<int>(), new List<int>());
            var layer = 0;
            for (var n = random.Next(1, 80); n > 0; n--)
            {
                // Now and then a layer begins or ends, as a text's pass does.
                if (random.Next(6) == 0)
                    layer = random.Next(2) == 0 ? 0 : layers.Count + 1;
                var min = new Vector2(random.Next(0, 30), random.Next(0, 30));
                var box = new Rect(min, min + new Vector2(random.Next(1, 9), random.Next(1, 9)));
                var state = random.Next(4);
                Assert.Equal(boxes.Count, plan.Add(state, box, layer));
                boxes.Add(box);
                states.Add(state);
                layers.Add(layer);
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
                    var covering = drawn.Where(patch => boxes[patch].Contains(pixel)).ToList();
                    for (var later = 1; later < covering.Count; later++)
                        for (var earlier = 0; earlier < later; earlier++)
                            if (layers[covering[earlier]] == 0 || layers[covering[earlier]] != layers[covering[later]])
                                Assert.True(covering[earlier] < covering[later]);
                }
        }
    }

    // Two figures side by side, each drawn from pages 1 and 2 in turn; then one figure whose parts overlap; then a patch that
    // falls in the gap between two patches of another run. Then letters whose boxes touch, from pages 1 and 2 in turn: in one
    // layer; as the edges and then the fills of a text; and with a figure's part between that is of no layer.
    [Theory]
    [InlineData(new[] { 1, 2, 1, 2 }, new[] { 0, 0, 10, 10 }, null, 2)]
    [InlineData(new[] { 1, 2, 1, 2 }, new[] { 0, 0, 0, 0 }, null, 4)]
    [InlineData(new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, null, 1)]
    [InlineData(new[] { 1, 2, 2, 1 }, new[] { 0, 20, 40, 30 }, null, 2)]
    [InlineData(new[] { 1, 2, 1, 2 }, new[] { 0, 6, 12, 18 }, new[] { 1, 1, 1, 1 }, 2)]
    [InlineData(new[] { 1, 2, 1, 2, 1, 2, 1, 2 }, new[] { 0, 6, 12, 18, 0, 6, 12, 18 }, new[] { 1, 1, 1, 1, 2, 2, 2, 2 }, 3)]
    [InlineData(new[] { 1, 2, 3, 1, 2 }, new[] { 0, 6, 8, 12, 18 }, new[] { 1, 1, 0, 4, 4 }, 4)]
    public void Runs_join_across_what_does_not_overlap(int[] states, int[] lefts, int[]? layers, int runs)
    {
        var plan = new RunPlan<int>();
        for (var n = 0; n < states.Length; n++)
            plan.Add(states[n], new Rect(new(lefts[n], 0), new(lefts[n] + 8, 8)), layers?[n] ?? 0);
        Assert.Equal(runs, plan.Runs.Length);
    }
}
