using Cordon.Engine.Objects;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Cordon.Engine.Physics;

/// <summary>
/// Trigger volumes never take part in the solve; after each step each one looks for the solid
/// colliders it overlaps and the difference from the last step becomes enter and exit calls, made
/// after the sweep so a listener may end objects. Sets are kept per trigger and swapped, so a step
/// allocates nothing. A pair that no listener on either side would hear is not tested: a crowd's
/// sensors lie among its own hit boxes and its neighbours', and testing each of those every step
/// for no one grew faster than the crowd. With no listener anywhere no trigger looks at all: the
/// game has none, and each of a crowd's sensors still walked the tree through its neighbours'
/// limbs every step, a walk that grew with how closely the crowd packed. A listener that comes
/// later hears the pairs it is in entered at the next step.
/// </summary>
internal sealed class TriggerReporter(
    World world,
    Dictionary<ulong, Collider> byShape,
    CollisionMatrix matrix,
    Lifecycle lifecycle
)
{
    private readonly Dictionary<Collider, Inside> triggers = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly List<Collider> order = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<(Collider Trigger, Collider Other, bool Entered)> queue = [];
    private readonly List<ITriggerListener> listeners = [];

    // Sets of triggers that left the world, kept with their room: a pooled zombie's triggers leave
    // and come back with every life, and new sets would grow again from nothing each time.
    private readonly Stack<Inside> spare = [];

    // Whether any trigger may still hold what was inside it: false once a pass found every one
    // empty, until a pass finds something again.
    private bool holding;

    private sealed class Inside
    {
        public HashSet<Collider> Now = new(ReferenceEqualityComparer.Instance);
        public HashSet<Collider> Before = new(ReferenceEqualityComparer.Instance);
    }

    public void Add(Collider trigger)
    {
        if (triggers.ContainsKey(trigger))
            return;
        triggers.Add(trigger, spare.TryPop(out var reused) ? reused : new Inside());
        order.Add(trigger);
    }

    /// <summary>A trigger leaving the world lets go of what was inside with exit calls.</summary>
    public void Remove(Collider collider)
    {
        if (triggers.Remove(collider, out var inside))
        {
            order.Remove(collider);
            foreach (var other in inside.Now)
                queue.Add((collider, other, false));
            inside.Now.Clear();
            inside.Before.Clear();
            spare.Push(inside);
        }
        // A collider leaving the world leaves every trigger it was in.
        for (var i = 0; holding && i < order.Count; i++)
        {
            if (triggers[order[i]].Now.Remove(collider))
                queue.Add((order[i], collider, false));
        }
        if (queue.Count > 0)
            Dispatch();
    }

    public void Report()
    {
        // The last listener gone, one more pass lets go of what the triggers held, unheard, so a
        // listener that comes after hears its pairs entered afresh.
        if (lifecycle.TriggerListeners == 0 && !holding)
            return;
        holding = false;
        foreach (var trigger in order)
        {
            var inside = triggers[trigger];
            (inside.Before, inside.Now) = (inside.Now, inside.Before);
            inside.Now.Clear();
            var heard = trigger.IsHeard;
            foreach (var shape in trigger.Shapes)
                Sense(trigger, shape, heard, inside.Now);
            holding |= inside.Now.Count > 0;
            foreach (var other in inside.Now)
            {
                if (!inside.Before.Contains(other))
                    queue.Add((trigger, other, true));
            }
            foreach (var other in inside.Before)
            {
                if (!inside.Now.Contains(other))
                    queue.Add((trigger, other, false));
            }
        }
        Dispatch();
    }

    private void Sense(Collider trigger, RigidBodyShape shape, bool heard, HashSet<Collider> into)
    {
        var box = shape.WorldBoundingBox;
        world.DynamicTree.Query(candidates, box);
        var body = shape.RigidBody;
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape other || ReferenceEquals(other.RigidBody, body))
                continue;
            var collider = ColliderShape.Of(other, byShape);
            if (collider is null || collider.IsTrigger || into.Contains(collider))
                continue;
            if (!matrix.Collides(trigger.Layer, collider.Layer) || !heard && !collider.IsHeard)
                continue;
            var otherBody = other.RigidBody;
            if (
                NarrowPhase.Overlap(
                    shape,
                    other,
                    body.Orientation,
                    otherBody.Orientation,
                    body.Position,
                    otherBody.Position
                )
            )
                into.Add(collider);
        }
        candidates.Clear();
    }

    private void Dispatch()
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var (trigger, other, entered) = queue[i];
            Tell(trigger, other, entered);
            Tell(other, trigger, entered);
        }
        queue.Clear();
    }

    private void Tell(Collider hearer, Collider other, bool entered)
    {
        listeners.Clear();
        AddEnabled(hearer.Owner);
        if (hearer.AttachedRigidbody is { } rb && !ReferenceEquals(rb.Owner, hearer.Owner))
            AddEnabled(rb.Owner);
        for (var i = 0; i < listeners.Count; i++)
        {
            try
            {
                if (entered)
                    listeners[i].OnTriggerEnter(other);
                else
                    listeners[i].OnTriggerExit(other);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{listeners[i].GetType().Name} on '{hearer.Name}'");
            }
        }
        listeners.Clear();
    }

    private void AddEnabled(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerListener listener && !components[i].IsDestroyed)
                listeners.Add(listener);
        }
    }
}
