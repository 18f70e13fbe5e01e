/*
 * Builds a ribbon mesh along a spline through the added points. Populate has Sample turn the
 * points into a dense polyline, measures its length, then walks it, placing a left and a right
 * vertex at each sample and joining them to the previous pair with two triangles. The walk stops
 * where EndRatio of the length is reached. Changes to points or to the ratio only mark the
 * vertices dirty; the curve is worked out again in Populate.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// A smooth line through points (a Catmull-Rom spline), each with its own width, drawn up to
/// <see cref="EndRatio"/> of its length: a path that fills in.
/// </summary>
public sealed class UILine : Graphic
{
    private readonly List<Vector2> points = [];
    /// <summary>
    /// Parallel to points, as sampleWidths is to samples; add and clear them together.
    /// </summary>
    private readonly List<float> widths = [];
    private readonly List<Vector2> samples = [];
    private readonly List<float> sampleWidths = [];
    private float endRatio = 1f;

    /// <summary>Curve pieces between two points.</summary>
    public int Subdivisions { get; init; } = 12;

    public int PointCount => points.Count;

    public float EndRatio
    {
        get => endRatio;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            // An unchanged ratio, after clamping, costs no rebuild, so it can be set every frame.
            if (endRatio == value)
                return;
            endRatio = value;
            SetVerticesDirty();
        }
    }

    public void AddPoint(Vector2 localPosition, float width = 8f)
    {
        points.Add(localPosition);
        widths.Add(width);
        SetVerticesDirty();
    }

    /// <summary>Moves point <paramref name="index"/>, keeping its width.</summary>
    public void SetPoint(int index, Vector2 localPosition)
    {
        points[index] = localPosition;
        SetVerticesDirty();
    }

    public Vector2 GetPoint(int index) => points[index];

    public void ClearPoints()
    {
        points.Clear();
        widths.Clear();
        SetVerticesDirty();
    }

    /// <summary>Point <paramref name="index"/> in the world.</summary>
    public Vector3 WorldPoint(int index) =>
        RectTransform.TransformPoint(new Vector3(points[index], 0));

    protected override void Populate(UIMesh mesh, Rect rect)
    {
        if (points.Count < 2 || endRatio <= 0)
            return;
        Sample();
        var total = 0f;
        for (var i = 1; i < samples.Count; i++)
            total += Vector2.Distance(samples[i - 1], samples[i]);
        var wanted = total * endRatio;
        var uv = UISprites.White.Uv(new Vector2(0.5f));
        var travelled = 0f;
        var previousLeft = -1;
        var previousRight = -1;
        for (var i = 0; i < samples.Count; i++)
        {
            var p = samples[i];
            var w = sampleWidths[i];
            if (i > 0)
            {
                var length = Vector2.Distance(samples[i - 1], p);
                // With 25 wanted and pieces of 10, the third piece starts at 20 and passes the
                // mark, so t is 0.5 and both position and width stop halfway along it.
                if (travelled + length >= wanted)
                {
                    // The line ends inside this piece.
                    var t = length > 0 ? (wanted - travelled) / length : 0;
                    p = Vector2.Lerp(samples[i - 1], p, t);
                    w = sampleWidths[i - 1] + (w - sampleWidths[i - 1]) * t;
                    travelled = wanted;
                }
                else
                    travelled += length;
            }
            var tangent = i == 0 ? samples[1] - samples[0] : p - samples[i - 1];
            // Coinciding samples have no direction, and normalizing a zero vector would put NaN
            // into the vertices.
            if (tangent.LengthSquared() < 1e-8f)
                tangent = Vector2.UnitX;
            var normal = Vector2.Normalize(new Vector2(-tangent.Y, tangent.X)) * (w * 0.5f);
            var left = mesh.AddVertex(p + normal, uv, Color);
            var right = mesh.AddVertex(p - normal, uv, Color);
            if (previousLeft >= 0)
            {
                mesh.AddTriangle(previousLeft, left, right);
                mesh.AddTriangle(previousLeft, right, previousRight);
            }
            previousLeft = left;
            previousRight = right;
            // Setting travelled to wanted above ends the walk here, after the cut end has been
            // joined on.
            if (travelled >= wanted)
                break;
        }
    }

    private void Sample()
    {
        samples.Clear();
        sampleWidths.Clear();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            // The first and last pieces lack an outer neighbour, so the end point stands in for
            // it.
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            // t stops short of 1 because the next piece begins at that very point; only the last
            // point must be added after the loops. Three points at 12 subdivisions give 25
            // samples.
            for (var s = 0; s < Subdivisions; s++)
            {
                var t = s / (float)Subdivisions;
                samples.Add(CatmullRom(p0, p1, p2, p3, t));
                sampleWidths.Add(widths[i] + (widths[i + 1] - widths[i]) * t);
            }
        }
        samples.Add(points[^1]);
        sampleWidths.Add(widths[^1]);
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, so the line passes through its points; p0 and p3 only
    /// shape the bend.
    /// </summary>
    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f
            * (
                2 * p1
                + (p2 - p0) * t
                + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2
                + (3 * p1 - p0 - 3 * p2 + p3) * t3
            );
    }
}
