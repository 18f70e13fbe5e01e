/*
 * Checks the quaternion helpers in Rotation by comparing vectors and angles in degrees. The Euler
 * tests go from angles to a rotation and back, through gimbal lock as well, then fix the axis
 * order by turning known vectors. The LookRotation tests read the result through Forward, Right
 * and Up, which pins the convention of +z ahead, +x right and +y up.
 */
using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tests.Maths;

public sealed class RotationTests
{
    /// <summary>
    /// Bounds the length of the whole difference, not the error of each component. It is linear, so
    /// an angle read back as 359.99 does not count as near 0.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            $"expected {expected}, got {actual}"
        );

    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-30f, -45f, -60f, 330f, 315f, 300f)]
    [InlineData(80f, 359f, 181f, 80f, 359f, 181f)]
    [InlineData(0f, 720f, 0f, 0f, 0f, 0f)]
    [InlineData(300f, 90f, 270f, 300f, 90f, 270f)]
    public void Euler_angles_read_back_within_0_to_360(
        float x,
        float y,
        float z,
        float readX,
        float readY,
        float readZ
    )
    {
        // Pitches stay within 90 degrees of level, since a steeper one would read back as a
        // different triple for the same rotation. For example, -30 wraps to 330 and a yaw of 720
        // to 0.
        var read = Rotation.ToEuler(Rotation.Euler(x, y, z));

        Near(new Vector3(readX, readY, readZ), read, 1e-2f);
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 359.9999f));
    }

    [Theory]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 200f, 15f)]
    public void At_gimbal_lock_the_roll_folds_into_the_yaw_and_the_rotation_is_kept(
        float x,
        float y,
        float z
    )
    {
        var original = Rotation.Euler(x, y, z);

        var read = Rotation.ToEuler(original);

        // A pitch of -90 has to read back as 270.
        Assert.Equal(Rotation.Wrap360(x), read.X, 0.05f);
        Assert.Equal(0f, read.Z);
        // Yaw has absorbed the roll, so the angles cannot be compared one by one; rebuilding the
        // rotation and measuring the angle between the two can.
        Assert.True(Rotation.Angle(original, Rotation.Euler(read)) < 0.1f);
    }

    [Theory]
    // Yaw turns forward towards the right; pitch down is positive x.
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    // Roll about z comes first, then pitch, then yaw: up rolled to -x, then yawed to +z.
    [InlineData(0f, 90f, 90f, 0f, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(90f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]
    public void Euler_applies_z_then_x_then_y(
        float x,
        float y,
        float z,
        float inX,
        float inY,
        float inZ,
        float outX,
        float outY,
        float outZ
    )
    {
        var turned = Vector3.Transform(new Vector3(inX, inY, inZ), Rotation.Euler(x, y, z));

        Near(new Vector3(outX, outY, outZ), turned);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, -1f, -1f, 0f, 0f)]
    [InlineData(3f, 4f, 0f, 0f, 0f, -1f)]
    public void LookRotation_faces_forward_along_plus_z_with_plus_x_to_the_right(
        float fx,
        float fy,
        float fz,
        float rightX,
        float rightY,
        float rightZ
    )
    {
        var forward = new Vector3(fx, fy, fz);

        // The input need not be a unit vector: (3, 4, 0) has length 5 and must face (0.6, 0.8, 0),
        // with right at (0, 0, -1).
        var look = Rotation.LookRotation(forward);

        Near(Vector3.Normalize(forward), Rotation.Forward(look));
        Near(new Vector3(rightX, rightY, rightZ), Rotation.Right(look));
        // A sloped view tilts up as well, so the sign is tested and not the value; for (3, 4, 0)
        // it is 0.6.
        Assert.True(Rotation.Up(look).Y > 0f);
    }

    [Fact]
    public void LookRotation_along_the_up_axis_still_faces_where_it_was_asked()
    {
        var look = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitY);

        Near(Vector3.UnitY, Rotation.Forward(look));
        // With forward parallel to up, no single right direction follows from the two, so the test
        // asks that it be level and leaves its heading open.
        Assert.Equal(0f, Vector3.Dot(Rotation.Right(look), Vector3.UnitY), 1e-4f);
    }
}
