/*
 * Scores how far a point lies from a weighted set of planes without keeping the planes themselves.
 * `Plane` turns one plane into matrix terms, `Add` sums sets term by term, and `Error` and
 * `TryMinimum` read the sum. A default value is the empty set, which costs nothing anywhere.
 */
using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>The summed squared distance to a set of planes, as the ten terms of a symmetric 4x4 matrix.</summary>
internal struct Quadric
{
    private double a2,
        ab,
        ac,
        ad,
        b2,
        bc,
        bd,
        c2,
        cd,
        d2;

    /// <summary>
    /// `normal` must be of unit length, or the error grows by its squared length.
    /// </summary>
    public static Quadric Plane(Vector3 normal, Vector3 point, double weight)
    {
        double a = normal.X,
            b = normal.Y,
            c = normal.Z;
        // Puts `point` on the plane: normal (0,0,1) through z = 2 gives d = -2, so z = 5 costs 25
        // - 20 + 4 = 9.
        var d = -(a * point.X + b * point.Y + c * point.Z);
        return new Quadric
        {
            a2 = weight * a * a,
            ab = weight * a * b,
            ac = weight * a * c,
            ad = weight * a * d,
            b2 = weight * b * b,
            bc = weight * b * c,
            bd = weight * b * d,
            c2 = weight * c * c,
            cd = weight * c * d,
            d2 = weight * d * d,
        };
    }

    public void Add(in Quadric other)
    {
        a2 += other.a2;
        ab += other.ab;
        ac += other.ac;
        ad += other.ad;
        b2 += other.b2;
        bc += other.bc;
        bd += other.bd;
        c2 += other.c2;
        cd += other.cd;
        d2 += other.d2;
    }

    /// <summary>
    /// Rounding can take a near-zero result slightly below zero.
    /// </summary>
    public readonly double Error(Vector3 p)
    {
        double x = p.X,
            y = p.Y,
            z = p.Z;
        return a2 * x * x
            + 2 * ab * x * y
            + 2 * ac * x * z
            + 2 * ad * x
            + b2 * y * y
            + 2 * bc * y * z
            + 2 * bd * y
            + c2 * z * z
            + 2 * cd * z
            + d2;
    }

    /// <summary>The point of least error, unless the planes leave it undecided (flat or along a crease).</summary>
    public readonly bool TryMinimum(out Vector3 point)
    {
        var det = a2 * (b2 * c2 - bc * bc) - ab * (ab * c2 - bc * ac) + ac * (ab * bc - b2 * ac);
        // The determinant is cubic in the terms, and so is scale * sqrt(scale), so weights don't
        // sway the test; 1e-30 catches the all-zero matrix.
        var scale = a2 * a2 + b2 * b2 + c2 * c2;
        if (Math.Abs(det) < 1e-9 * scale * Math.Sqrt(scale) + 1e-30)
        {
            point = default;
            return false;
        }
        // Cramer's rule on the zero gradient: each coordinate swaps its own column for (ad, bd,
        // cd).
        var x =
            -(ad * (b2 * c2 - bc * bc) - ab * (bd * c2 - bc * cd) + ac * (bd * bc - b2 * cd)) / det;
        var y =
            -(a2 * (bd * c2 - cd * bc) - ad * (ab * c2 - bc * ac) + ac * (ab * cd - bd * ac)) / det;
        var z =
            -(a2 * (b2 * cd - bc * bd) - ab * (ab * cd - bd * ac) + ad * (ab * bc - b2 * ac)) / det;
        point = new Vector3((float)x, (float)y, (float)z);
        // One infinite or NaN coordinate spoils the sum; `point` is still set then, so check the
        // result first.
        return float.IsFinite(point.X + point.Y + point.Z);
    }
}
