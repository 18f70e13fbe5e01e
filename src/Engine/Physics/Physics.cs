/*
 * Forwards static spatial queries to the `PhysicsQueries` of the current runtime's world. Each
 * method passes its arguments on unchanged and returns the answer as it comes, so checks and
 * defaults for a null mask belong to that object. Nothing is stored here.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Physics;

/// <summary>The casts and overlaps of the physics world of the runtime on this thread.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up at each call, not cached, so a query follows `Runtime.Current` when it changes; a
    /// kept copy would still ask the earlier world.
    /// </summary>
    private static PhysicsQueries Queries => PhysicsWorld.Of(Runtime.Current).Queries;

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    ) => Queries.Raycast(origin, direction, out hit, maxDistance, mask, triggers);

    /// <summary>
    /// The caller owns `results`, and a span cannot grow, so its length caps how many hits can be
    /// written.
    /// </summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    ) => Queries.RaycastAll(origin, direction, results, maxDistance, mask, triggers);

    /// <summary>
    /// `origin` and `direction` share a type, so swapping them still compiles.
    /// </summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    ) => Queries.SphereCast(origin, radius, direction, out hit, maxDistance, mask, triggers);

    public static int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    ) => Queries.SphereCastAll(origin, radius, direction, results, maxDistance, mask, triggers);

    /// <summary>
    /// `Collider` is a class, so `results` needs an array behind it, not `stackalloc`; reuse one to
    /// avoid allocating per call.
    /// </summary>
    public static int OverlapSphere(
        Vector3 center,
        float radius,
        Span<Collider> results,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    ) => Queries.OverlapSphere(center, radius, results, mask, triggers);

    /// <summary>
    /// `rotation` has no default: pass `Quaternion.Identity` for an unturned box, since `default`
    /// is all zeros.
    /// </summary>
    public static int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion rotation,
        Span<Collider> results,
        LayerMask? mask = null,
        QueryTriggers triggers = QueryTriggers.Ignore
    ) => Queries.OverlapBox(center, halfExtents, rotation, results, mask, triggers);
}
