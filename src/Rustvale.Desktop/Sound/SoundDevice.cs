using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rustvale.Engine;
using Rustvale.Engine.Audio;
using Rustvale.Engine.Audio.Synthesis;
using SDL;
using static SDL.SDL3;

namespace Rustvale.Desktop.Sound;

/// <summary>Plays an application's sound on this computer's default device. Without one, the game runs silently.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int CHUNK_FRAMES = 512;

    private readonly bool initialised = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    private readonly SDL_AudioStream* stream;
    private readonly AudioOutput? output;
    private GCHandle<SoundDevice> self;

    public SoundDevice(Application app)
    {
        self = new GCHandle<SoundDevice>(this);
        var device = GCHandle<SoundDevice>.ToIntPtr(self);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Signal.SAMPLE_RATE };
        if (initialised)
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, device);
        if (stream is null)
        {
            app.Log.Warning($"There is no sound device, so the game is silent ({SDL_GetError()?.ReplaceLineEndings(" ")}).");
            return;
        }

        output = app.Audio.OpenOutput();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // This waits for a feed under way, so none can outlive the handle.
        SDL_DestroyAudioStream(stream);
        self.Dispose();
        if (initialised)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    // Called on the device's own thread, so a slow frame does not interrupt the sound.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint device, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var output = GCHandle<SoundDevice>.FromIntPtr(device).Target.output!;
        var chunk = stackalloc Vector2[CHUNK_FRAMES];
        for (; neededBytes > 0; neededBytes -= CHUNK_FRAMES * sizeof(Vector2))
        {
            output.Read(new Span<Vector2>(chunk, CHUNK_FRAMES));
            SDL_PutAudioStreamData(stream, (nint)chunk, CHUNK_FRAMES * sizeof(Vector2));
        }
    }
}
