using System.Numerics;
using Cordon.Engine.Particles;

namespace Cordon.Desktop.Rendering.Effects;

/// <summary>
/// Turns particles, trail points and halos into world-space quads facing the camera, four
/// corners each (0,1,2 and 0,2,3), texture row 0 at the top. Pure arithmetic into a span. A
/// quad samples the tile <c>rect</c> of its texture (left, top, right, bottom), and is
/// <c>added</c> to what lies behind it or covers it.
/// </summary>
internal readonly struct EffectQuads(Vector3 eye, Vector3 right, Vector3 up)
{
    public Vector3 Eye => eye;

    /// <summary>Below this a direction is taken for none (a spark flying straight at the eye).</summary>
    private const float Tiny = 1e-10f;

    /// <summary>The whole texture.</summary>
    public static readonly Vector4 Whole = new(0f, 0f, 1f, 1f);

    public void Billboard(
        Span<EffectVertex> quad,
        Vector3 center,
        float size,
        float degrees,
        Vector4 color,
        Vector4 rect,
        float added
    )
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var half = size * 0.5f;
        var across = (right * cos + up * sin) * half;
        var along = (up * cos - right * sin) * half;
        Corners(
            quad,
            center - across - along,
            center - across + along,
            center + across + along,
            center + across - along,
            color,
            rect,
            added
        );
    }

    /// <summary>A quad from its bottom left corner round to its bottom right, the tile laid on it upright.</summary>
    private static void Corners(
        Span<EffectVertex> quad,
        Vector3 bottomLeft,
        Vector3 topLeft,
        Vector3 topRight,
        Vector3 bottomRight,
        Vector4 color,
        Vector4 rect,
        float added
    )
    {
        quad[0] = new EffectVertex(bottomLeft, new Vector2(rect.X, rect.W), color, added);
        quad[1] = new EffectVertex(topLeft, new Vector2(rect.X, rect.Y), color, added);
        quad[2] = new EffectVertex(topRight, new Vector2(rect.Z, rect.Y), color, added);
        quad[3] = new EffectVertex(bottomRight, new Vector2(rect.Z, rect.W), color, added);
    }

    /// <summary>Drawn back from the particle along its flight, its head at the particle.</summary>
    public void Stretched(
        Span<EffectVertex> quad,
        Vector3 head,
        Vector3 velocity,
        float size,
        float lengthScale,
        float speedScale,
        Vector4 color,
        Vector4 rect,
        float added
    )
    {
        var speed = velocity.Length();
        var side = speed > 1e-5f ? Vector3.Cross(velocity / speed, eye - head) : Vector3.Zero;
        if (side.LengthSquared() < Tiny)
        {
            Billboard(quad, head, size, 0f, color, rect, added);
            return;
        }
        side = Vector3.Normalize(side) * (size * 0.5f);
        var tail = head - velocity / speed * (size * lengthScale + speed * speedScale);
        Corners(quad, tail - side, head - side, head + side, tail + side, color, rect, added);
    }

    /// <summary>
    /// The ribbon's segment from point <paramref name="index"/> to the next, turned about its own
    /// line to face the eye. Without a texture of its own only its width is sampled (u held at
    /// the middle), so the ribbon is soft at its sides and not at its ends.
    /// </summary>
    public void TrailSegment(
        Span<EffectVertex> quad,
        Trail trail,
        int index,
        bool textured,
        float added
    )
    {
        var points = trail.Points;
        var last = points.Length - 1;
        var from = index;
        var to = index + 1;
        var alongFrom = 1f - (float)from / last;
        var alongTo = 1f - (float)to / last;
        var sideFrom = Side(points, from, trail.WidthAt(alongFrom));
        var sideTo = Side(points, to, trail.WidthAt(alongTo));
        var colorFrom = trail.ColorAt(alongFrom);
        var colorTo = trail.ColorAt(alongTo);
        float uFrom = textured ? alongFrom : 0.5f,
            uTo = textured ? alongTo : 0.5f;
        quad[0] = new EffectVertex(
            points[from] - sideFrom,
            new Vector2(uFrom, 1),
            colorFrom,
            added
        );
        quad[1] = new EffectVertex(
            points[from] + sideFrom,
            new Vector2(uFrom, 0),
            colorFrom,
            added
        );
        quad[2] = new EffectVertex(points[to] + sideTo, new Vector2(uTo, 0), colorTo, added);
        quad[3] = new EffectVertex(points[to] - sideTo, new Vector2(uTo, 1), colorTo, added);
    }

    /// <summary>
    /// Half the width across the ribbon at a point, square to its line and to the eye. On a frame
    /// that drops a point the head stands twice at the end, so neighbours are looked for further
    /// out until they are apart.
    /// </summary>
    private Vector3 Side(ReadOnlySpan<Vector3> points, int i, float width)
    {
        var last = points.Length - 1;
        var before = Math.Max(i - 1, 0);
        var after = Math.Min(i + 1, last);
        var line = points[after] - points[before];
        while (line.LengthSquared() < Tiny && (before > 0 || after < last))
        {
            before = Math.Max(before - 1, 0);
            after = Math.Min(after + 1, last);
            line = points[after] - points[before];
        }
        var side = Vector3.Cross(line, eye - points[i]);
        var length = side.LengthSquared();
        return length < Tiny ? Vector3.Zero : side * (width * 0.5f / MathF.Sqrt(length));
    }

    /// <summary>A halo drawn <paramref name="pull"/> towards the eye, never past half the way.</summary>
    public void Halo(Span<EffectVertex> quad, Vector3 center, float size, float pull, Vector4 color)
    {
        var toEye = eye - center;
        var distance = toEye.Length();
        if (distance > 1e-5f)
            center += toEye / distance * MathF.Min(pull, distance * 0.5f);
        Billboard(quad, center, size, 0f, color, Whole, added: 1f);
    }
}
