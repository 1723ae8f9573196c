using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tovrin.Engine.Audio;
using Tovrin.Engine.Audio.Mixing;

namespace Tovrin;

/// <summary>The system's default sound device, which draws on the mixer from a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IAudioOutput, IDisposable
{
    private const int BlockFrames = 512;

    private readonly Mixer mixer = new();
    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    /// <summary>Opens the device. Where there is none, the game plays on in silence.</summary>
    public AudioDevice()
    {
        HushAlsa();
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));
        SetPaused(false);
    }

    public void Start(Playback playback)
    {
        if (stream != null)
            mixer.Start(playback);
        else
            playback.Release();
    }

    /// <summary>Holds every sound where it is, as when the window is minimised.</summary>
    public void SetPaused(bool paused)
    {
        if (stream != null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    /// <summary>On a machine without a sound card, Linux's sound library would fill the terminal with complaints.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc Vector2[BlockFrames];
        for (var frames = wantedBytes / sizeof(Vector2); frames > 0; frames -= BlockFrames)
        {
            var count = Math.Min(frames, BlockFrames);
            mixer.Mix(new Span<Vector2>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(Vector2));
        }
    }
}
