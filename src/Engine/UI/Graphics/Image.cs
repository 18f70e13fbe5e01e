/*
 * Builds the mesh of a textured rectangle, whole, nine-sliced or cut down to a fraction of itself.
 * Property setters go through Set, which marks the mesh dirty only on a real change; the base
 * class then calls Populate when it next emits the graphic, and Populate picks one builder from
 * the type, the fill method and the sprite's border. The builders work in the rectangle's own
 * space and pair each position with a sprite coordinate, so a partial fill crops the picture
 * instead of squeezing it. The tint is left out here, since the base class multiplies it in while
 * emitting.
 */
using System.Numerics;

namespace Cordon.Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>
/// Read only when the image type is Filled.
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, starting at the top.</summary>
    Radial,
}

/// <summary>A sprite drawn plain, nine-sliced or partly filled, tinted by its colour.</summary>
public sealed class Image : Graphic
{
    private Sprite sprite = UISprites.White;
    private ImageType type;
    private FillMethod fillMethod;
    private float fillAmount = 1f;
    private bool fillFromEnd;
    private bool clockwise = true;
    private float borderScale = 1f;
    private bool preserveAspect;

    public Sprite Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    public ImageType Type
    {
        get => type;
        set => Set(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    /// <summary>0..1 of the image that shows when filled.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Clamped before the comparison, so setting 1.5 on a full image changes nothing and
        // rebuilds nothing.
        set => Set(ref fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Linear fills grow from the right (or top) instead of the left (or bottom).</summary>
    public bool FillFromEnd
    {
        get => fillFromEnd;
        set => Set(ref fillFromEnd, value);
    }

    /// <summary>
    /// Direction of a radial sweep; linear fills ignore it, just as a radial fill ignores
    /// FillFromEnd.
    /// </summary>
    public bool Clockwise
    {
        get => clockwise;
        set => Set(ref clockwise, value);
    }

    /// <summary>Screen units per sprite pixel of a sliced border.</summary>
    public float BorderScale
    {
        get => borderScale;
        set => Set(ref borderScale, value);
    }

    /// <summary>A simple image keeps the sprite's proportions, centred in its rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    public override UITexture? MainTexture => sprite.Texture;

    /// <summary>
    /// Every property that shapes the mesh must be set through here, or the base class keeps
    /// drawing the mesh it built before.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    protected override void Populate(UIMesh mesh, Rect rect)
    {
        switch (type)
        {
            // A sliced image whose sprite has no border falls through to the simple case, where
            // PreserveAspect applies again.
            case ImageType.Sliced when sprite.HasBorder:
                PopulateSliced(mesh, rect);
                break;
            case ImageType.Filled when fillMethod == FillMethod.Radial:
                PopulateRadial(mesh, rect);
                break;
            case ImageType.Filled:
                PopulateLinear(mesh, rect);
                break;
            default:
                PopulateSimple(mesh, rect);
                break;
        }
    }

    private void PopulateSimple(UIMesh mesh, Rect rect)
    {
        if (preserveAspect && sprite.Height > 0 && rect.Height > 0)
        {
            var aspect = sprite.Width / sprite.Height;
            // The tighter side decides: a 200x100 sprite (aspect 2) in a 300x100 rectangle becomes
            // 200x100, and in a 100x100 one 100x50.
            var size =
                rect.Width / rect.Height > aspect
                    ? new Vector2(rect.Height * aspect, rect.Height)
                    : new Vector2(rect.Width, rect.Width / aspect);
            rect = new Rect(rect.Center - size * 0.5f, size);
        }
        mesh.AddQuad(rect.Min, rect.Max, sprite.Uv(Vector2.Zero), sprite.Uv(Vector2.One), Color);
    }

    private void PopulateLinear(UIMesh mesh, Rect rect)
    {
        if (fillAmount <= 0)
            return;
        var axis = fillMethod == FillMethod.Horizontal ? 0 : 1;
        // The shown span in 0..1 along the axis: an amount of 0.25 gives 0 to 0.25, or 0.75 to 1
        // from the end.
        var from = fillFromEnd ? 1 - fillAmount : 0;
        var to = fillFromEnd ? 1 : fillAmount;
        var min = axis == 0 ? new Vector2(from, 0) : new Vector2(0, from);
        var max = axis == 0 ? new Vector2(to, 1) : new Vector2(1, to);
        mesh.AddQuad(rect.PointAt(min), rect.PointAt(max), sprite.Uv(min), sprite.Uv(max), Color);
    }

    private void PopulateSliced(UIMesh mesh, Rect rect)
    {
        // X, Y, Z and W are the left, bottom, right and top borders. Each axis squeezes by itself:
        // borders of 30 and 30 in a width of 40 give a factor of 2/3, so 20 each.
        var b = sprite.Border * borderScale;
        // A rectangle smaller than its two borders squeezes them in proportion.
        var sx = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [rect.XMin, rect.XMin + b.X * sx, rect.XMax - b.Z * sx, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b.Y * sy, rect.YMax - b.W * sy, rect.YMax];
        // Sprite coordinates use the unscaled border: BorderScale changes how large the border is
        // drawn, not which pixels it samples.
        var border = sprite.Border;
        Span<float> us = [0, border.X / sprite.Width, 1 - border.Z / sprite.Width, 1];
        Span<float> vs = [0, border.Y / sprite.Height, 1 - border.W / sprite.Height, 1];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // Skips cells without area, such as the middle column once the borders use up the
                // width.
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0)
                    continue;
                mesh.AddQuad(
                    new Vector2(xs[x], ys[y]),
                    new Vector2(xs[x + 1], ys[y + 1]),
                    sprite.Uv(new Vector2(us[x], vs[y])),
                    sprite.Uv(new Vector2(us[x + 1], vs[y + 1])),
                    Color
                );
            }
        }
    }

    private void PopulateRadial(UIMesh mesh, Rect rect)
    {
        if (fillAmount <= 0)
            return;
        // A fan from the centre to points on the rectangle's edge, with a point at every corner it
        // passes, so the filled shape is exactly the rectangle cut by the sweep.
        var centre = mesh.AddVertex(rect.Center, sprite.Uv(new Vector2(0.5f)), Color);
        // A quarter fill of a square, clockwise, takes two steps of 45 degrees: from the top to
        // the top right corner, then to the middle of the right side.
        var sweep = fillAmount * MathF.Tau;
        const float start = MathF.PI / 2;
        var direction = clockwise ? -1f : 1f;
        var previous = EdgeVertex(mesh, rect, start);
        var travelled = 0f;
        while (travelled < sweep)
        {
            var angle = start + direction * travelled;
            var next = NextCornerDistance(rect, angle, direction);
            var step = MathF.Min(next, sweep - travelled);
            // Keeps the loop advancing when a corner lies almost at the current angle; the
            // remaining sweep still caps the step, so it never overshoots the end.
            if (step <= 1e-6f)
                step = MathF.Min(1e-3f, sweep - travelled);
            travelled += step;
            var vertex = EdgeVertex(mesh, rect, start + direction * travelled);
            // Swapping the last two vertices gives triangles the same winding in both directions.
            if (clockwise)
                mesh.AddTriangle(centre, previous, vertex);
            else
                mesh.AddTriangle(centre, vertex, previous);
            previous = vertex;
        }
    }

    private int EdgeVertex(UIMesh mesh, Rect rect, float angle)
    {
        var half = rect.Size * 0.5f;
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Distances along the ray to the vertical and horizontal sides; the nearer one is where it
        // leaves the rectangle. A ray nearly parallel to a side gets a huge distance instead of a
        // division by zero.
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        var p = rect.Center + d * MathF.Min(tx, ty);
        var n = (p - rect.Min) / rect.Size;
        return mesh.AddVertex(p, sprite.Uv(n), Color);
    }

    /// <summary>The angle still to go, in the sweep's direction, before the next corner of the rectangle.</summary>
    private static float NextCornerDistance(Rect rect, float angle, float direction)
    {
        var half = rect.Size * 0.5f;
        var best = float.MaxValue;
        Span<float> corners =
        [
            MathF.Atan2(half.Y, half.X),
            MathF.Atan2(half.Y, -half.X),
            MathF.Atan2(-half.Y, -half.X),
            MathF.Atan2(-half.Y, half.X),
        ];
        foreach (var corner in corners)
        {
            var delta = (corner - angle) * direction;
            // The remainder keeps its sign, so a corner already behind comes out negative and one
            // added turn puts it ahead. The small threshold also sends the corner just reached a
            // full turn away, so the sweep moves on to the next.
            delta %= MathF.Tau;
            if (delta <= 1e-5f)
                delta += MathF.Tau;
            best = MathF.Min(best, delta);
        }
        return best;
    }
}
