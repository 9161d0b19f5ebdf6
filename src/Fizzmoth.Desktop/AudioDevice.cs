/*
 * Opens the default playback device through SDL, which then pulls the sound: it calls Feed when
 * the stream needs data, and Feed has Mixer fill blocks of stereo floats. Mixer.HasDevice tells
 * whether a stream is open. Where none is, pausing does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop;

/// <summary>Feeds the sound card from the <see cref="Mixer"/>. Without a sound card the game plays on in silence.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    const int FramesAtATime = 512;

    readonly SDL_AudioStream* stream;

    public AudioDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        SoundLibraryErrors.Quiet();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        Mixer.HasDevice = stream is not null;
        if (stream is null)
        {
            Log.Write($"Playing without sound: no sound device could be opened ({SDL_GetError()}).");
        }

        // SDL opens a device stream paused, so Feed would not be called to play anything without
        // this.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        Mixer.HasDevice = false;
        SDL_DestroyAudioStream(stream);
    }

    /// <summary>
    /// SDL calls this on its audio thread, so Mixer.Mix runs beside the game's own thread.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesNeeded, int totalBytes)
    {
        var frames = stackalloc Vector2[FramesAtATime];
        int bytes = FramesAtATime * sizeof(Vector2);
        // Only whole blocks of 512 * 8 = 4096 bytes are put: a need of 5000 takes two, and the
        // 3192 bytes over wait in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= bytes)
        {
            Mixer.Mix(new Span<Vector2>(frames, FramesAtATime));
            SDL_PutAudioStreamData(stream, (nint)frames, bytes);
        }
    }
}
