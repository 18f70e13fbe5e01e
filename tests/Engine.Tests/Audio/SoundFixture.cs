using Cordon.Engine.Audio;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Tests.Audio;

/// <summary>A runtime, its sound, and clips of a steady level at a low rate so sums stay exact.</summary>
public abstract class SoundFixture : IDisposable
{
    protected const int Rate = 1000;
    protected readonly Runtime Runtime = new();

    protected AudioSystem Audio => AudioSystem.Of(Runtime);

    public void Dispose() => Runtime.Dispose();

    protected static Sound Tone(
        string name,
        float seconds,
        float level = 0.5f,
        bool loop = false
    ) =>
        new(
            name,
            new SoundClip(name, Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray(), Rate)
        )
        {
            Loop = loop,
        };

    /// <summary>
    /// The next frames of the mix as heard: the limiter holds back a few, so those that come out
    /// first are what it held of the mix before, and are left out.
    /// </summary>
    protected float[] Heard(int frames = 1)
    {
        var late = Limiter.LatencyFrames(Rate) * 2;
        var stereo = new float[late + frames * 2];
        Audio.Mix(stereo, Rate);
        return stereo[late..];
    }

    protected void Frames(int count, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(seconds);
    }
}
