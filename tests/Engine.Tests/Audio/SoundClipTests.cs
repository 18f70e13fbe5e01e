/*
 * Checks that a clip's stored samples come back close to the floats it was made from, both within
 * full scale and past it.
 */
using Cordon.Engine.Audio;

namespace Cordon.Engine.Tests.Audio;

public sealed class SoundClipTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.25f)]
    [InlineData(0.0002f)]
    // Past full scale, a clip keeps its peak rather than being cut to it.
    [InlineData(1.6f)]
    [InlineData(-3f)]
    public void A_clip_keeps_each_sample_to_within_a_step_of_what_it_was_made_with(float level)
    {
        float[] made = [0f, level, level / 2f, -level, 0f];
        var clip = new SoundClip("Steady", made, 1000);

        // The step grows with a peak past 1: at -3 it is 3 / 32767, about 0.00009.
        var step = MathF.Max(1f, MathF.Abs(level)) / short.MaxValue;
        Assert.All(
            made.Zip(clip.Samples),
            pair => Assert.InRange(pair.Second, pair.First - step, pair.First + step)
        );
        Assert.Equal(0f, clip.Samples[^1]);
    }
}
