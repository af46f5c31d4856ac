/*
 * Feeds the default audio output from a Mixer. Open starts SDL's audio, opens a stream with Pull
 * as its callback and sets it running; if a step fails, it gives null. Pull runs on SDL's audio
 * thread and finds the mixer through the handle passed along as user data.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Orvo.Desktop;

/// <summary>Plays a mixer on the system's default output, which asks for samples from a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int SamplesPerPull = 2048;

    /// <summary>
    /// Keeps the mixer from being collected while native code holds only a number for it.
    /// </summary>
    private GCHandle<Mixer> _mixer = new(new Mixer());
    private SDL_AudioStream* _stream;

    private SoundDevice()
    {
    }

    public Mixer Mixer => _mixer.Target;

    /// <summary>None if there is no sound device; the game then runs silently.</summary>
    public static SoundDevice? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var device = new SoundDevice();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        device._stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<Mixer>.ToIntPtr(device._mixer));
        // SDL opens the device paused, so nothing is pulled before this call.
        if (device._stream != null && SDL_ResumeAudioStreamDevice(device._stream))
        {
            return device;
        }

        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, because its callback still uses the handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesPerPull];
        // Rounds down to whole sample frames, then mixes in pieces that fit the stack buffer: 5000
        // samples go as 2048, 2048 and 904.
        for (var left = bytesWanted / (sizeof(float) * Mixer.Channels) * Mixer.Channels; left > 0; left -= SamplesPerPull)
        {
            var count = Math.Min(left, SamplesPerPull);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
