using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellimor.Desktop;

/// <summary>
/// Plays the mixer through the default sound device, whose own thread asks for the mix, so that a slow frame is never heard.
/// </summary>
public sealed unsafe class SoundOutput : IDisposable
{
    const int BlockFrames = 512;

    SDL_AudioStream* m_Stream;

    SoundOutput(SDL_AudioStream* stream) => m_Stream = stream;

    /// <summary>Opens the device; null when there is none, and then the game runs silently.</summary>
    /// <param name="speed">Plays the mix that much faster or slower, and lower or higher, so that its clock keeps the game's pace.</param>
    public static SoundOutput? Open(float speed = 1f)
    {
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
            var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
            if (stream != null && speed != 1f && !SDL_SetAudioStreamFrequencyRatio(stream, speed))
            {
                // Silent, the frame loop drives the mixer's clock at the game's pace.
                SDL_DestroyAudioStream(stream);
                stream = null;
            }

            if (stream != null)
            {
                Mixer.Main.HasDevice = true;
                SDL_ResumeAudioStreamDevice(stream);
                return new SoundOutput(stream);
            }
        }

        Log.Info($"No sound device, so the game runs silently ({SDL_GetError()}).");
        return null;
    }

    public void Dispose()
    {
        if (m_Stream == null)
        {
            return;
        }

        SDL_DestroyAudioStream(m_Stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        m_Stream = null;
        Mixer.Main.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        Vec2* block = stackalloc Vec2[BlockFrames];
        for (int left = (bytesWanted + sizeof(Vec2) - 1) / sizeof(Vec2); left > 0; left -= BlockFrames)
        {
            int frames = Math.Min(left, BlockFrames);
            Mixer.Main.Render(new Span<Vec2>(block, frames));
            SDL_PutAudioStreamData(stream, (nint)block, frames * sizeof(Vec2));
        }
    }
}
