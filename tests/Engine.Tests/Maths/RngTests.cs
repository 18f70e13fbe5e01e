/*
 * Tests the static Rng, which draws from the current runtime's seed, so each test builds a runtime
 * before it draws.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tests.Maths;

public sealed class RngTests
{
    private static float[] RunDraws(ulong seed)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed });
        // The elements are drawn in the order written, before the runtime is disposed of. They mix
        // kinds of draw, so a change in any of these sequences shows.
        return
        [
            Rng.Value,
            Rng.Range(-5f, 5f),
            Rng.Range(0, 100),
            Rng.InsideUnitCircle.X,
            Rng.OnUnitSphere.Z,
        ];
    }

    [Fact]
    public void A_run_with_the_host_seed_draws_the_same_numbers_again()
    {
        var first = RunDraws(9);

        Assert.Equal(first, RunDraws(9));
        Assert.NotEqual(first, RunDraws(10));
    }

    [Fact]
    public void Points_fall_inside_or_on_their_shapes()
    {
        using var runtime = new Runtime();

        for (var i = 0; i < 500; i++)
        {
            Assert.True(Rng.InsideUnitSphere.LengthSquared() <= 1f);
            Assert.True(Rng.InsideUnitCircle.LengthSquared() <= 1f);
            // Unit length is checked with a tolerance because normalising rounds.
            Assert.Equal(1f, Rng.OnUnitSphere.Length(), 1e-4f);
            Assert.Equal(1f, Rng.Rotation.Length(), 1e-4f);
        }
    }
}
