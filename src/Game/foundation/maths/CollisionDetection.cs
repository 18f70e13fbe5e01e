/*
 * Answers yes-or-no overlap questions about flat shapes, holding no state. Rectangles are first
 * turned into four corners by CalculateBounds, and the tests then work on the corners alone. The
 * circle test joins the point-in-rectangle check with a segment check along each side, while the
 * ellipse test works from centre and size directly.
 */
using System.Numerics;

namespace Tarvik.Extensions;

/// <summary>2D hit tests of rotated rectangles, ellipses and circles; angles in degrees unless said.</summary>
public static class CollisionDetection
{
    /// <summary>
    /// At zero rotation, with y up, the corners run top left, top right, bottom right, bottom left.
    /// Callers depend on this order: corners 1 and 3 must be neighbours of corner 0, and
    /// consecutive corners must share a side.
    /// </summary>
    public static Vector2[] CalculateBounds(
        Vector2 center,
        float width,
        float height,
        float rotation
    )
    {
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        Vector2[] local =
        [
            new(-width / 2, height / 2),
            new(width / 2, height / 2),
            new(width / 2, -height / 2),
            new(-width / 2, -height / 2),
        ];
        for (var i = 0; i < local.Length; i++)
        {
            var p = local[i];
            local[i] = center + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return local;
    }

    /// <summary>Edges count as inside.</summary>
    public static bool IsPointInRectangle(Vector2 circleCenter, Vector2[] bounds)
    {
        var a = bounds[0];
        var ab = a - bounds[1];
        var ad = a - bounds[3];
        var ap = a - circleCenter;
        var onAb = Vector2.Dot(ap, ab);
        var onAd = Vector2.Dot(ap, ad);
        // Comparing each projection with the squared side length avoids a division. For a 4 by 2
        // rectangle at the origin, point (1, 0) gives 12 within 0 to 16 and 2 within 0 to 4, so it
        // is inside.
        return onAb >= 0 && onAb <= ab.LengthSquared() && onAd >= 0 && onAd <= ad.LengthSquared();
    }

    public static bool TestPointRectangle(
        Vector2 point,
        Vector2 rectCenter,
        float rectWidth,
        float rectHeight,
        float rectAngle
    ) => IsPointInRectangle(point, CalculateBounds(rectCenter, rectWidth, rectHeight, rectAngle));

    public static bool TestPointEllipse(
        Vector2 point,
        Vector2 rectCenter,
        float rectWidth,
        float rectHeight,
        float rectAngle
    )
    {
        var (sin, cos) = MathF.SinCos(rectAngle * MathF.PI / 180f);
        var d = point - rectCenter;
        // Turns the offset back by the angle, into the ellipse's own axes. The sign of v comes out
        // flipped, which squaring cancels.
        var u = d.X * cos + d.Y * sin;
        var v = d.X * sin - d.Y * cos;
        var a = rectWidth / 2;
        var b = rectHeight / 2;
        return u * u / (a * a) + v * v / (b * b) <= 1;
    }

    public static bool IsLineIntersectCircle(Vector2 center, float radius, Vector2 p1, Vector2 p2)
    {
        if (Vector2.Distance(p1, center) <= radius || Vector2.Distance(p2, center) <= radius)
            return true;
        var line = p2 - p1;
        var lengthSquared = line.LengthSquared();
        // A zero-length segment is a single point, already tested above, and would divide by zero
        // below.
        if (lengthSquared == 0)
            return false;
        // The foot of the perpendicular on the endless line, which may lie beyond either end.
        var q = p1 + line * (Vector2.Dot(center - p1, line) / lengthSquared);
        var along = Vector2.Distance(p1, q) + Vector2.Distance(q, p2);
        var whole = Vector2.Distance(p1, p2);
        var tolerance = MathF.Max(1e-6f * MathF.Max(along, whole), float.Epsilon * 8);
        // The foot is on the segment only if its distances to both ends add up to the whole
        // length. From (0, 0) to (4, 0), a foot at (6, 0) gives 6 + 2 against 4 and is rejected.
        return MathF.Abs(along - whole) < tolerance && Vector2.Distance(q, center) <= radius;
    }

    public static bool TestCircleRectangle(
        Vector2 circleCenter,
        float circleRadius,
        Vector2 rectCenter,
        float rectWidth,
        float rectHeight,
        float rectAngle
    )
    {
        var bounds = CalculateBounds(rectCenter, rectWidth, rectHeight, rectAngle);
        // Needed for a small circle wholly inside, which touches no side.
        if (IsPointInRectangle(circleCenter, bounds))
            return true;
        for (var i = 0; i < 4; i++)
        {
            if (IsLineIntersectCircle(circleCenter, circleRadius, bounds[i], bounds[(i + 1) % 4]))
                return true;
        }
        return false;
    }

    public static bool TestLineCircle(
        Vector2 linePoint1,
        Vector2 linePoint2,
        Vector2 circleCenter,
        float circleRadius
    ) => IsLineIntersectCircle(circleCenter, circleRadius, linePoint1, linePoint2);

    /// <summary>The angle in radians; (x, y) is an offset from the centre.</summary>
    public static Vector2 RotatePoint(Vector2 center, float x, float y, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return center + new Vector2(x * cos - y * sin, x * sin + y * cos);
    }
}
