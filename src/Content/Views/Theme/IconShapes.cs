/*
 * Gives the distance from a point to an icon's outline, which Icons samples at pixel centres and
 * turns into alpha. Distance picks the icon's formula, built from the primitives Disc, Box, Stroke
 * and Polygon and joined or cut with Union and Minus. The order of cuts and joins matters, as a
 * Minus bites only into what was joined before it. Nothing here keeps state, so Icons can sample
 * many icons in parallel.
 */
using System.Numerics;

namespace Cordon.Content.Views;

/// <summary>
/// The icons as signed distance fields over a square from -1 to 1 (y up): negative inside. Made of
/// discs, rounded boxes, strokes and polygons, so they stay clean at any size they are baked at.
/// </summary>
internal static class IconShapes
{
    /// <summary>
    /// Subtracting a constant from a shape moves its outline outwards and rounds its corners, as
    /// the 0.08 does for Play. An icon without an arm gets 1 everywhere, which counts as outside,
    /// so its cell bakes fully transparent.
    /// </summary>
    public static float Distance(Icon icon, Vector2 p) =>
        icon switch
        {
            Icon.Skull => Skull(p),
            Icon.Coin => Coin(p),
            Icon.Gun => Gun(p),
            Icon.Lock => Lock(p),
            Icon.Gear => Gear(p),
            Icon.Play => Polygon(p, [new(-0.42f, -0.62f), new(0.66f, 0f), new(-0.42f, 0.62f)])
                - 0.08f,
            Icon.Star => Star(p),
            Icon.Cross => Stroke(p, 0.13f, new(-0.55f, -0.55f), new(0.55f, 0.55f))
                .Union(Stroke(p, 0.13f, new(-0.55f, 0.55f), new(0.55f, -0.55f))),
            Icon.Back => Stroke(p, 0.12f, new(-0.52f, 0), new(0.6f, 0))
                .Union(Stroke(p, 0.12f, new(-0.06f, 0.5f), new(-0.58f, 0f), new(-0.06f, -0.5f))),
            Icon.Check => Stroke(
                p,
                0.14f,
                new(-0.62f, 0.02f),
                new(-0.2f, -0.42f),
                new(0.62f, 0.44f)
            ),
            Icon.Scope => Scope(p),
            Icon.Reload => Reload(p),
            Icon.Pause => Box(p, new(-0.26f, 0), new(0.13f, 0.56f), 0.05f)
                .Union(Box(p, new(0.26f, 0), new(0.13f, 0.56f), 0.05f)),
            _ => 1f,
        };

    // A ring with four ticks pointing in and a dot: the aim of a sight.
    private static float Scope(Vector2 p)
    {
        // The absolute value folds a circle's distance into a band: 0.58 plus or minus 0.09 is
        // inked, from 0.49 to 0.67.
        var ring = MathF.Abs(Vector2.Distance(p, Vector2.Zero) - 0.58f) - 0.09f;
        var ticks = Stroke(p, 0.08f, new(0, 0.92f), new(0, 0.34f))
            .Union(Stroke(p, 0.08f, new(0, -0.92f), new(0, -0.34f)))
            .Union(Stroke(p, 0.08f, new(0.92f, 0), new(0.34f, 0)))
            .Union(Stroke(p, 0.08f, new(-0.92f, 0), new(-0.34f, 0)));
        return ring.Union(ticks).Union(Disc(p, Vector2.Zero, 0.1f));
    }

    // A cartridge standing in three quarters of a ring with an arrow head at its open end. The ring
    // is wide so the round inside keeps its point, its case and its rim apart at a button's size,
    // and turned so the head sits at the upper right, clear of the bullet's point.
    private static float Reload(Vector2 p)
    {
        const float radius = 0.82f;
        var turn = MathF.Sqrt(0.5f);
        // Turns the point 45 degrees counter-clockwise, so what is drawn in q appears 45 degrees
        // clockwise. The head's centre line at q (0, 0.82) lands at p (0.58, 0.58), the upper
        // right. The cartridge takes p and stays upright.
        var q = new Vector2(p.X - p.Y, p.X + p.Y) * turn;
        var ring = MathF.Abs(q.Length() - radius) - 0.075f;
        // A wedge from about 9.5 to 80.5 degrees in q. Its outer corners lie well past the ring's
        // edge at 0.895, so the cut goes right through.
        var gap = Polygon(q, [new(0, 0), new(1.2f, 0.2f), new(1.2f, 1.2f), new(0.2f, 1.2f)]);
        var head =
            Polygon(
                q,
                [new(-0.04f, radius + 0.25f), new(-0.04f, radius - 0.25f), new(0.32f, radius)]
            ) - 0.02f;
        // The gap is cut before the head is joined, because the head's tip reaches into the wedge
        // and would be cut away too.
        return ring.Minus(gap).Union(head).Union(Cartridge(p));
    }

    // Upright, its bullet parted from the case by a hair so the point reads as a point.
    private static float Cartridge(Vector2 p)
    {
        var rim = Box(p, new(0, -0.52f), new(0.2f, 0.06f), 0.02f);
        var body = Box(p, new(0, -0.19f), new(0.15f, 0.31f), 0.03f);
        // The case ends at -0.19 + 0.31 = 0.12 and the bullet, grown by 0.01, begins at 0.17. That
        // gap of 0.05 is about three pixels in a 128-pixel cell.
        var bullet =
            Polygon(
                p,
                [
                    new(-0.14f, 0.18f),
                    new(0.14f, 0.18f),
                    new(0.13f, 0.3f),
                    new(0.1f, 0.42f),
                    new(0.05f, 0.52f),
                    new(0f, 0.57f),
                    new(-0.05f, 0.52f),
                    new(-0.1f, 0.42f),
                    new(-0.13f, 0.3f),
                ]
            ) - 0.01f;
        return rim.Union(body).Union(bullet);
    }

    private static float Skull(Vector2 p)
    {
        var head = Disc(p, new(0, 0.16f), 0.64f)
            .Union(Box(p, new(0, -0.4f), new(0.36f, 0.26f), 0.1f));
        var eyes = Disc(p, new(-0.25f, 0.06f), 0.18f).Union(Disc(p, new(0.25f, 0.06f), 0.18f));
        var nose = Polygon(p, [new(0, -0.1f), new(0.09f, -0.28f), new(-0.09f, -0.28f)]);
        // The slits reach down to -0.69, past the jaw's edge at -0.66, so they open at the bottom
        // instead of ending as holes.
        var teeth = Box(p, new(-0.12f, -0.56f), new(0.025f, 0.13f), 0)
            .Union(Box(p, new(0.12f, -0.56f), new(0.025f, 0.13f), 0))
            .Union(Box(p, new(0f, -0.56f), new(0.025f, 0.13f), 0));
        return head.Minus(eyes).Minus(nose).Minus(teeth);
    }

    private static float Coin(Vector2 p)
    {
        var disc = Disc(p, Vector2.Zero, 0.84f);
        // A band from 0.545 to 0.655 that is cut out of the disc, as is the mark, so both show as
        // transparent grooves.
        var rim = MathF.Abs(p.Length() - 0.6f) - 0.055f;
        var mark = Box(p, Vector2.Zero, new(0.11f, 0.3f), 0.05f);
        return disc.Minus(rim).Minus(mark);
    }

    private static float Gun(Vector2 p)
    {
        var slide = Box(p, new(0.02f, 0.26f), new(0.72f, 0.17f), 0.05f);
        var muzzle = Box(p, new(0.76f, 0.3f), new(0.06f, 0.08f), 0.02f);
        var grip =
            Polygon(
                p,
                [new(-0.62f, 0.12f), new(-0.2f, 0.12f), new(-0.3f, -0.7f), new(-0.74f, -0.64f)]
            ) - 0.04f;
        // Both ends lie just below the slide's lower edge at 0.09, and the stroke's half width of
        // 0.05 carries them into it.
        var guard = Stroke(
            p,
            0.05f,
            new(-0.2f, 0.05f),
            new(-0.16f, -0.2f),
            new(0.14f, -0.2f),
            new(0.2f, 0.08f)
        );
        var sight = Box(p, new(0.58f, 0.46f), new(0.05f, 0.05f), 0);
        return slide.Union(muzzle).Union(grip).Union(guard).Union(sight);
    }

    private static float Lock(Vector2 p)
    {
        var body = Box(p, new(0, -0.3f), new(0.56f, 0.42f), 0.12f);
        // Two legs rise out of the body to y 0.3, where a half ring of radius 0.34 joins them.
        // Below that height the ring yields 1, or its lower half would show too.
        var shackle = Stroke(p, 0.11f, new(-0.34f, 0f), new(-0.34f, 0.3f))
            .Union(Stroke(p, 0.11f, new(0.34f, 0f), new(0.34f, 0.3f)))
            .Union(p.Y > 0.3f ? MathF.Abs(Vector2.Distance(p, new(0, 0.3f)) - 0.34f) - 0.11f : 1f);
        var hole = Disc(p, new(0, -0.22f), 0.11f)
            .Union(Box(p, new(0, -0.42f), new(0.045f, 0.14f), 0.02f));
        return body.Union(shackle).Minus(hole);
    }

    private static float Gear(Vector2 p)
    {
        var angle = MathF.Atan2(p.Y, p.X);
        // The cosine peaks eight times a turn, giving eight teeth. Multiplying by 2.4 before the
        // clamp flattens tops and valleys and steepens the flanks; the result runs from 0 to 1, so
        // the radius swings between 0.6 and 0.8.
        var tooth = Math.Clamp(MathF.Cos(angle * 8) * 2.4f, -1f, 1f) * 0.5f + 0.5f;
        var outer = p.Length() - (0.6f + 0.2f * tooth);
        // The factor leaves the zero line, and so the outline, in place; it only widens the soft
        // edge a little.
        return (outer * 0.85f).Minus(Disc(p, Vector2.Zero, 0.26f));
    }

    private static float Star(Vector2 p)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees, alternating tips at 0.9 with notches at
            // 0.38. The 0.06 is scaled by r as well: the top tip lands at 0.94 * 0.9 = 0.846.
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 0.9f : 0.38f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a) - 0.06f) * r;
        }
        return Polygon(p, points) - 0.05f;
    }

    private static float Union(this float a, float b) => MathF.Min(a, b);

    /// <summary>
    /// Inside a and outside b: with a = -0.3 and b = -0.1 the result is 0.1, so the point is cut
    /// away.
    /// </summary>
    private static float Minus(this float a, float b) => MathF.Max(a, -b);

    private static float Disc(Vector2 p, Vector2 centre, float radius) =>
        Vector2.Distance(p, centre) - radius;

    /// <summary>
    /// The half size includes the rounding, so the radius must not exceed its smaller side. At the
    /// centre of a Pause bar, d is (-0.08, -0.51) and the result -0.08 - 0.05 = -0.13, the distance
    /// to the nearest side.
    /// </summary>
    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var d = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius;
    }

    /// <summary>A line through the points, <paramref name="half"/> thick on each side, with round ends.</summary>
    private static float Stroke(Vector2 p, float half, params ReadOnlySpan<Vector2> points)
    {
        // With fewer than two points this value stays, and the stroke is nowhere.
        var best = float.MaxValue;
        for (var i = 0; i + 1 < points.Length; i++)
            best = MathF.Min(best, Segment(p, points[i], points[i + 1]));
        return best - half;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp keeps the nearest point on the segment, which gives strokes their round ends.
        // The two points must differ, as the division is by their squared distance.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Distance to a closed polygon, negative inside (by crossings, so any winding works).</summary>
    private static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        // Distances stay squared until the end, so one square root serves all edges. The polygon
        // needs at least one point.
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Counts edges crossed by a ray to the right; an odd count means inside. A level edge
            // has both ends on the same side and fails the first test, so the division never meets
            // a zero height.
            if (
                (v[i].Y > p.Y) != (v[j].Y > p.Y)
                && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X
            )
                inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    }
}
