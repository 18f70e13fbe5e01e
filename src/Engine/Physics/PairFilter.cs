using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>
/// Which shape pairs may push each other, judged in two places. What changes rarely (triggers,
/// the layer matrix, whether a body moves under the solver) is the tree's filter, which keeps such
/// pairs out of the pair set for good but rebuilds the whole set when set again; a body that
/// starts moving under the solver has its own shapes looked for again instead. What changes
/// in play (collision groups, joints coming and going with every ragdoll and torn limb) is judged
/// again every step for the pairs the tree kept, so a change costs nothing: rebuilding the set each
/// time made a new one of thousands of entries per joint.
/// </summary>
internal sealed class PairFilter(Dictionary<ulong, Collider> byShape, CollisionMatrix matrix)
    : IBroadPhaseFilter
{
    private readonly Dictionary<(ulong, ulong), int> jointedPairs = [];

    /// <summary>The tree's filter; setting it again is what judges the pairs it holds anew.</summary>
    public Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> Tree => field ??= InTree;

    /// <summary>Counts a joint between two bodies, which keeps them from pushing while it holds.</summary>
    public void AddJointedPair(JBody a, JBody b, int delta)
    {
        var key = Key(a, b);
        jointedPairs.TryGetValue(key, out var count);
        count += delta;
        if (count > 0)
            jointedPairs[key] = count;
        else
            jointedPairs.Remove(key);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb)
            return true;
        if (
            sa.RigidBody.Tag is Rigidbody { CollisionGroup: > 0 and var group }
            && sb.RigidBody.Tag is Rigidbody other
            && other.CollisionGroup == group
        )
            return false;
        return jointedPairs.Count == 0
            || !jointedPairs.ContainsKey(Key(sa.RigidBody, sb.RigidBody));
    }

    private bool InTree(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (!World.DefaultDynamicTreeFilter(a, b))
            return false;
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb)
            return true;
        // Two bodies that only go where they are put never push each other: a crowd's hit boxes
        // riding the animation, packed limb against limb, were most of the set and of its walk.
        if (!Moves(sa.RigidBody) && !Moves(sb.RigidBody))
            return false;
        if (
            !byShape.TryGetValue(sa.ShapeId, out var ca)
            || !byShape.TryGetValue(sb.ShapeId, out var cb)
        )
            return true;
        // Triggers sense overlaps in their own pass and never push.
        if (ca.IsTrigger || cb.IsTrigger)
            return false;
        return matrix.Collides(ca.Layer, cb.Layer);
    }

    /// <summary>Whether the solver moves the body, and so whether its shapes' pairs may push.</summary>
    public static bool Moves(JBody body) => body.MotionType == MotionType.Dynamic;

    private static (ulong, ulong) Key(JBody a, JBody b) =>
        a.RigidBodyId < b.RigidBodyId
            ? (a.RigidBodyId, b.RigidBodyId)
            : (b.RigidBodyId, a.RigidBodyId);
}
