using Talvo.Dev;

namespace Talvo.Tests;

public sealed class SoundTests : IDisposable
{
    readonly HeadlessGame game = new(static _ => new Scene());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_clip_is_heard_leaves_headroom_ends_cleanly_and_is_its_own()
    {
        var clips = Clip.All.ToList();
        Assert.Equal((33, 6), (clips.Count(clip => !clip.IsTrack), clips.Count(clip => clip.IsTrack)));
        Assert.All(clips, clip =>
        {
            var samples = clip.Samples;
            Assert.InRange(samples.Max(Level), 0.05, 0.6);
            Assert.InRange(Math.Sqrt(samples.Average(sample => Level(sample) * Level(sample))), 0.005, 0.2);
            Assert.InRange(samples.Length / 2.0 / Clip.SampleRate, clip.IsTrack ? 45 : 0.04, clip.IsTrack ? 90 : 3);
            // The step from the last sample, to the first again or to silence, would be heard as a click.
            Assert.InRange(Level((short)(samples[^2] - (clip.IsTrack ? samples[0] : 0))), 0, 0.03);
        });
        Assert.Equal(clips.Count, clips.Select(clip => string.Join(',', clip.Samples.Take(2000))).Distinct().Count());
    }

    [Fact]
    public void A_pile_of_one_shots_over_music_does_not_clip_and_a_disabled_source_is_silent()
    {
        var music = new AudioSource(game.Runtime.Scene.World, "music/boss");
        var effects = new AudioSource(game.Runtime.Scene.World);
        Clip[] clips = [.. "hit_1 hit_2 hit_3 sword_1 kill_3 coin_drop_1 gem_drop score_up".Split(' ').Select(Clip.Named)];
        Assert.All([music.Track!, .. clips], clip => Assert.NotEmpty(clip.Samples));
        var tenth = new short[Clip.SampleRate / 10 * 2];
        for (var i = 0; i < 30; i++)
        {
            Array.ForEach(clips, effects.PlayOneShot);
            game.Runtime.Audio.Mix(tenth);
            Assert.InRange(tenth.Max(Level), 0.2, 0.999);
        }

        (music.Enabled, effects.Enabled) = (false, false);
        game.Runtime.Audio.Mix(tenth);
        Assert.Equal(0, tenth.Max(Level));
    }

    static double Level(short sample) => Math.Abs(sample / 32767.0);
}
