using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class RasterCacheTests
{
    [Theory]
    [InlineData("fx/aura_3", "fx/aura_")]
    [InlineData("fx/aura_10", "fx/aura_")]
    [InlineData("fx/slash_3_1", "fx/slash_3_")]
    [InlineData("weapon_icon/12", null)]
    [InlineData("blueprint/1", null)]
    [InlineData("theme/fields/far", null)]
    [InlineData("fx/aura_", null)]
    public void The_frames_of_an_effect_are_one_run_and_other_numbered_drawings_none(string name, string? run) =>
        Assert.Equal(run, RasterCache.RunOf(name));
}
