using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>
/// Which shape pairs may push each other. The tree's filter judges a pair when the tree finds it
/// and again every step before the narrow phase: triggers, the layer matrix, whether a body moves
/// under the solver and collision groups. Setting the filter anew rebuilds the whole pair set, so a
/// change to what it reads must instead look for the changed body's pairs again: a body that
/// starts moving under the solver or leaves a group has its shapes put back in the tree. Joints,
/// coming and going with every ragdoll and torn limb, are judged only before the narrow phase, so
/// a joint made or broken costs nothing.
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

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        jointedPairs.Count == 0
        || proxyA is not RigidBodyShape sa
        || proxyB is not RigidBodyShape sb
        || !jointedPairs.ContainsKey(Key(sa.RigidBody, sb.RigidBody));

    private bool InTree(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        // The solver's own filter, folded in: it asks the same of both shapes first, and a crowd
        // packed limb against limb brings a pair here at nearly every move of a limb's box.
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb)
            return true;
        var bodyA = sa.RigidBody;
        var bodyB = sb.RigidBody;
        if (ReferenceEquals(bodyA, bodyB))
            return false;
        // Two bodies that only go where they are put never push each other: a crowd's hit boxes
        // riding the animation, packed limb against limb, were most of the set and of its walk.
        if (!Moves(bodyA) && !Moves(bodyB))
            return false;
        // The dead share one group: ten ragdolls lying limb over limb were a third of the pairs
        // left after this, each taken as far as the narrow phase before it was turned away.
        if (
            bodyA.Tag is Rigidbody { CollisionGroup: > 0 and var group }
            && bodyB.Tag is Rigidbody other
            && other.CollisionGroup == group
        )
            return false;
        if (
            ColliderShape.Of(sa, byShape) is not { } ca
            || ColliderShape.Of(sb, byShape) is not { } cb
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
