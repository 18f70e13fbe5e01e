using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Particles;

/// <summary>
/// The living particles of one system, a plain array each, for the renderer to batch: read the
/// spans, never keep them past the frame. Positions and velocities are in the system's
/// simulation space. A dead particle takes the last one's slot, so order means nothing.
/// </summary>
public sealed class ParticleBuffer
{
    private Vector3[] positions = [];
    private Vector3[] velocities = [];
    private Vector4[] startColors = [];
    private Vector4[] colors = [];
    private float[] startSizes = [];
    private float[] sizes = [];
    private float[] rotations = [];
    private float[] ages = [];
    private float[] lifetimes = [];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, Count);

    public ReadOnlySpan<Vector3> Velocities => velocities.AsSpan(0, Count);

    /// <summary>Linear RGBA, the start colour times the colour over life.</summary>
    public ReadOnlySpan<Vector4> Colors => colors.AsSpan(0, Count);

    /// <summary>Edge lengths in world units.</summary>
    public ReadOnlySpan<float> Sizes => sizes.AsSpan(0, Count);

    /// <summary>Degrees about the view axis.</summary>
    public ReadOnlySpan<float> Rotations => rotations.AsSpan(0, Count);

    /// <summary>Seconds each particle has lived.</summary>
    public ReadOnlySpan<float> Ages => ages.AsSpan(0, Count);

    internal void Reserve(int capacity)
    {
        if (positions.Length >= capacity)
            return;
        Array.Resize(ref positions, capacity);
        Array.Resize(ref velocities, capacity);
        Array.Resize(ref startColors, capacity);
        Array.Resize(ref colors, capacity);
        Array.Resize(ref startSizes, capacity);
        Array.Resize(ref sizes, capacity);
        Array.Resize(ref rotations, capacity);
        Array.Resize(ref ages, capacity);
        Array.Resize(ref lifetimes, capacity);
    }

    internal void Add(
        Vector3 position,
        Vector3 velocity,
        Vector4 color,
        float size,
        float rotation,
        float lifetime
    )
    {
        var i = Count++;
        positions[i] = position;
        velocities[i] = velocity;
        startColors[i] = colors[i] = color;
        startSizes[i] = sizes[i] = size;
        rotations[i] = rotation;
        ages[i] = 0f;
        lifetimes[i] = lifetime;
    }

    internal void Clear() => Count = 0;

    /// <summary>Ages, moves and colours every particle; returns how many died.</summary>
    internal int Integrate(
        float seconds,
        Vector3 gravity,
        Gradient? colorOverLife,
        Curve? sizeOverLife
    )
    {
        var died = 0;
        for (var i = 0; i < Count; )
        {
            ages[i] += seconds;
            if (ages[i] >= lifetimes[i])
            {
                MoveLastInto(i);
                died++;
                continue;
            }
            velocities[i] += gravity * seconds;
            positions[i] += velocities[i] * seconds;
            var life = ages[i] / lifetimes[i];
            colors[i] = colorOverLife is null
                ? startColors[i]
                : startColors[i] * colorOverLife.Evaluate(life);
            sizes[i] = sizeOverLife is null
                ? startSizes[i]
                : startSizes[i] * sizeOverLife.Evaluate(life);
            i++;
        }
        return died;
    }

    private void MoveLastInto(int i)
    {
        var last = --Count;
        positions[i] = positions[last];
        velocities[i] = velocities[last];
        startColors[i] = startColors[last];
        colors[i] = colors[last];
        startSizes[i] = startSizes[last];
        sizes[i] = sizes[last];
        rotations[i] = rotations[last];
        ages[i] = ages[last];
        lifetimes[i] = lifetimes[last];
    }
}
