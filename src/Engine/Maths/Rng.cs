/*
 * Gives static access to the current runtime's generator and builds random vectors and rotations
 * from it. Every draw advances that one sequence, so adding, removing or reordering calls changes
 * the values that later callers get.
 */
using System.Numerics;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Maths;

/// <summary>The random numbers of the runtime on this thread; the host seeds them.</summary>
public static class Rng
{
    /// <summary>
    /// Looked up at each draw and not cached, so draws follow whichever runtime is current.
    /// </summary>
    private static RandomSource Source => Runtime.Current.Random;

    /// <summary>0..1, both ends included.</summary>
    public static float Value => Source.Value;

    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>min..max-1.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    public static Vector3 InsideUnitSphere
    {
        get
        {
            // Points in the cube outside the sphere are redrawn, which keeps the spread even;
            // about 52% are kept, so the number of draws varies.
            while (true)
            {
                var v = new Vector3(
                    Source.Range(-1f, 1f),
                    Source.Range(-1f, 1f),
                    Source.Range(-1f, 1f)
                );
                if (v.LengthSquared() <= 1f)
                    return v;
            }
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Source.Range(-1f, 1f), Source.Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                    return v;
            }
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = InsideUnitSphere;
                var length = v.Length();
                // A point too near the centre is redrawn, as dividing by its tiny length would be
                // unreliable.
                if (length > 1e-4f)
                    return v / length;
            }
        }
    }

    public static Quaternion Rotation =>
        Maths.Rotation.Euler(
            Source.Range(0f, 360f),
            Source.Range(0f, 360f),
            Source.Range(0f, 360f)
        );
}
