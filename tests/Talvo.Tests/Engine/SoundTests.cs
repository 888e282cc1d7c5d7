/*
 * Checks the game's sound from synthesis to mixing: clip levels and lengths, one-shots and music
 * through the mixer, the worker threads, streamed tracks and packed samples. The mixer tests pull
 * tenths of a second from the headless game's audio and judge them by Level. The synthesis tests
 * take the whole rendering as the reference and require pieces, streams and unpacked data to equal
 * it sample for sample. Sound is made in the background, so tests wait for tracks' openings or ask
 * for Samples before they listen.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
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
            // Bounds on the peak catch both a silent clip and one that leaves too little room for
            // mixing.
            Assert.InRange(samples.Max(Level), 0.05, 0.6);
            // The root mean square measures loudness over the whole clip, which one high peak
            // cannot disguise.
            Assert.InRange(Math.Sqrt(samples.Average(sample => Level(sample) * Level(sample))), 0.005, 0.2);
            // Samples alternate between two channels, so half their number over the rate is the
            // length in seconds.
            Assert.InRange(samples.Length / 2.0 / Clip.SampleRate, clip.IsTrack ? 45 : 0.04, clip.IsTrack ? 90 : 3);
            // The step from the last sample, to the first again or to silence, would be heard as a click.
            Assert.InRange(Level((short)(samples[^2] - (clip.IsTrack ? samples[0] : 0))), 0, 0.03);
        });
        // Comparing the openings is enough to find two clips that were given the same sound.
        Assert.Equal(clips.Count, clips.Select(clip => string.Join(',', clip.Samples.Take(2000))).Distinct().Count());
    }

    [Fact]
    public void A_pile_of_one_shots_over_music_does_not_clip_and_a_disabled_source_is_silent()
    {
        var music = new AudioSource(game.Runtime.Scene.World, "music/boss");
        var effects = new AudioSource(game.Runtime.Scene.World);
        Clip[] clips = [.. "hit_1 hit_2 hit_3 sword_1 kill_3 coin_drop_1 gem_drop score_up".Split(' ').Select(Clip.Named)];
        // Asking for Samples first means that the clips are made before they are played, so
        // silence below cannot come from one still in the making.
        Assert.All([music.Track!, .. clips], clip => Assert.NotEmpty(clip.Samples));
        // A tenth of a second, times 2 for the channels.
        var tenth = new short[Clip.SampleRate / 10 * 2];
        // The music is played from its opening, which is made after the effects.
        var waited = Stopwatch.StartNew();
        while (music.Track!.OpeningIfReady() is null && waited.Elapsed.TotalSeconds < 60)
            game.Runtime.Audio.Mix(tenth);
        Assert.NotNull(music.Track!.OpeningIfReady());
        // Eight more shots start every tenth for three seconds, so they overlap with those still
        // sounding.
        for (var i = 0; i < 30; i++)
        {
            Array.ForEach(clips, effects.PlayOneShot);
            game.Runtime.Audio.Mix(tenth);
            // The lower bound rules out silence; the upper one lies just short of full scale,
            // where samples would be cut off.
            Assert.InRange(tenth.Max(Level), 0.2, 0.999);
        }

        (music.Enabled, effects.Enabled) = (false, false);
        game.Runtime.Audio.Mix(tenth);
        // Disabling must silence the very next mix, including shots already under way.
        Assert.Equal(0, tenth.Max(Level));
    }

    [Fact]
    public async Task Every_worker_that_makes_sound_is_set_up_once_before_its_work_even_one_that_made_some_before_there_was_a_setting_up()
    {
        // Puts workers to use while no set-up exists, so that the second batch can meet threads
        // that have already run without it.
        await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => SoundWorkers.Run(() => Thread.Sleep(1))));
        var setUp = new ConcurrentDictionary<int, int>();
        var notSetUp = 0;
        // Counted by thread, so a worker set up twice shows as 2.
        SoundWorkers.SetUpEachWorker = () => setUp.AddOrUpdate(Environment.CurrentManagedThreadId, 1, (_, count) => count + 1);
        try
        {
            await Task.WhenAll(Enumerable.Range(0, 64).Select(_ => SoundWorkers.Run(() =>
            {
                if (!setUp.ContainsKey(Environment.CurrentManagedThreadId))
                    Interlocked.Increment(ref notSetUp);
                // Holding each job briefly spreads the work over several workers.
                Thread.Sleep(1);
            })));
        }
        finally
        {
            // The hook is static and would otherwise reach into later tests.
            SoundWorkers.SetUpEachWorker = null;
        }
        Assert.Equal(0, notSetUp);
        Assert.All(setUp.Values, count => Assert.Equal(1, count));
    }

    [Fact]
    public void A_sound_played_again_after_another_is_heard_exactly_as_the_first_time()
    {
        var effects = new AudioSource(game.Runtime.Scene.World);
        var (sword, coin) = (Clip.Named("sword_1"), Clip.Named("coin_drop_1"));
        Assert.All([sword, coin], clip => Assert.NotEmpty(clip.Samples));
        var tenth = new short[Clip.SampleRate / 10 * 2];
        short[] Heard(Clip clip)
        {
            effects.PlayOneShot(clip);
            game.Runtime.Audio.Mix(tenth);
            // The buffer is reused by the mixes below, so what was heard must be copied out first.
            var heard = tenth.ToArray();
            // Three seconds, longer than any one-shot, so that it has ended.
            for (var i = 0; i < 30; i++)
                game.Runtime.Audio.Mix(tenth);
            Assert.Equal(0, tenth.Max(Level));
            return heard;
        }

        var first = Heard(sword);
        Assert.NotEqual(first, Heard(coin));
        // The coin played in between, so anything it left behind in the mixer would change the
        // sword's second hearing.
        Assert.Equal(first, Heard(sword));
    }

    [Fact]
    public void Every_track_plays_at_once_when_enabled_and_none_is_kept_whole()
    {
        string[] names = ["house", "battle", "boss", "king_boss", "dungeon", "sad"];
        // Created disabled, so that the openings can be awaited without any track being played.
        var sources = names.Select(name => new AudioSource(game.Runtime.Scene.World, "music/" + name) { Enabled = false }).ToList();
        var tenth = new short[Clip.SampleRate / 10 * 2];
        // The effects first, then the tracks' openings, one after another.
        var waited = Stopwatch.StartNew();
        while (sources.Any(source => source.Track!.OpeningIfReady() is null) && waited.Elapsed.TotalSeconds < 60)
            game.Runtime.Audio.Mix(tenth);

        // Last first, and the last once more after the others, which finds it as it was the first time.
        foreach (var source in Enumerable.Reverse(sources).Append(sources[^1]))
        {
            source.Enabled = true;
            game.Runtime.Audio.Mix(tenth);
            // The first tenth after enabling must already hold sound, which leaves no time for
            // making the track then.
            Assert.True(tenth.Max(Level) > 0, $"{source.Track!.Name} is not heard at once");
            source.Enabled = false;
        }
        // Playing from openings must not lead to any track being made and held in full.
        Assert.DoesNotContain(sources, source => source.Track!.IsReady);
    }

    [Theory]
    [InlineData(1237)]
    [InlineData(TrackStream.RingSamples / 2 + 1)]
    public void A_track_played_as_it_is_made_is_the_one_made_whole_round_and_round_its_loop(int taken)
    {
        var score = new Score("sound/music/boss.sound");
        var whole = Synthesiser.Render(score).Unpack();
        var stream = new TrackStream(Synthesiser.Open(score), new());
        // Two full rounds and 5000 samples of a third take the stream across the loop's seam
        // twice.
        var heard = new short[whole.Length * 2 + 5000];
        // In odd amounts, as fast as the maker allows, so that its ring comes round at every place against the loop's seam.
        for (var at = 0; at < heard.Length;)
        {
            var count = stream.Take(heard.AsSpan(at, Math.Min(taken, heard.Length - at)));
            // Nothing taken means that the maker is behind; sleeping lets it run instead of
            // spinning.
            if (count == 0)
                Thread.Sleep(1);
            at += count;
        }
        stream.Stop();
        Assert.Equal(whole, heard[..whole.Length]);
        Assert.Equal(whole, heard[whole.Length..(2 * whole.Length)]);
        Assert.Equal(whole[..5000], heard[(2 * whole.Length)..]);
    }

    [Theory]
    [InlineData("music/boss")]
    [InlineData("heal")]
    public void A_clip_made_a_piece_at_a_time_is_the_one_made_whole(string name)
    {
        var score = new Score($"sound/{name}.sound");
        // A piece size of int.MaxValue makes the clip in one go, as the reference.
        var whole = Synthesiser.Render(score, int.MaxValue).Unpack();
        // An odd length puts the pieces' edges everywhere against the notes, the loop's seam and the effect's end.
        Assert.Equal(whole, Synthesiser.Render(score, 1237).Unpack());
        Assert.Equal(whole, Clip.Named(name).Samples);
    }

    public static TheoryData<string> Signals() => ["silence", "full scale square", "noise", "one spike", "track"];

    [Theory]
    [MemberData(nameof(Signals))]
    public void Packed_samples_come_back_exactly_and_read_on_round_the_loop(string signal)
    {
        // A fixed seed makes the noise the same on each run.
        var random = new Random(7);
        // Lengths that end inside a block, so that the short last block is read too.
        var frames = 3 * PackedSamples.BlockFrames + 517;
        // The square holds each extreme for 50 frames, on both channels together. The spike is at
        // index 3001, the second channel of frame 1500, with zeros all round it.
        short[] samples = signal == "track" ? Clip.Named("music/boss").Samples : [.. Enumerable.Range(0, 2 * frames).Select(i => signal switch
        {
            "full scale square" => i / 2 % 100 < 50 ? short.MaxValue : short.MinValue,
            "noise" => (short)random.Next(short.MinValue, short.MaxValue + 1),
            "one spike" => (short)(i == 2 * 1500 + 1 ? short.MinValue : 0),
            _ => (short)0,
        })];

        var packed = PackedSamples.Pack(samples);
        Assert.Equal(samples, packed.Unpack());
        var reader = new PackedSamples.Reader(packed);
        var wraps = new List<int>();
        // Ten reads past the end show that the reader starts again from the first sample.
        for (var i = 0; i < samples.Length + 10; i++)
        {
            Assert.Equal(samples[i % samples.Length], reader.Next(out var wrapped));
            if (wrapped)
                wraps.Add(i);
        }
        // The flag comes with the last sample of a round, not with the first of the next.
        Assert.Equal([samples.Length - 1], wraps);
        // Only these two must shrink, to at most 70% of two bytes a sample. Noise has no pattern
        // to save on.
        if (signal is "silence" or "track")
            Assert.InRange(packed.Bytes, 0, samples.Length * sizeof(short) * 0.7);
    }

    /// <summary>
    /// Dividing as a double before Math.Abs matters: Math.Abs of short.MinValue itself would
    /// overflow and throw. That sample gives slightly more than 1.
    /// </summary>
    static double Level(short sample) => Math.Abs(sample / 32767.0);
}
