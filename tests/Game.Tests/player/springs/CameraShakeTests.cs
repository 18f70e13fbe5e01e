/*
 * Checks the pushes a CameraShake gives to a position and a rotation spring over its duration.
 * Free makes springs without pull or damping, and the tests do not step them, so Velocity is the
 * running sum of the pushes. Step applies a push for the current host time, which RunFrames
 * advances between calls.
 */
using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Game.Tests.Foundation;
using Vantor;

namespace Cordon.Game.Tests.Player.Springs;

public sealed class CameraShakeTests
{
    private static Spring Free()
    {
        var spring = new Spring(Spring.Type.DontUpdate, null, Vector3.Zero, 0f);
        spring.Adjust(Vector3.Zero, Vector3.Zero);
        return spring;
    }

    [Fact]
    public void A_shake_pushes_along_its_decay_curve_and_stops_strictly_after_its_end()
    {
        using var host = GameHost.Start();
        var position = Free();
        var rotation = Free();
        var settings = new CameraShakeSettings
        {
            PositionAmplitude = new Vector3(0, 2, 0),
            RotationAmplitude = new Vector3(0, 4, 0),
            Decay = Curve.Linear(0f, 1f, 1f, 0f),
            Duration = 1f,
            // Speed 0 keeps cos at 1, so each push is amplitude x sign x scale x decay alone.
            Speed = 0f,
        };
        var shake = new CameraShake(settings, position, rotation, 0.5f);

        shake.Step();
        // The sign may go either way, so sizes are compared: 2 x 0.5 x 1 = 1 here and 4 x 0.5 x 1
        // = 2 for the rotation.
        var first = MathF.Abs(position.Velocity.Y);
        Assert.Equal(1f, first, 4);
        Assert.Equal(2f, MathF.Abs(rotation.Velocity.Y), 4);

        host.RunFrames(30);
        var before = position.Velocity.Y;
        shake.Step();
        // Half way through, the linear curve has fallen to a half.
        Assert.Equal(0.5f, MathF.Abs(position.Velocity.Y - before), 2);

        host.RunFrames(30);
        // Sixty frames bring the shake to its duration of 1, which still counts as running; one
        // more frame ends it.
        Assert.False(shake.IsDone);
        host.RunFrames(1);
        Assert.True(shake.IsDone);
        before = position.Velocity.Y;
        shake.Step();
        Assert.Equal(before, position.Velocity.Y);
    }

    [Fact]
    public void A_shake_without_amplitude_pushes_nothing()
    {
        using var host = GameHost.Start();
        var position = Free();
        var rotation = Free();
        var shake = new CameraShake(new CameraShakeSettings(), position, rotation, 3f);

        // Ten frames stay well inside the default two seconds, so the zero comes from the
        // amplitude and not from a finished shake.
        for (var i = 0; i < 10; i++)
        {
            shake.Step();
            host.RunFrames(1);
        }
        Assert.Equal(Vector3.Zero, position.Velocity);
        Assert.Equal(Vector3.Zero, rotation.Velocity);
    }
}
