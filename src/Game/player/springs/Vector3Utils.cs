using System.Numerics;
using Cordon.Engine.Maths;

namespace Vantor;

public static class Vector3Utils
{
    /// <summary>
    /// Shakes each axis by up to its jitter: c - 2|c r| with r in [0, j], so a positive value may
    /// shrink or flip while a negative one only grows. Jitter 0 leaves the axis alone.
    /// </summary>
    public static Vector3 JitterVector(Vector3 v, float jx, float jy, float jz) =>
        new(Jitter(v.X, jx), Jitter(v.Y, jy), Jitter(v.Z, jz));

    private static float Jitter(float value, float jitter) =>
        jitter == 0f ? value : value - 2f * MathF.Abs(value * Rng.Range(0f, jitter));
}
