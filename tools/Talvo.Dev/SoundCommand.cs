/*
 * Writes each clip as a 16-bit stereo WAV file into a folder, which is created if it is missing.
 * The command's handler names the files and reads the samples, and WriteWav puts down the header
 * and the data.
 */
using System.CommandLine;
using System.Runtime.InteropServices;

namespace Talvo.Dev;

static class SoundCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var command = new Command("sound", "Writes a WAV file of each clip and track.") { folder };
        command.SetAction(result =>
        {
            var target = Directory.CreateDirectory(result.GetValue(folder)!).FullName;
            foreach (var clip in Clip.All)
            {
                // Slashes become hyphens, so that the files lie side by side in one folder.
                var path = Path.Combine(target, clip.Name.Replace('/', '-') + ".wav");
                // Unpacked once: each reading unpacks the whole clip.
                var samples = clip.Samples;
                WriteWav(path, samples);
                Console.WriteLine(FormattableString.Invariant($"{path} {samples.Length / 2.0 / Clip.SampleRate:0.00} s"));
            }
        });
        return command;
    }

    static void WriteWav(string path, short[] samples)
    {
        // The type matters: BinaryWriter picks its overload by it, and an int would take four
        // bytes where the header has two.
        const short pcm = 1, channels = 2, bits = 16, frameBytes = channels * bits / 8;
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var wav = new BinaryWriter(File.Create(path));
        wav.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes for WAVE, 24 for the format chunk and 8 for the
        // head of the data chunk make 36, plus the samples.
        wav.Write(36 + data.Length);
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write(pcm);
        wav.Write(channels);
        wav.Write(Clip.SampleRate);
        wav.Write(Clip.SampleRate * frameBytes);
        wav.Write(frameBytes);
        wav.Write(bits);
        wav.Write("data"u8);
        wav.Write(data.Length);
        wav.Write(data);
    }
}
