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
    private float[] spins = [];
    private int[] tiles = [];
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

    /// <summary>The tile of the system's sheet each particle was born with, counted from its first.</summary>
    public ReadOnlySpan<int> Tiles => tiles.AsSpan(0, Count);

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
        Array.Resize(ref spins, capacity);
        Array.Resize(ref tiles, capacity);
        Array.Resize(ref ages, capacity);
        Array.Resize(ref lifetimes, capacity);
    }

    internal void Add(
        Vector3 position,
        Vector3 velocity,
        Vector4 color,
        float size,
        float rotation,
        float spin,
        int tile,
        float lifetime
    )
    {
        var i = Count++;
        positions[i] = position;
        velocities[i] = velocity;
        startColors[i] = colors[i] = color;
        startSizes[i] = sizes[i] = size;
        rotations[i] = rotation;
        spins[i] = spin;
        tiles[i] = tile;
        ages[i] = 0f;
        lifetimes[i] = lifetime;
    }

    internal void Clear() => Count = 0;

    /// <summary>
    /// Ages, moves, turns and colours every particle, and skips those that pass into the
    /// <paramref name="floor"/> back off it; returns how many died.
    /// </summary>
    internal int Integrate(
        float seconds,
        Vector3 gravity,
        float drag,
        Gradient? colorOverLife,
        Curve? sizeOverLife,
        Plane? floor = null,
        float bounce = 0f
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
            velocities[i] =
                (velocities[i] + gravity * seconds) * MathF.Max(0f, 1f - drag * seconds);
            positions[i] += velocities[i] * seconds;
            if (floor is { } plane)
                Skip(i, plane, bounce);
            rotations[i] += spins[i] * seconds;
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

    // Set back on the floor, its speed into it turned back up and cut to the bounce's share,
    // its speed along it cut as it scrapes.
    private void Skip(int i, Plane floor, float bounce)
    {
        var below = Plane.DotCoordinate(floor, positions[i]);
        var into = Vector3.Dot(velocities[i], floor.Normal);
        if (below >= 0f || into >= 0f)
            return;
        positions[i] -= floor.Normal * below;
        var along = velocities[i] - floor.Normal * into;
        velocities[i] = along * 0.7f - floor.Normal * (into * bounce);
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
        spins[i] = spins[last];
        tiles[i] = tiles[last];
        ages[i] = ages[last];
        lifetimes[i] = lifetimes[last];
    }
}
