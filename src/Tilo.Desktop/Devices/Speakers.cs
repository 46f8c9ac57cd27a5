using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tilo.Desktop;

/// <summary>Lets the sound device pull from the mixer on its own thread. Without a device the game plays silently.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int BlockSamples = 512 * Channels;

    /// <summary>How often a lost sound device is looked for again. A try takes the sound system down and up: 3 to 16 ms.</summary>
    private const ulong RetryNanoseconds = 5_000_000_000;

    private SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;
    private ulong nextTry = ulong.MaxValue;

    public Speakers(Mixer source)
    {
        mixer = new GCHandle<Mixer>(source);
        Open();
        if (stream is null)
            Log.Warning($"no sound device: {SDL_GetError()}");
    }

    /// <summary>
    /// Worth trying again when a first device is plugged in. Once open, SDL follows the default device by itself.
    /// </summary>
    public void Open()
    {
        if (stream is not null)
            return;

        var handle = GCHandle<Mixer>.ToIntPtr(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, handle);

        if (stream is not null)
            SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>
    /// When the last device goes, as it does when the sound server stops, SDL would hold the stream on a device that is no
    /// more, and hear of no new one. So the sound system is started afresh now and then, until a device opens.
    /// </summary>
    public void OnDeviceRemoved()
    {
        if (stream is null || HasPlaybackDevice())
            return;

        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        nextTry = SDL_GetTicksNS() + RetryNanoseconds;
        Log.Warning("the sound device is gone: the game goes on silently, and looks for it now and then");
    }

    public void Update()
    {
        if (stream is not null || SDL_GetTicksNS() < nextTry)
            return;

        Open();
        if (stream is not null)
        {
            nextTry = ulong.MaxValue;
            Log.Info("the sound device is back");
            return;
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        nextTry = SDL_GetTicksNS() + RetryNanoseconds;
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);

        mixer.Dispose();
    }

    private static bool HasPlaybackDevice()
    {
        int count;
        SDL_free(SDL_GetAudioPlaybackDevices(&count));
        return count > 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        for (; bytesNeeded > 0; bytesNeeded -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Render(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
