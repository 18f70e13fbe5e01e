using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// Seeded 3-D gradient noise summed over octaves: lumps of `Scale` metres, `Amplitude` metres high.
/// A pure function of the point and the seed, so a model comes out the same on every machine.
/// </summary>
public readonly record struct Noise(int Seed, float Scale, float Amplitude, int Octaves = 3)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Sample(Vector3 point)
    {
        var frequency = 1f / Scale;
        var amplitude = 1f;
        var sum = 0f;
        var total = 0f;
        for (var octave = 0; octave < Octaves; octave++)
        {
            sum += amplitude * Gradient(point * frequency, Seed + octave * 1013);
            total += amplitude;
            frequency *= 2.03f;
            amplitude *= 0.5f;
        }
        return Amplitude * sum / total;
    }

    /// <summary>The most the value can change per metre, so meshing knows how far it may trust a distance.</summary>
    public float Steepness
    {
        get
        {
            // Each octave halves the height and doubles the frequency, so each adds about as much slope.
            float slope = 0f,
                total = 0f,
                amplitude = 1f,
                frequency = 1f;
            for (var octave = 0; octave < Octaves; octave++)
            {
                slope += amplitude * frequency;
                total += amplitude;
                amplitude *= 0.5f;
                frequency *= 2.03f;
            }
            return 3f * MathF.Abs(Amplitude) / Scale * slope / total;
        }
    }

    // The twelve edge directions, each as the two axes it adds and their signs: read by index, not
    // switched on, since the hash jumps about and a switch mispredicts at nearly every corner.
    private static readonly Vector3[] Edges =
    [
        new(1, 1, 0),
        new(-1, 1, 0),
        new(1, -1, 0),
        new(-1, -1, 0),
        new(1, 0, 1),
        new(-1, 0, 1),
        new(1, 0, -1),
        new(-1, 0, -1),
        new(0, 1, 1),
        new(0, -1, 1),
        new(0, 1, -1),
        new(0, -1, -1),
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Gradient(Vector3 p, int seed)
    {
        var x0 = (int)MathF.Floor(p.X);
        var y0 = (int)MathF.Floor(p.Y);
        var z0 = (int)MathF.Floor(p.Z);
        var fx = p.X - x0;
        var fy = p.Y - y0;
        var fz = p.Z - z0;
        var u = Fade(fx);
        var v = Fade(fy);
        var w = Fade(fz);
        // The hash mixes seed, x, y and z in turn, so the eight corners share their first steps.
        var h = (uint)seed * 0x9E3779B1u;
        var hx0 = MixX(h, x0);
        var hx1 = MixX(h, x0 + 1);
        var h00 = MixY(hx0, y0);
        var h10 = MixY(hx1, y0);
        var h01 = MixY(hx0, y0 + 1);
        var h11 = MixY(hx1, y0 + 1);
        var x00 = Lerp(Dot(MixZ(h00, z0), fx, fy, fz), Dot(MixZ(h10, z0), fx - 1, fy, fz), u);
        var x10 = Lerp(
            Dot(MixZ(h01, z0), fx, fy - 1, fz),
            Dot(MixZ(h11, z0), fx - 1, fy - 1, fz),
            u
        );
        var x01 = Lerp(
            Dot(MixZ(h00, z0 + 1), fx, fy, fz - 1),
            Dot(MixZ(h10, z0 + 1), fx - 1, fy, fz - 1),
            u
        );
        var x11 = Lerp(
            Dot(MixZ(h01, z0 + 1), fx, fy - 1, fz - 1),
            Dot(MixZ(h11, z0 + 1), fx - 1, fy - 1, fz - 1),
            u
        );
        // Gradient noise on the twelve edge directions stays within about -1..1.
        return Lerp(Lerp(x00, x10, v), Lerp(x01, x11, v), w);
    }

    private static float Dot(uint hash, float dx, float dy, float dz)
    {
        var edge = Edges[hash % 12];
        return edge.X * dx + edge.Y * dy + edge.Z * dz;
    }

    private static uint MixX(uint h, int x)
    {
        h ^= (uint)x * 0x85EBCA77u;
        return (h << 13 | h >> 19) * 0xC2B2AE3Du;
    }

    private static uint MixY(uint h, int y)
    {
        h ^= (uint)y * 0x27D4EB2Fu;
        return (h << 13 | h >> 19) * 0x165667B1u;
    }

    private static uint MixZ(uint h, int z)
    {
        h ^= (uint)z * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return h;
    }

    internal static uint Hash(int seed, int x, int y, int z) =>
        MixZ(MixY(MixX((uint)seed * 0x9E3779B1u, x), y), z);

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
