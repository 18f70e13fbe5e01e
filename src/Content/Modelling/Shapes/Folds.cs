using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// Cloth gathered into soft rolls with narrow creases between them, either stacked along `Axis`
/// (a sleeve bunched at the elbow, a trouser leg over the shoe) or fanned round a vertical line
/// through `Origin` (a skirt's flutes). `Wander` bends each crease and `Fade` lets them die out
/// in patches, so no two rolls lie parallel or evenly spaced.
/// </summary>
public readonly record struct Folds(
    Vector3 Origin,
    Vector3 Axis,
    float Spacing,
    float Depth,
    Noise Wander,
    Noise Fade,
    bool Around = false
)
{
    /// <summary>The height the creases die out below, over <see cref="Easing"/>; none by default.</summary>
    public float Ceiling { get; init; } = float.PositiveInfinity;

    private const float Easing = 0.06f;

    /// <summary>Creases across `axis`, `spacing` metres apart.</summary>
    public static Folds Across(Vector3 axis, float spacing, float depth, int seed) =>
        new(
            Vector3.Zero,
            Vector3.Normalize(axis),
            spacing,
            depth,
            new Noise(seed, spacing * 1.6f, spacing * 0.35f, 2),
            new Noise(seed + 1, spacing * 2.2f, 1f, 2)
        );

    /// <summary>`count` creases fanned round the vertical line through `origin`.</summary>
    public static Folds Round(Vector3 origin, int count, float depth, int seed) =>
        new(
            origin,
            Vector3.UnitY,
            1f / count,
            depth,
            new Noise(seed, 0.12f, 0.25f / count, 2),
            new Noise(seed + 1, 0.16f, 1f, 2),
            Around: true
        );

    /// <summary>
    /// The same folds on a shape grown `factor` times about the origin, for what reads them at the
    /// grown size: a body's paint is baked after it is scaled to its height.
    /// </summary>
    public Folds Scaled(float factor) =>
        this with
        {
            Origin = Origin * factor,
            // Fanned creases are spaced in turns, which growing leaves alone; so is their wander.
            Spacing = Around ? Spacing : Spacing * factor,
            Depth = Depth * factor,
            Wander = Wander with
            {
                Scale = Wander.Scale * factor,
                Amplitude = Around ? Wander.Amplitude : Wander.Amplitude * factor,
            },
            Fade = Fade with { Scale = Fade.Scale * factor },
            Ceiling = Ceiling * factor,
        };

    // Radius below which fanned creases are taken to lie inside the body, for the slope bound.
    private const float InnerRadius = 0.08f;

    /// <summary>How far the surface moves at a point: in at a crease, a little out on the roll.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Offset(Vector3 point)
    {
        var phase = Around ? Turn(point) / Spacing : Vector3.Dot(point, Axis) / Spacing;
        phase += Wander.Sample(point) / Spacing;
        var x = phase - MathF.Floor(phase);
        // (2x-1)^4 is a narrow peak at each whole phase: the crease. Centred, so a crease cuts
        // in no deeper than a roll stands out and thin cloth never opens onto the skin.
        var edge = (2f * x - 1f) * (2f * x - 1f);
        var profile = edge * edge - 0.45f;
        var strength = Math.Clamp(0.7f + Fade.Sample(point), 0f, 1f);
        strength *= Math.Clamp((Ceiling - point.Y) / Easing, 0f, 1f);
        return Depth * strength * profile;
    }

    /// <summary>A bound on the offset's slope, for the field's own.</summary>
    public float Steepness
    {
        get
        {
            var perMetre = Around ? 1f / (Spacing * 2f * MathF.PI * InnerRadius) : 1f / Spacing;
            var phaseSlope = perMetre + Wander.Steepness / Spacing;
            return MathF.Abs(Depth) * (8f * phaseSlope + 0.8f * Fade.Steepness + 0.8f / Easing);
        }
    }

    private float Turn(Vector3 point)
    {
        var d = point - Origin;
        return MathF.Atan2(d.X, d.Z) / (2f * MathF.PI);
    }
}
