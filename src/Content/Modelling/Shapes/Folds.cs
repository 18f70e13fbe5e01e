using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// Cloth gathered into soft rolls with narrow creases between them, either stacked along `Axis`
/// (a sleeve bunched at the elbow, a trouser leg over the shoe) or fanned round a vertical line
/// through `Origin` (a skirt's flutes). `Wander` bends each crease and `Fade` lets them die out
/// in patches, so no two rolls lie parallel or evenly spaced. `Gathers` bunch the cloth harder in
/// a few places of their own (above a cuff, under an arm, round a tucked-in waist), each with its
/// creases running its own way, and there take the place of the rest.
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

    /// <summary>Where the cloth bunches harder than over the rest; none by default.</summary>
    public Gather[] Gathers { get; init; } = [];

    /// <summary>
    /// How strongly the creases show away from the gathers, 0..1: a shirt front hangs smooth
    /// between the bunching at its waist and under its arms, where even rings round the whole
    /// trunk read as stripes.
    /// </summary>
    public float Spread { get; init; } = 1f;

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
            Gathers = [.. Gathers.Select(gather => gather.Scaled(factor))],
        };

    // Radius below which fanned creases are taken to lie inside the body, for the slope bound.
    private const float InnerRadius = 0.08f;

    /// <summary>How far the surface moves at a point: in at a crease, a little out on the roll.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Offset(Vector3 point)
    {
        var phase = Around ? Turn(point) / Spacing : Vector3.Dot(point, Axis) / Spacing;
        // In whole creases, so a gather's narrower ones wander as far as the rest.
        var wander = Wander.Sample(point) / Spacing;
        var strength = Math.Clamp(0.7f + Fade.Sample(point), 0f, 1f);
        strength *= Math.Clamp((Ceiling - point.Y) / Easing, 0f, 1f);
        // The gathers' share, as much of the whole as they cover between them, never more: where
        // they overlap the rest, the cloth never folds deeper than its depth.
        var gathered = 0f;
        var covered = 0f;
        foreach (var gather in Gathers)
        {
            var weight = gather.Weight(point);
            if (weight <= 0f)
                continue;
            covered += weight;
            gathered += weight * gather.Strength * Profile(gather.Phase(point) + wander);
        }
        var rest = Spread * Profile(phase + wander);
        var offset = covered > 1f ? gathered / covered : gathered + (1f - covered) * rest;
        return Depth * strength * offset;
    }

    /// <summary>
    /// -0.45 out on a roll to 0.55 in at a crease: (2x-1)^4 is a narrow peak at each whole phase.
    /// Centred, so a crease cuts in no deeper than a roll stands out and thin cloth never opens
    /// onto the skin.
    /// </summary>
    private static float Profile(float phase)
    {
        var x = phase - MathF.Floor(phase);
        var edge = (2f * x - 1f) * (2f * x - 1f);
        return edge * edge - 0.45f;
    }

    /// <summary>A bound on the offset's slope, for the field's own.</summary>
    public float Steepness
    {
        get
        {
            var perMetre = Around ? 1f / (Spacing * 2f * MathF.PI * InnerRadius) : 1f / Spacing;
            var wander = Wander.Steepness / Spacing;
            var creases = Spread * 8f * (perMetre + wander);
            // Each gather's own creases, and its weight swinging between them and the rest.
            foreach (var gather in Gathers)
                creases = MathF.Max(creases, gather.Strength * 8f * (1f / gather.Spacing + wander));
            var swing = Gathers.Sum(gather => 2f * gather.Steepness);
            return MathF.Abs(Depth) * (creases + swing + 0.8f * Fade.Steepness + 0.8f / Easing);
        }
    }

    private float Turn(Vector3 point)
    {
        var d = point - Origin;
        return MathF.Atan2(d.X, d.Z) / (2f * MathF.PI);
    }
}

/// <summary>
/// A patch of cloth bunched into creases of its own, `Spacing` metres apart across `Axis`, fading
/// out over an ellipsoid of `Reach` round `Centre`: the rolls above a cuff, the drag lines from an
/// armpit, the blousing over a waistband. `Strength` is its share of the folds' depth, 0..1.
/// </summary>
public readonly record struct Gather(
    Vector3 Centre,
    Vector3 Reach,
    Vector3 Axis,
    float Spacing,
    float Strength = 1f
)
{
    /// <summary>1 at the centre, easing to none at the ellipsoid's skin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Weight(Vector3 point)
    {
        var d = (point - Centre) / Reach;
        var inside = 1f - d.LengthSquared();
        return inside <= 0f ? 0f : inside * inside;
    }

    public float Phase(Vector3 point) => Vector3.Dot(point - Centre, Axis) / Spacing;

    /// <summary>
    /// A bound on the weight's slope: (1-r^2)^2 falls fastest, 1.54 per reach, a little past half
    /// way out.
    /// </summary>
    public float Steepness => 0.55f * 1.54f / MathF.Min(Reach.X, MathF.Min(Reach.Y, Reach.Z));

    public Gather Scaled(float factor) =>
        this with
        {
            Centre = Centre * factor,
            Reach = Reach * factor,
            Spacing = Spacing * factor,
        };
}
