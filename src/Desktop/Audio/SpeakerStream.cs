using Cordon.Engine.Audio;
using Cordon.Engine.Loop;
using Raylib_cs;

namespace Cordon.Desktop.Audio;

/// <summary>
/// Streams the game's mix to the sound device: at the end of each frame it refills whichever of
/// the device's buffers has been played. Open it after the device; on a machine without one (the
/// host has said so) the game plays silent, and its sounds still start and end on the engine's clock.
/// </summary>
public sealed class SpeakerStream : IDisposable
{
    private const int SampleRate = 48000;

    // About 43 ms a buffer: refilled once a frame even at 30 frames a second, yet short enough that a shot is heard with it.
    private const int FramesPerBuffer = 2048;

    private readonly Runtime runtime;
    private readonly AudioSystem audio;
    private readonly float[] mix = new float[FramesPerBuffer * 2];
    private AudioStream stream;
    private bool open;

    private SpeakerStream(Runtime runtime)
    {
        this.runtime = runtime;
        audio = AudioSystem.Of(runtime);
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        open = true;
        Raylib.PlayAudioStream(stream);
        runtime.Hooks.Add(FramePhase.FrameEnd, Pump);
    }

    /// <summary>The stream of <paramref name="runtime"/>'s sound, or null when there is no device to hear it.</summary>
    public static SpeakerStream? Open(Runtime runtime)
    {
        return Raylib.IsAudioDeviceReady() ? new SpeakerStream(runtime) : null;
    }

    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        runtime.Hooks.Remove(FramePhase.FrameEnd, Pump);
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }

    private unsafe void Pump()
    {
        while (open && Raylib.IsAudioStreamProcessed(stream))
        {
            audio.Mix(mix, SampleRate);
            fixed (float* data = mix)
                Raylib.UpdateAudioStream(stream, data, FramesPerBuffer);
        }
    }
}
