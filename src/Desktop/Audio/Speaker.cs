/*
 * Plays the engine's mix on the default audio device as one channel of 32-bit floats. TryOpen
 * makes a speaker only once SDL has given it a stream; the constructor then tells the mixer that
 * it has a sink and starts the device, which SDL opens paused. From then on SDL calls Feed for
 * more samples until Dispose destroys the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The default audio device, which pulls the engine's mix on a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BlockSamples = 512;

    private readonly SDL_AudioStream* stream;

    private Speaker(SDL_AudioStream* stream)
    {
        this.stream = stream;
        // Set before the device resumes, since Feed may run from that moment.
        Mixer.HasSink = true;
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Returns null when there is no device.</summary>
    public static Speaker? TryOpen()
    {
        // Start-up succeeds even without a device; only the stream tells.
        SDL_AudioSpec format = new() { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is not null)
            return new Speaker(stream);

        Log.Info($"There is no audio device, so the game is silent ({SDL_GetError()}).");
        return null;
    }

    public void Dispose()
    {
        // Destroying the stream also closes its device, so Feed has stopped before the mixer loses
        // its sink.
        SDL_DestroyAudioStream(stream);
        Mixer.HasSink = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // With 4800 bytes wanted, 1200 samples go out in blocks of 512, 512 and 176.
        for (var left = wantedBytes / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            Mixer.Fill(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
