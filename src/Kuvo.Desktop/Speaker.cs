/*
 * Plays the mixer's sound through an SDL audio stream, which calls Feed whenever the device wants
 * more samples. Open hands SDL a handle to the mixer, and Feed turns it back into the object on
 * each call. The handle must therefore outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kuvo.Desktop;

/// <summary>Feeds the sound device from the mixer, on the device's own thread.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int ChunkSamples = 256;

    SDL_AudioStream* stream;
    /// <summary>
    /// Keeps the mixer from being collected while native code holds only a number for it.
    /// </summary>
    GCHandle mixerHandle;

    /// <summary>Without a sound device the speaker stays silent; the mixer keeps the same time either way.</summary>
    public static Speaker Open(Mixer mixer)
    {
        var speaker = new Speaker { mixerHandle = GCHandle.Alloc(mixer) };
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            speaker.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(speaker.mixerHandle));
        if (speaker.stream is not null && SDL_ResumeAudioStreamDevice(speaker.stream))
            mixer.ConnectDevice();
        else
            Log.Warning($"Kuvo: no sound device; playing silently. {SDL_GetError()}");
        return speaker;
    }

    public void Dispose()
    {
        // The stream goes first, so that no Feed call can meet a freed handle.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* chunk = stackalloc float[ChunkSamples];
        // Whole chunks are delivered, so the last may overshoot: a request for 1500 bytes gets two
        // chunks of 1024. The stream keeps the surplus.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Render(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
