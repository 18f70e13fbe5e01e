/*
 * Checks the plain values behind camera and recoil forces: cloning and queueing a delayed force,
 * scaling a SpringForce, the derived forces of RecoilForce and the default shake settings. The
 * tests do not build on one another; a Runtime is held for the length of each and disposed after
 * it.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Vantor;

namespace Cordon.Game.Tests.Player.Springs;

public sealed class CameraForceRecordTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void A_cloned_delayed_force_changes_alone()
    {
        var authored = new DelayedCameraForce
        {
            Delay = 0.3f,
            Force = new SpringForce(new Vector3(0, 2, 0), 4),
        };

        var scaled = authored.Clone();
        scaled.Delay *= 0.5f;
        var queued = new QueuedCameraForce(scaled, 12.5f);

        Assert.Equal(0.3f, authored.Delay);
        // Halving a float is exact, so 0.3 x 0.5 can be compared with 0.15 without a tolerance.
        Assert.Equal(0.15f, queued.DelayedForce.Delay);
        Assert.Equal(authored.Force, queued.DelayedForce.Force);
        Assert.Equal(12.5f, queued.PlayTime);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(5, 5)]
    public void A_scaled_force_names_at_least_one_step(int distribution, int expected)
    {
        var scaled = new SpringForce(new Vector3(1, -2, 0), distribution) * 1.5f;

        Assert.Equal(new Vector3(1.5f, -3f, 0), scaled.Force);
        // The factor reaches the force and not the step count: 5 stays 5, while 0 and -3 are
        // raised to 1.
        Assert.Equal(expected, scaled.Distribution);
    }

    [Fact]
    public void Recoil_position_acts_at_a_hundredth_and_jitter_only_flips_positive_axes()
    {
        var steady = new RecoilForce { PosForce = new Vector3(100, 0, -50) };
        Assert.Equal(new Vector3(1, 0, -0.5f), steady.PositionForce);

        var shaky = new RecoilForce
        {
            RotForce = new Vector3(2, -2, 0),
            JitterForce = new RecoilForce.ForceJitter(1, 1, 1),
        };
        for (var i = 0; i < 200; i++)
        {
            // Read afresh in each pass because jitter varies the result. X may land anywhere
            // between -2 and 2, while Y keeps its sign and may grow to three times its size; a
            // zero axis stays zero.
            var kick = shaky.RotationForce;
            Assert.InRange(kick.X, -2f, 2f);
            Assert.InRange(kick.Y, -6f, -2f);
            Assert.Equal(0f, kick.Z);
        }
    }

    [Fact]
    public void A_shake_fades_from_full_to_nothing_over_its_time()
    {
        var settings = new CameraShakeSettings();

        Assert.Equal(2f, settings.Duration);
        Assert.Equal(1f, settings.Decay.Evaluate(0f), 4);
        Assert.Equal(0f, settings.Decay.Evaluate(1f), 4);
        Assert.Equal(settings.Decay, settings.Clone().Decay);
    }
}
