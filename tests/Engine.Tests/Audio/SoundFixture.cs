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

    protected void Frames(int count, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(seconds);
    }
}
