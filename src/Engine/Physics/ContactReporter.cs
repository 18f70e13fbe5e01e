using System.Numerics;
using System.Runtime.InteropServices;
using Cordon.Engine.Objects;
using Jitter2.Dynamics;

namespace Cordon.Engine.Physics;

/// <summary>
/// Turns the solver's contact pairs into enter, stay and exit calls. Pairs are kept in a table keyed
/// by their shapes and marked with the step that last saw them. Calls are made only after the whole
/// sweep, because a listener may take its object out of the world (a projectile that stops on a
/// hit), which would change the solver's sets under the walk. Nothing is allocated per step once
/// the lists have grown; the callback record is reused.
/// </summary>
internal sealed class ContactReporter(Dictionary<ulong, Collider> byShape)
{
    private readonly Dictionary<(ulong, ulong), Pair> pairs = [];
    private readonly List<(ulong, ulong)> ended = [];
    private readonly List<Told> queue = [];
    private readonly List<ContactPoint> queuedPoints = [];
    private readonly List<ICollisionListener> listeners = [];
    private readonly Collision record = new();
    private int stamp;

    private struct Pair
    {
        public Collider A;
        public Collider B;
        public int Seen;
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct Told(
        Collider A,
        Collider B,
        Phase Phase,
        Vector3 Relative,
        float Impulse,
        int FirstPoint,
        int PointCount
    );

    public void Report(List<Rigidbody> bodies)
    {
        stamp++;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body;
            if (body is null)
                continue;
            foreach (var arbiter in body.Contacts)
                Visit(arbiter);
        }
        // Every pair may end in one step (a heap of limbs kicked up at once): keep room for that
        // many exits, so a step that ends more pairs than any before does not grow the lists.
        var room = pairs.EnsureCapacity(0);
        if (ended.Capacity < room)
            ended.Capacity = room;
        if (queue.Capacity < queue.Count + room)
            queue.Capacity = queue.Count + room;
        foreach (var (key, pair) in pairs)
        {
            if (pair.Seen != stamp)
                ended.Add(key);
        }
        foreach (var key in ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            queue.Add(new Told(pair.A, pair.B, Phase.Exit, Vector3.Zero, 0, 0, 0));
        }
        ended.Clear();
        Dispatch();
    }

    /// <summary>A collider leaving the world drops its pairs without calls.</summary>
    public void Forget(Collider collider)
    {
        foreach (var (key, pair) in pairs)
        {
            if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider))
                ended.Add(key);
        }
        foreach (var key in ended)
            pairs.Remove(key);
        ended.Clear();
    }

    private void Visit(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // Only pairs with a point touching now; a predicted contact is not a touch yet.
        if ((data.UsageMask & 0xF) == 0)
            return;
        var key = (data.Key.Key1, data.Key.Key2);
        // One look-up for a pair already known, as most are: each is met from both its bodies,
        // and lying bodies keep theirs step after step.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out var known);
        if (known && entry.Seen == stamp)
            return;
        var entered = !known;
        if (entered)
        {
            if (
                !byShape.TryGetValue(key.Key1, out var one)
                || !byShape.TryGetValue(key.Key2, out var other)
            )
            {
                pairs.Remove(key);
                return;
            }
            entry.A = one;
            entry.B = other;
        }
        entry.Seen = stamp;
        var a = entry.A;
        var b = entry.B;
        if (!HasListeners(a) && !HasListeners(b))
            return;

        var first = queuedPoints.Count;
        var impulse = 0f;
        var origin = arbiter.Body1.Position.ToNumerics();
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0)
                continue;
            ref var contact = ref ContactAt(ref data, i);
            queuedPoints.Add(
                new ContactPoint(
                    origin + contact.RelativePosition1.ToNumerics(),
                    contact.Normal.ToNumerics()
                )
            );
            impulse += contact.Impulse;
        }
        var relative = (arbiter.Body2.Velocity - arbiter.Body1.Velocity).ToNumerics();
        var phase = entered ? Phase.Enter : Phase.Stay;
        queue.Add(new Told(a, b, phase, relative, impulse, first, queuedPoints.Count - first));
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }

    private void Dispatch()
    {
        // Index loop: a listener's call may queue nothing, but it may end colliders met later.
        for (var i = 0; i < queue.Count; i++)
        {
            var told = queue[i];
            if (!told.A.IsActiveAndEnabled || !told.B.IsActiveAndEnabled)
                continue;
            // The solver's normal points from the first shape to the second.
            Tell(told.B, told.A, told, told.Relative, flip: false);
            if (told.A.IsActiveAndEnabled && told.B.IsActiveAndEnabled)
                Tell(told.A, told.B, told, -told.Relative, flip: true);
        }
        queue.Clear();
        queuedPoints.Clear();
    }

    private void Tell(Collider hearer, Collider other, in Told told, Vector3 relative, bool flip)
    {
        Gather(hearer);
        if (listeners.Count == 0)
            return;
        Span<ContactPoint> points = stackalloc ContactPoint[4];
        var count = Math.Min(told.PointCount, 4);
        for (var i = 0; i < count; i++)
        {
            var point = queuedPoints[told.FirstPoint + i];
            points[i] = flip ? point with { Normal = -point.Normal } : point;
        }
        var normal = count > 0 ? points[0].Normal : Vector3.Zero;
        record.Set(hearer, other, relative, normal * told.Impulse, points[..count]);
        for (var i = 0; i < listeners.Count; i++)
        {
            try
            {
                switch (told.Phase)
                {
                    case Phase.Enter:
                        listeners[i].OnCollisionEnter(record);
                        break;
                    case Phase.Stay:
                        listeners[i].OnCollisionStay(record);
                        break;
                    default:
                        listeners[i].OnCollisionExit(record);
                        break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{listeners[i].GetType().Name} on '{hearer.Name}'");
            }
        }
        listeners.Clear();
    }

    private bool HasListeners(Collider collider)
    {
        Gather(collider);
        var any = listeners.Count > 0;
        listeners.Clear();
        return any;
    }

    /// <summary>Listeners on the collider's object and, when it rides on another object's body, on that one.</summary>
    private void Gather(Collider collider)
    {
        listeners.Clear();
        AddEnabled(collider.Owner);
        if (collider.AttachedRigidbody is { } rb && !ReferenceEquals(rb.Owner, collider.Owner))
            AddEnabled(rb.Owner);
    }

    private void AddEnabled(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ICollisionListener listener && components[i].IsActiveAndEnabled)
                listeners.Add(listener);
        }
    }
}
