using System.Numerics;
using Cordon.Engine.Objects;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cordon.Engine.Physics;

/// <summary>
/// Ray and sphere casts and overlap tests against the colliders in the world, written into the
/// caller's buffers. Nothing here allocates once the candidate list has grown; a full buffer keeps
/// the nearest hits it can hold. Casts see colliders where the last step, or
/// <see cref="PhysicsWorld.SyncTransforms"/>, left them.
/// </summary>
public sealed class PhysicsQueries
{
    // Longest cast when none is given: farther than any level reaches, short enough for box maths.
    private const float Unbounded = 100_000f;

    // Room past a sweep's radius in which a shape is still swept: the narrow phase's own
    // tolerance, and some over.
    private const float SweepSlack = 0.05f;

    private readonly World world;
    private readonly Dictionary<ulong, Collider> byShape;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly Collider[] oneCollider = new Collider[1];
    private readonly RaycastHit[] oneHit = new RaycastHit[1];

    internal PhysicsQueries(World world, Dictionary<ulong, Collider> byShape)
    {
        this.world = world;
        this.byShape = byShape;
    }

    /// <summary>The nearest hit along the ray; a ray that starts inside a collider does not see it.</summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    )
    {
        hit = default;
        if (!TryDirection(direction, out var unit))
            return false;
        var found = false;
        var best = float.PositiveInfinity;
        CollectRay(origin, unit);
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy, mask, triggers, out var shape, out var collider))
                continue;
            if (
                RayHit(shape, collider, origin, unit, maxDistance, out var candidate)
                && candidate.Distance < best
            )
            {
                best = candidate.Distance;
                hit = candidate;
                found = true;
            }
        }
        candidates.Clear();
        return found;
    }

    /// <summary>Every collider the ray meets, nearest first; the count written into <paramref name="results"/>.</summary>
    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    )
    {
        if (!TryDirection(direction, out var unit))
            return 0;
        var count = 0;
        CollectRay(origin, unit);
        foreach (var proxy in candidates)
        {
            if (
                Accept(proxy, mask, triggers, out var shape, out var collider)
                && RayHit(shape, collider, origin, unit, maxDistance, out var hit)
            )
                count = Keep(results, count, hit);
        }
        candidates.Clear();
        return count;
    }

    /// <summary>
    /// Every collider a sphere meets moving from <paramref name="origin"/>, nearest first. A collider
    /// the sphere already overlaps at the start is reported at distance 0, with the point of its
    /// surface nearest the start and a normal against the cast.
    /// </summary>
    public int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    )
    {
        if (!TryDirection(direction, out var unit) || radius <= 0)
            return 0;
        var distance = float.IsFinite(maxDistance) ? MathF.Max(0, maxDistance) : Unbounded;
        var end = origin + unit * distance;
        var pad = new Vector3(radius);
        var box = new JBoundingBox(
            (Vector3.Min(origin, end) - pad).ToJ(),
            (Vector3.Max(origin, end) + pad).ToJ()
        );
        world.DynamicTree.Query(candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var start = origin.ToJ();
        var sweep = unit.ToJ();
        var identity = JQuaternion.Identity;
        var count = 0;
        foreach (var proxy in candidates)
        {
            // The sweep's box holds all that lies between its ends, and a long slanted sweep's
            // most of a crowd: a shape whose own box the path misses is passed over before it is
            // looked up, let alone swept.
            if (!Crosses(proxy.WorldBoundingBox, origin, unit, distance, radius + SweepSlack))
                continue;
            if (!Accept(proxy, mask, triggers, out var shape, out var collider))
                continue;
            var body = shape.RigidBody;
            if (
                NarrowPhase.MprEpa(
                    sphere,
                    shape,
                    identity,
                    body.Orientation,
                    start,
                    body.Position,
                    out _,
                    out var pointB,
                    out _,
                    out _,
                    0.01f
                )
            )
            {
                var surface = SurfacePoint(shape, origin, pointB.ToNumerics());
                count = Keep(results, count, new RaycastHit(collider, surface, -unit, 0f));
                continue;
            }
            if (
                shape.Sweep(
                    sphere,
                    identity,
                    start,
                    sweep,
                    out _,
                    out var point,
                    out var normal,
                    out var lambda
                )
                && lambda >= 0
                && lambda <= distance
            )
            {
                var n = normal.ToNumerics();
                // Normals face back along the cast, away from the surface hit.
                if (Vector3.Dot(n, unit) > 0)
                    n = -n;
                count = Keep(
                    results,
                    count,
                    new RaycastHit(collider, point.ToNumerics(), n, lambda)
                );
            }
        }
        candidates.Clear();
        return count;
    }

    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    )
    {
        var count = SphereCastAll(origin, radius, direction, oneHit, maxDistance, mask, triggers);
        hit = count > 0 ? oneHit[0] : default;
        return count > 0;
    }

    /// <summary>The colliders that overlap a sphere, each once; the count written into <paramref name="results"/>.</summary>
    public int OverlapSphere(
        Vector3 center,
        float radius,
        Span<Collider> results,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    ) =>
        Overlap(
            SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f)),
            center,
            JQuaternion.Identity,
            new Vector3(radius),
            results,
            mask,
            triggers
        );

    /// <summary>The colliders that overlap a box of half extents <paramref name="halfExtents"/>, each once.</summary>
    public int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        Span<Collider> results,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    )
    {
        var half = Vector3.Max(halfExtents, new Vector3(1e-4f));
        // The box's reach along the world axes, for the coarse search.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z
        );
        return Overlap(
            SupportPrimitives.CreateBox(half.ToJ()),
            center,
            Quaternion.Normalize(rotation).ToJ(),
            reach,
            results,
            mask,
            triggers
        );
    }

    /// <summary>True when anything on the mask overlaps the box.</summary>
    public bool CheckBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    )
    {
        return OverlapBox(center, halfExtents, rotation, oneCollider, mask, triggers) > 0;
    }

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Collider collider, Vector3 position)
    {
        var best = position;
        var bestDistance = float.PositiveInfinity;
        var point = SupportPrimitives.CreatePoint();
        var at = position.ToJ();
        var identity = JQuaternion.Identity;
        foreach (var shape in collider.Shapes)
        {
            if (
                !shape.Distance(
                    point,
                    identity,
                    at,
                    out _,
                    out var onShape,
                    out _,
                    out var distance
                )
                || distance <= 0
            )
                return position;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onShape.ToNumerics();
            }
        }
        return best;
    }

    private int Overlap<T>(
        T support,
        Vector3 center,
        JQuaternion orientation,
        Vector3 reach,
        Span<Collider> results,
        LayerMask? mask,
        QueryTriggers triggers
    )
        where T : struct, ISupportMappable
    {
        var box = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        world.DynamicTree.Query(candidates, box);
        var position = center.ToJ();
        var count = 0;
        foreach (var proxy in candidates)
        {
            if (count >= results.Length)
                break;
            if (!Accept(proxy, mask, triggers, out var shape, out var collider))
                continue;
            if (Holds(results[..count], collider))
                continue;
            var body = shape.RigidBody;
            if (
                NarrowPhase.Overlap(
                    support,
                    shape,
                    orientation,
                    body.Orientation,
                    position,
                    body.Position
                )
            )
                results[count++] = collider;
        }
        candidates.Clear();
        return count;
    }

    private static bool Holds(Span<Collider> found, Collider collider)
    {
        foreach (var c in found)
        {
            if (ReferenceEquals(c, collider))
                return true;
        }
        return false;
    }

    private void CollectRay(Vector3 origin, Vector3 unit)
    {
        var o = origin.ToJ();
        var d = unit.ToJ();
        world.DynamicTree.Query(candidates, o, d);
    }

    /// <summary>
    /// Whether the path from <paramref name="origin"/>, <paramref name="distance"/> along
    /// <paramref name="unit"/>, passes within <paramref name="pad"/> of the box on every axis.
    /// </summary>
    private static bool Crosses(
        in JBoundingBox box,
        Vector3 origin,
        Vector3 unit,
        float distance,
        float pad
    )
    {
        var min = box.Min.ToNumerics() - new Vector3(pad);
        var max = box.Max.ToNumerics() + new Vector3(pad);
        var near = 0f;
        var far = distance;
        return Slab(origin.X, unit.X, min.X, max.X, ref near, ref far)
            && Slab(origin.Y, unit.Y, min.Y, max.Y, ref near, ref far)
            && Slab(origin.Z, unit.Z, min.Z, max.Z, ref near, ref far);
    }

    private static bool Slab(
        float from,
        float along,
        float min,
        float max,
        ref float near,
        ref float far
    )
    {
        if (MathF.Abs(along) < 1e-12f)
            return from >= min && from <= max;
        var t1 = (min - from) / along;
        var t2 = (max - from) / along;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }

    private bool Accept(
        IDynamicTreeProxy proxy,
        LayerMask? mask,
        QueryTriggers triggers,
        out RigidBodyShape shape,
        out Collider collider
    )
    {
        shape = null!;
        collider = null!;
        if (proxy is not RigidBodyShape s || ColliderShape.Of(s, byShape) is not { } c)
            return false;
        if (c.IsTrigger && triggers == QueryTriggers.Ignore)
            return false;
        if (mask is { } m && !m.Contains(c.Layer))
            return false;
        shape = s;
        collider = c;
        return true;
    }

    private static bool RayHit(
        RigidBodyShape shape,
        Collider collider,
        Vector3 origin,
        Vector3 unit,
        float maxDistance,
        out RaycastHit hit
    )
    {
        hit = default;
        var o = origin.ToJ();
        var d = unit.ToJ();
        if (!shape.RayCast(o, d, out var normal, out var lambda))
            return false;
        // Inside the shape: the solver says lambda 0 with no normal; rays leave what they start in.
        if (lambda <= 0 && normal.LengthSquared() == 0)
            return false;
        if (lambda > maxDistance)
            return false;
        hit = new RaycastHit(collider, origin + unit * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    private Vector3 SurfacePoint(RigidBodyShape shape, Vector3 from, Vector3 fallback)
    {
        var point = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        return
            shape.Distance(
                point,
                identity,
                from.ToJ(),
                out _,
                out var onShape,
                out _,
                out var distance
            )
            && distance > 0
            ? onShape.ToNumerics()
            : fallback;
    }

    /// <summary>Sorted insert; a full buffer drops its farthest hit.</summary>
    private static int Keep(Span<RaycastHit> results, int count, RaycastHit hit)
    {
        if (results.Length == 0)
            return 0;
        if (count == results.Length)
        {
            if (hit.Distance >= results[count - 1].Distance)
                return count;
            count--;
        }
        var i = count;
        while (i > 0 && results[i - 1].Distance > hit.Distance)
        {
            results[i] = results[i - 1];
            i--;
        }
        results[i] = hit;
        return count + 1;
    }

    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-12f ? direction / length : Vector3.Zero;
        return length > 1e-12f;
    }
}
