using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Engine.Particles;

/// <summary>
/// A ribbon behind a moving transform: world points dropped as it travels, each fading after
/// <see cref="Lifetime"/> seconds, the newest (the head, always at the transform) last. Width and
/// colour run along the ribbon from the head (0) to the tail (1). It starts empty each time it is
/// enabled, so a pooled tracer never streaks from where it was parked.
/// </summary>
public sealed class Trail : Component
{
    private Vector3[] points = new Vector3[16];
    private float[] times = new float[16];
    private float clock;

    public float Lifetime { get; init; } = 0.3f;

    /// <summary>Distance the head travels before a new point is dropped.</summary>
    public float MinVertexDistance { get; init; } = 0.05f;

    public Curve Width { get; init; } = Curve.Constant(0f, 1f, 0.1f);

    public Gradient Color { get; init; } = new(new GradientKey(0f, Vector4.One));

    public ParticleBlend Blend { get; init; } = ParticleBlend.Additive;

    /// <summary>
    /// Laid along the ribbon (u from head to tail) and across it (v); when null the ribbon is
    /// only softened across its width.
    /// </summary>
    public Texture? Texture { get; init; }

    public int MaxPoints { get; init; } = 256;

    /// <summary>While false no points are dropped and the ribbon shrinks away.</summary>
    public bool Emitting { get; set; } = true;

    public int Count { get; private set; }

    /// <summary>Oldest first; the last is the head.</summary>
    public ReadOnlySpan<Vector3> Points => points.AsSpan(0, Count);

    /// <summary>The ribbon's width at <paramref name="alongFromHead"/> (0 head, 1 tail).</summary>
    public float WidthAt(float alongFromHead) => Width.Evaluate(alongFromHead);

    public Vector4 ColorAt(float alongFromHead) => Color.Evaluate(alongFromHead);

    public void Clear() => Count = 0;

    protected override void OnEnable()
    {
        Clear();
        ParticleWorld.Of(Runtime).Add(this);
    }

    protected override void OnDisable() => ParticleWorld.Of(Runtime).Remove(this);

    internal void Simulate(float seconds)
    {
        clock += seconds;
        var expired = 0;
        while (expired < Count && clock - times[expired] > Lifetime)
            expired++;
        if (expired > 0)
        {
            Count -= expired;
            Array.Copy(points, expired, points, 0, Count);
            Array.Copy(times, expired, times, 0, Count);
        }
        if (!Emitting)
            return;
        var head = Transform.Position;
        if (Count == 0)
        {
            Append(head);
            Append(head);
            return;
        }
        points[Count - 1] = head;
        times[Count - 1] = clock;
        if (
            Count < 2
            || Vector3.DistanceSquared(points[Count - 2], head)
                >= MinVertexDistance * MinVertexDistance
        )
            Append(head);
    }

    private void Append(Vector3 point)
    {
        if (Count >= MaxPoints)
        {
            Count--;
            Array.Copy(points, 1, points, 0, Count);
            Array.Copy(times, 1, times, 0, Count);
        }
        if (Count == points.Length)
        {
            Array.Resize(ref points, Math.Min(points.Length * 2, Math.Max(MaxPoints, 2)));
            Array.Resize(ref times, points.Length);
        }
        points[Count] = point;
        times[Count] = clock;
        Count++;
    }
}
