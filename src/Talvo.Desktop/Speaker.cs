/*
 * Keeps the sound device supplied from the mixer: each call to Feed tops its queue up to four
 * buffers of a fiftieth of a second, so calls more than about 80 milliseconds apart let it run
 * dry.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Talvo.Desktop;

/// <summary>Plays what the mixer gives, a few hundredths of a second ahead. Without a sound device it does nothing.</summary>
sealed class Speaker : IDisposable
{
    const int BuffersPerSecond = 50;
    const int BuffersAhead = 4;
    const int BytesPerSample = 4;

    readonly byte[] buffer = new byte[Clip.SampleRate / BuffersPerSecond * BytesPerSample];
    readonly DynamicSoundEffectInstance? output;

    public Speaker(Action<string> log)
    {
        try
        {
            output = new DynamicSoundEffectInstance(Clip.SampleRate, AudioChannels.Stereo);
            output.Play();
        }
        catch (Exception error) when (error is NoAudioHardwareException or InstancePlayLimitException or TypeInitializationException or DllNotFoundException)
        {
            log($"Playing without sound: {error.Message}");
            output = null;
        }
    }

    public void Feed(Mixer mixer)
    {
        // Without a device the count is null, and null < BuffersAhead is false, so nothing is
        // mixed. With one buffer pending, three more are mixed and submitted.
        for (var pending = output?.PendingBufferCount; pending < BuffersAhead; pending++)
        {
            mixer.Mix(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
            output!.SubmitBuffer(buffer);
        }
    }

    public void Dispose() => output?.Dispose();
}
