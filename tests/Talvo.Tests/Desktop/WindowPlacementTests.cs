/*
 * Saves a window's placement into a temporary folder of the test's own and loads it back, gives
 * the loader files it must refuse, and checks how a size is clamped to the screen and to a
 * smallest window.
 */
using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("talvo-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_window_is_kept_and_anything_unsound_is_forgotten()
    {
        Assert.Null(WindowPlacement.Load(folder));
        new WindowPlacement(740, 960, FullScreen: true).Save(folder);
        Assert.Equal(new WindowPlacement(740, 960, true), WindowPlacement.Load(folder));
        // The order of the keys does not matter, an unknown key is passed over, and a missing
        // full-screen key reads as false.
        File.WriteAllText(Path.Combine(folder, "window.json"), "{\"height\": 960, \"width\": 740, \"kept_by\": 1}");
        Assert.Equal(new WindowPlacement(740, 960, false), WindowPlacement.Load(folder));

        foreach (var unsound in (string[])["", "{\"width\": 740", "[1]", "{\"width\": 0, \"height\": 960}", "{\"width\": \"wide\"}"])
        {
            File.WriteAllText(Path.Combine(folder, "window.json"), unsound);
            Assert.Null(WindowPlacement.Load(folder));
        }
    }

    /// <summary>
    /// Each side is clamped by itself: 2000 by 100 is cut to 1920 in width and raised to 320 in
    /// height.
    /// </summary>
    [Theory]
    [InlineData(740, 960, 740, 960)]
    [InlineData(5000, 5000, 1920, 1040)]
    [InlineData(10, 10, 180, 320)]
    [InlineData(2000, 100, 1920, 320)]
    public void It_opens_no_larger_than_the_screen_nor_smaller_than_a_window_may_be(int width, int height, int clampedWidth, int clampedHeight) =>
        Assert.Equal(new WindowPlacement(clampedWidth, clampedHeight, false), new WindowPlacement(width, height, false).ClampedTo(new(1920, 1040), new(180, 320)));
}
