using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// A signed distance field: negative inside, positive outside, about a metre per metre near the
/// surface. Shapes are immutable; each operator returns a new shape around the old ones, so a model
/// reads as a description of the thing it makes.
/// </summary>
public abstract class Shape
{
    /// <summary>A box that holds every point where the distance is zero or less.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The most the distance can change per metre; 1 for exact fields.</summary>
    public virtual float Steepness => 1f;

    public float Distance(Vector3 point) => Sample(point, out _);

    /// <summary>The distance at a point, and the material of the nearest surface.</summary>
    /// <remarks>
    /// Overrides are compiled fully at their first call: a first launch meshes while the rest of
    /// the game is still being compiled, and the quick first compile ran these calls, made millions
    /// of times a model, for seconds before the optimised one took over.
    /// </remarks>
    public abstract float Sample(Vector3 point, out Material material);

    /// <summary>
    /// The distance at each of a few points (a cube of grid corners at most: each level of the
    /// tree keeps its working on the stack), the very numbers <see cref="Distance"/> gives one by
    /// one. Meshing reads corners and probes in small groups; walking the tree once for the group
    /// leaves the blends, moves and paints one call each instead of one a point.
    /// </summary>
    public virtual void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        for (var i = 0; i < points.Length; i++)
            distances[i] = Sample(points[i], out _);
    }

    /// <summary>
    /// A shape that agrees with this one wherever the distance is under `margin` inside `region`,
    /// with every part that cannot reach the region left out. Meshing evaluates these per block.
    /// </summary>
    internal abstract Shape Prune(Bounds region, float margin);

    internal abstract void Describe(RecipeKey key);

    /// <summary>The outward direction at a point, by central differences.</summary>
    public Vector3 Gradient(Vector3 point, float step = 1e-4f)
    {
        Span<Vector3> probes =
        [
            point + new Vector3(step, 0, 0),
            point - new Vector3(step, 0, 0),
            point + new Vector3(0, step, 0),
            point - new Vector3(0, step, 0),
            point + new Vector3(0, 0, step),
            point - new Vector3(0, 0, step),
        ];
        Span<float> read = stackalloc float[6];
        Distances(probes, read);
        var gradient = new Vector3(read[0] - read[1], read[2] - read[3], read[4] - read[5]);
        var length = gradient.Length();
        return length > 1e-12f ? gradient / length : Vector3.UnitY;
    }

    public static Shape Sphere(Vector3 centre, float radius) => new Sphere(centre, radius);

    /// <summary>A box of the given half size whose edges are rounded by `bevel` metres.</summary>
    public static Shape Box(Vector3 centre, Vector3 halfSize, float bevel = 0f) =>
        new Box(centre, halfSize, bevel);

    public static Shape Capsule(Vector3 a, Vector3 b, float radius) =>
        new Tapered(a, radius, b, radius);

    /// <summary>A capsule whose radius runs from `radiusA` at `a` to `radiusB` at `b`.</summary>
    public static Shape Tapered(Vector3 a, float radiusA, Vector3 b, float radiusB) =>
        new Tapered(a, radiusA, b, radiusB);

    /// <summary>A cone cut flat at both ends.</summary>
    public static Shape Cone(Vector3 a, float radiusA, Vector3 b, float radiusB) =>
        new Cone(a, radiusA, b, radiusB);

    public static Shape Ellipsoid(Vector3 centre, Vector3 radii) => new Ellipsoid(centre, radii);

    /// <summary>A ring lying in the plane across `axis` (y when left out).</summary>
    public static Shape Torus(
        Vector3 centre,
        float ringRadius,
        float tubeRadius,
        Vector3? axis = null
    ) =>
        new Torus(ringRadius, tubeRadius)
            .Turn(Aim(Vector3.UnitY, axis ?? Vector3.UnitY))
            .Move(centre);

    /// <summary>Everything on the side of the plane that `normal` points away from.</summary>
    public static Shape HalfSpace(Vector3 point, Vector3 normal) =>
        new HalfSpace(point, Vector3.Normalize(normal));

    /// <summary>A tube through the rings, its radius running smoothly from ring to ring.</summary>
    public static Shape Loft(params ReadOnlySpan<Ring> rings) => new Loft([.. rings]);

    /// <summary>A loft through a Catmull-Rom curve over the rings, `steps` pieces between each pair.</summary>
    public static Shape SmoothLoft(int steps, params ReadOnlySpan<Ring> rings) =>
        new Loft(Ring.Smooth(rings, steps));

    public Shape SmoothUnion(Shape other, float blend) =>
        new Blend(this, other, blend, BlendKind.Union, null);

    public Shape Union(Shape other) => SmoothUnion(other, 0f);

    /// <summary>Cuts `other` away; the cut faces take `inside` when given (wounds, sockets), else this shape's material.</summary>
    public Shape SmoothSubtract(Shape other, float blend, Material? inside = null) =>
        new Blend(this, other, blend, BlendKind.Subtract, inside);

    public Shape Subtract(Shape other, Material? inside = null) =>
        SmoothSubtract(other, 0f, inside);

    public Shape SmoothIntersect(Shape other, float blend) =>
        new Blend(this, other, blend, BlendKind.Intersect, null);

    public Shape Intersect(Shape other) => SmoothIntersect(other, 0f);

    /// <summary>
    /// What of this shape lies inside `bounds`, its cut faces in this shape's own materials: a
    /// piece meshed apart keeps its skin's tint right up to the cut.
    /// </summary>
    public Shape Within(Shape bounds) => new Blend(this, bounds, 0f, BlendKind.Within, null);

    public Shape Move(Vector3 offset) =>
        new Transformed(this, Matrix4x4.CreateTranslation(offset), 1f);

    public Shape Turn(Quaternion rotation) =>
        new Transformed(this, Matrix4x4.CreateFromQuaternion(rotation), 1f);

    /// <summary>Turns about a pivot rather than the origin: how a limb swings at its joint.</summary>
    public Shape TurnAbout(Vector3 pivot, Quaternion rotation) =>
        Move(-pivot).Turn(rotation).Move(pivot);

    /// <summary>Grows evenly about the origin; fields only stay distances under an even scale.</summary>
    public Shape Scale(float factor) =>
        new Transformed(this, Matrix4x4.CreateScale(factor), factor);

    /// <summary>Adds the reflection across the plane x = 0 (or across `normal` through the origin).</summary>
    public Shape Mirror(Vector3? normal = null) =>
        new Mirrored(this, Vector3.Normalize(normal ?? Vector3.UnitX));

    /// <summary>Swells the surface outward by `amount` metres, which also rounds its edges.</summary>
    public Shape Inflate(float amount) => new Inflated(this, amount, false);

    /// <summary>A skin `thickness` metres either side of the surface: cloth, a helmet, a shell.</summary>
    public Shape Shell(float thickness) => new Inflated(this, thickness, true);

    public Shape Displace(Noise noise) => new Displaced(this, noise);

    /// <summary>Drawn in by up to `depth` inside the ball, fully from `width` inside its surface.</summary>
    public Shape SinkWithin(Vector3 centre, float radius, float depth, float width) =>
        new Sunken(this, centre, radius, depth, width);

    /// <summary>Creases and rolls over the surface, as cloth has where it bunches or hangs.</summary>
    public Shape Fold(Folds folds) => new Folded(this, folds);

    public Shape Paint(Material material) => new Painted(this, material);

    /// <summary>Paints `material` on the surface wherever it lies inside `pattern`, leaving its form alone.</summary>
    public Shape Print(Shape pattern, Material material) => new Printed(this, pattern, material);

    internal static Quaternion Aim(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Vector3.Dot(from, to);
        // A zero-length direction has no turn to make.
        if (dot > 0.99999f || !float.IsFinite(dot))
            return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            var side = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(
                Vector3.Normalize(Vector3.Cross(from, side)),
                MathF.PI
            );
        }
        return Quaternion.CreateFromAxisAngle(
            Vector3.Normalize(Vector3.Cross(from, to)),
            MathF.Acos(dot)
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected bool CanReach(Bounds region, float margin) => Bounds.Expand(margin).Overlaps(region);
}
