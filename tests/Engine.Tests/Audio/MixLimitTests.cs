using Cordon.Engine.Audio;

namespace Cordon.Engine.Tests.Audio;

public sealed class MixLimitTests : SoundFixture
{
    // Fifty cycles a second at 0.9: two of them together swing to 1.8.
    private static Sound Wave(string name, float seconds) =>
        new(
            name,
            new SoundClip(
                name,
                [
                    .. Enumerable
                        .Range(0, (int)(seconds * Rate))
                        .Select(i => 0.9f * MathF.Sin(2f * MathF.PI * 50f * i / Rate)),
                ],
                Rate
            )
        );

    [Fact]
    public void Sounds_that_add_up_past_full_scale_are_turned_down_not_flattened_and_the_mix_recovers()
    {
        var loud = Wave("Shot", 0.5f);
        Audio.Play(loud);
        Audio.Play(loud);

        var left = Heard(2 * Rate).Where((_, i) => i % 2 == 0).ToArray();

        Assert.All(left, sample => Assert.InRange(sample, -Limiter.Ceiling, Limiter.Ceiling));
        // Cut at full scale, more than half of the loud part would sit flat at the rails; held under
        // it, only the crests touch, and the wave keeps its shape.
        var atRails = left.Take(Rate / 2)
            .Count(sample => MathF.Abs(sample) >= Limiter.Ceiling - 1e-3f);
        Assert.True(atRails < Rate / 8, $"{atRails} samples flattened");
        // Nor is it ducked further than it must be: the crests still reach near full scale.
        Assert.InRange(
            left.Skip(Rate / 4).Take(Rate / 4).Max(),
            0.95f * Limiter.Ceiling,
            Limiter.Ceiling
        );

        // Long after the loud pair is over, a quiet sound plays at its own level again.
        Audio.Play(Tone("Click", 0.1f, level: 0.5f));
        Assert.Equal(0.5f, Heard()[0], 3);
    }

    [Fact]
    public void Playing_takes_and_mixing_them_through_the_limiter_allocates_nothing()
    {
        // The device pulls the mix at its own rate, and the limiter meets a rate it has not seen.
        const int device = 48000;
        var shot = new Sound(
            "Shot",
            [.. Enumerable.Range(0, 3).Select(_ => Wave("Take", 0.5f).Clips[0])]
        );
        var stereo = new float[2048 * 2];
        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Forty takes into thirty-two channels: the later ones take the oldest channels over.
            for (var i = 0; i < 20; i++)
            {
                Audio.Play(shot);
                Audio.Play(shot);
                Audio.Mix(stereo, i % 2 == 0 ? device : 44100);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round meets every path once, with whatever the runtime sets up on its way; a
        // later round that still allocates would allocate in every mix. The runtime may still
        // recompile a hot method on this thread once, so one clean round out of three will do.
        Allocated();
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => Allocated()));
    }
}
