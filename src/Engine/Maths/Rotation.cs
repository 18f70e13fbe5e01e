/*
 * Converts between Euler angles, directions, axis turns and quaternions, and measures or steps
 * between rotations, all without state. ToEuler reverses Euler up to equivalent angles, and
 * RotateTowards relies on Angle for the size of its step. Angles go in and out in degrees and
 * become radians only inside the methods.
 */
using System.Numerics;

namespace Cordon.Engine.Maths;

/// <summary>
/// Rotations in the game's space: left-handed, y up, z forward. Euler angles are degrees, applied
/// about z, then x, then y, and read back in 0..360.
/// </summary>
public static class Rotation
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegToRad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegToRad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegToRad);
        // The right-hand factor acts first, so this order turns about z, then x, then y; ToEuler's
        // formulas depend on it.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// Reads the angles from entries of the rotation matrix. The result may differ from the angles
    /// put in yet mean the same rotation: (120, 0, 0) comes back as (60, 180, 180).
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x2 = q.X * 2,
            y2 = q.Y * 2,
            z2 = q.Z * 2;
        float xx = q.X * x2,
            yy = q.Y * y2,
            zz = q.Z * z2;
        float xy = q.X * y2,
            xz = q.X * z2,
            yz = q.Y * z2;
        float wx = q.W * x2,
            wy = q.W * y2,
            wz = q.W * z2;

        var m12 = yz - wx;
        // Rounding can push the sine just past 1, where Asin would give NaN.
        var sinX = Math.Clamp(-m12, -1f, 1f);
        float x,
            y,
            z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(xz + wy, 1 - (xx + yy));
            z = MathF.Atan2(xy + wz, 1 - (xx + zz));
        }
        else
        {
            // Within about 0.26 degrees of straight up or down, y and z turn about the same line
            // and cannot be told apart. All of the turn goes to y: (90, 30, 10) reads back as (90,
            // 20, 0).
            x = MathF.CopySign(MathF.PI / 2, sinX);
            y = MathF.Atan2(-(xz - wy), 1 - (yy + zz));
            z = 0;
        }
        return new Vector3(Wrap360(x * RadToDeg), Wrap360(y * RadToDeg), Wrap360(z * RadToDeg));
    }

    public static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
            wrapped += 360f;
        // A tiny negative such as -1e-6 rounds to 360 once 360 is added, so it becomes 0 and the
        // result stays below 360.
        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>The rotation whose forward (+z) looks along <paramref name="forward"/> with +y as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        // A direction of almost no length cannot be normalised, so it yields no turn.
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // When up is zero or parallel to forward the cross product vanishes, so another axis
        // stands in, chosen not to be nearly parallel to forward.
        if (r.LengthSquared() < 1e-12f)
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows are the images of x, y and z in System.Numerics' row-vector convention.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs treats q and -q as the one rotation they are, and Min keeps rounding from taking
        // Acos out of its range.
        var dot = MathF.Min(
            MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))),
            1f
        );
        // Acos is imprecise near 1, so differences under about 0.16 degrees count as none.
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * RadToDeg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        // An angle of 0 returns the target itself, which ends the approach exactly and avoids
        // dividing by zero. Otherwise, 90 degrees apart with a 30 degree limit goes a third of the
        // way, and Min prevents overshoot.
        var angle = Angle(from, to);
        if (angle <= 0f)
            return to;
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        // Opposite vectors have no single axis between them and the formula below would shrink to
        // zero, so this makes a half turn about any perpendicular axis, using y when from lies
        // along x.
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Vector3.UnitY, from);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        // Normalising (cross, 1 + dot) halves the angle without trigonometry: at 90 degrees both
        // parts have length 1 and become 0.7071, the sine and cosine of 45.
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1 + dot));
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * DegToRad);

    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);
}
