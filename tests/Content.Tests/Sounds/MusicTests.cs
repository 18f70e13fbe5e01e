using Cordon.Content.Sounds;

namespace Cordon.Content.Tests.Sounds;

public sealed class MusicTests
{
    public static TheoryData<string> Loops => ["dusk", "siege"];

    private static SoundData Loop(string name) =>
        name == "dusk" ? MusicScore.Dusk() : MusicScore.Siege();

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_music_loop_runs_its_bars_at_a_steady_level_and_joins_without_a_click(string name)
    {
        var loop = Loop(name);
        var samples = loop.Samples;

        Assert.Equal(MusicScore.LoopSeconds, loop.Seconds, 2);
        // Long enough that a menu or a fight does not wear the loop thin.
        Assert.True(loop.Seconds >= 30f);
        Assert.InRange(loop.Peak, 0.55f, 0.71f);
        // No quarter of the loop falls silent: the music carries on the whole way round.
        var quarter = samples.Length / 4;
        for (var q = 0; q < 4; q++)
        {
            var part = new SoundData(samples[(q * quarter)..((q + 1) * quarter)]);
            Assert.True(part.Rms > loop.Rms * 0.4f, $"quarter {q} of {name} is nearly silent");
        }
        // The jump from the last sample back to the first is no bigger than the loop's own steps.
        var steepest = 0f;
        for (var i = 1; i < samples.Length; i++)
            steepest = MathF.Max(steepest, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= steepest);
    }

    [Fact]
    public void The_stings_are_short_and_end_in_silence()
    {
        foreach (var sting in (SoundData[])[MusicScore.Victory(), MusicScore.Defeat()])
        {
            Assert.InRange(sting.Seconds, 2f, 4f);
            Assert.True(sting.Rms > 0.05f);
            Assert.Equal(0f, sting.Samples[^1], 3);
        }
    }
}
