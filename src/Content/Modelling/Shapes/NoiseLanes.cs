/*
 * Add turns a batch of points into lanes, sums the octaves and adds the scaled result to the
 * distances already there. Gradient does one octave: it finds each lane's cell, hashes the eight
 * corners through MixX, MixY and MixZ, takes Dot at each corner and blends the results. The
 * constants and the order of the float operations mirror Noise, so a change to either has to be
 * made in both or the lanes drift from the single-point values.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Cordon.Content.Modelling;

/// <summary>
/// <see cref="Noise"/> for eight points at once: the same hash, fades and sums lane by lane, so
/// each lane comes out to the bit as that point alone would.
/// </summary>
internal static class NoiseLanes
{
    /// <summary>Adds the noise at each point to its distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(in Noise noise, ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        // Needs four to eight points, the range Lanes.Fit accepts: the first four are read without
        // a check, and a shorter batch than eight repeats its last.
        var p = new Lanes(points, Vector3.Zero);
        var frequency = 1f / noise.Scale;
        var amplitude = 1f;
        var sum = Vector256<float>.Zero;
        var total = 0f;
        for (var octave = 0; octave < noise.Octaves; octave++)
        {
            var f = Vector256.Create(frequency);
            var value = Gradient(p.X * f, p.Y * f, p.Z * f, noise.Seed + octave * 1013);
            sum += Vector256.Create(amplitude) * value;
            total += amplitude;
            frequency *= 2.03f;
            amplitude *= 0.5f;
        }
        // With three octaves total is 1 + 0.5 + 0.25 = 1.75. Multiplying before dividing keeps the
        // rounding of Noise.Sample.
        var lanes = Vector256.Create(noise.Amplitude) * sum / Vector256.Create(total);
        Span<float> all = stackalloc float[Vector256<float>.Count];
        lanes.CopyTo(all);
        // For five points, lanes 5 to 7 only repeat the last one and are left out here.
        for (var i = 0; i < distances.Length; i++)
            distances[i] += all[i];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Gradient(
        Vector256<float> x,
        Vector256<float> y,
        Vector256<float> z,
        int seed
    )
    {
        var fx0 = Vector256.Floor(x);
        var fy0 = Vector256.Floor(y);
        var fz0 = Vector256.Floor(z);
        // Cell -1 becomes 0xFFFFFFFF and adding one wraps to 0, just as the scalar cast from int
        // does.
        var x0 = Vector256.ConvertToInt32(fx0).AsUInt32();
        var y0 = Vector256.ConvertToInt32(fy0).AsUInt32();
        var z0 = Vector256.ConvertToInt32(fz0).AsUInt32();
        var fx = x - fx0;
        var fy = y - fy0;
        var fz = z - fz0;
        var u = Fade(fx);
        var v = Fade(fy);
        var w = Fade(fz);
        var one = Vector256<uint>.One;
        var h = Vector256.Create((uint)seed * 0x9E3779B1u);
        // Two x hashes feed four xy hashes and those feed eight corners, 14 mixes in place of 24.
        var hx0 = MixX(h, x0);
        var hx1 = MixX(h, x0 + one);
        var h00 = MixY(hx0, y0);
        var h10 = MixY(hx1, y0);
        var h01 = MixY(hx0, y0 + one);
        var h11 = MixY(hx1, y0 + one);
        var z1 = z0 + one;
        var ones = Vector256<float>.One;
        // The digits of the h names are x then y, but those of x00 to x11 are y then z, as x is
        // already blended away. Offsets run from the corner to the point: 0.25 into a cell is 0.25
        // from the near corner and -0.75 from the far one.
        var x00 = Lerp(Dot(MixZ(h00, z0), fx, fy, fz), Dot(MixZ(h10, z0), fx - ones, fy, fz), u);
        var x10 = Lerp(
            Dot(MixZ(h01, z0), fx, fy - ones, fz),
            Dot(MixZ(h11, z0), fx - ones, fy - ones, fz),
            u
        );
        var x01 = Lerp(
            Dot(MixZ(h00, z1), fx, fy, fz - ones),
            Dot(MixZ(h10, z1), fx - ones, fy, fz - ones),
            u
        );
        var x11 = Lerp(
            Dot(MixZ(h01, z1), fx, fy - ones, fz - ones),
            Dot(MixZ(h11, z1), fx - ones, fy - ones, fz - ones),
            u
        );
        return Lerp(Lerp(x00, x10, v), Lerp(x01, x11, v), w);
    }

    /// <summary>
    /// The dot product with the hash's edge direction, read from its remainder by twelve: the
    /// remainder by three of the hash over four is the sum of its base-four digits, taken by three.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Dot(
        Vector256<uint> hash,
        Vector256<float> dx,
        Vector256<float> dy,
        Vector256<float> dz
    )
    {
        // The remainder by twelve is four times the remainder by three of hash / 4, plus the low
        // two bits. Hash 23 gives 5 and 3; 5 leaves 2, so the edge is 2 * 4 + 3 = 11.
        var quarter = hash >>> 2;
        // Four leaves 1 when divided by three, so adding base-four digits keeps the remainder.
        // Neighbouring fields are added in pairs, and the masks stop sums spilling over; fifteen
        // digits come to at most 45.
        var s =
            (quarter & Vector256.Create(0x33333333u))
            + ((quarter >>> 2) & Vector256.Create(0x33333333u));
        s = (s & Vector256.Create(0x0F0F0F0Fu)) + ((s >>> 4) & Vector256.Create(0x0F0F0F0Fu));
        s = (s & Vector256.Create(0x00FF00FFu)) + ((s >>> 8) & Vector256.Create(0x00FF00FFu));
        s = (s & Vector256.Create(0x0000FFFFu)) + (s >>> 16);
        var digits = Vector256.ConvertToSingle(s.AsInt32());
        var three = Vector256.Create(3f);
        // The float third lies just above one third, so a multiple of three up to 45 never floors
        // one too low, and group is exactly 0, 1 or 2.
        var third = Vector256.Floor(digits * Vector256.Create(1f / 3f));
        var group = digits - three * third;
        var low = Vector256.ConvertToSingle((hash & Vector256.Create(3u)).AsInt32());
        // Edges 0-3 lie in xy, 4-7 in xz, 8-11 in yz; the low two bits give their signs.
        var even = Vector256.Equals(
            low * Vector256.Create(0.5f),
            Vector256.Floor(low * Vector256.Create(0.5f))
        );
        // Odd low bits negate the first axis, and 2 or 3 negate the second, matching the order of
        // Noise.Edges.
        var first = Vector256.ConditionalSelect(even, Vector256<float>.One, -Vector256<float>.One);
        var high = Vector256.GreaterThanOrEqual(low, Vector256.Create(2f));
        var second = Vector256.ConditionalSelect(high, -Vector256<float>.One, Vector256<float>.One);
        var inXy = Vector256.Equals(group, Vector256<float>.Zero);
        var inXz = Vector256.Equals(group, Vector256<float>.One);
        // The first sign goes to x, or to y in the yz group; the second goes to y in the xy group,
        // otherwise to z. Hash 23 has group 2 and low 3, giving (0, -1, -1), which is Edges[11].
        var ex = Vector256.ConditionalSelect(inXy | inXz, first, Vector256<float>.Zero);
        var ey = Vector256.ConditionalSelect(
            inXy,
            second,
            Vector256.ConditionalSelect(inXz, Vector256<float>.Zero, first)
        );
        var ez = Vector256.ConditionalSelect(inXy, Vector256<float>.Zero, second);
        return ex * dx + ey * dy + ez * dz;
    }

    /// <summary>
    /// Unsigned lanes wrap on multiplying as uint does, and the two shifts together rotate left by
    /// 13.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> MixX(Vector256<uint> h, Vector256<uint> x)
    {
        h ^= x * Vector256.Create(0x85EBCA77u);
        return ((h << 13) | (h >>> 19)) * Vector256.Create(0xC2B2AE3Du);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> MixY(Vector256<uint> h, Vector256<uint> y)
    {
        h ^= y * Vector256.Create(0x27D4EB2Fu);
        return ((h << 13) | (h >>> 19)) * Vector256.Create(0x165667B1u);
    }

    /// <summary>
    /// The shifts fold high bits into the low ones, which Dot reads directly for its signs.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> MixZ(Vector256<uint> h, Vector256<uint> z)
    {
        h ^= z * Vector256.Create(0x9E3779B1u);
        h ^= h >>> 15;
        h *= Vector256.Create(0x85EBCA77u);
        h ^= h >>> 13;
        return h;
    }

    /// <summary>
    /// Runs from 0 at 0 through 0.5 at 0.5 to 1 at 1, flat at both ends, so neighbouring cells join
    /// without a crease.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Fade(Vector256<float> t) =>
        t
        * t
        * t
        * (t * (t * Vector256.Create(6f) - Vector256.Create(15f)) + Vector256.Create(10f));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Lerp(
        Vector256<float> a,
        Vector256<float> b,
        Vector256<float> t
    ) => a + (b - a) * t;
}
