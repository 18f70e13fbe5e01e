using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A blot soaked into a surface's colour: an ellipsoid of `Radii` round `Centre` whose rim wanders
/// by `Edge` and fades out over `Fade` metres. Painted, not built, so its edge stays soft however
/// few triangles the surface keeps; a blot built as a second skin was cut along their edges.
/// </summary>
public readonly record struct Stain(
    Vector3 Centre,
    Vector3 Radii,
    Rgba Colour,
    float Fade,
    Noise Edge
)
{
    /// <summary>How much of the stain's colour a point takes, 0..1.</summary>
    public float Weight(Vector3 point) => Weight(point, 1f);

    /// <summary>How much of the stain's colour a point takes, 0..1, its rim `sharpness` times narrower.</summary>
    public float Weight(Vector3 point, float sharpness)
    {
        var scaled = (point - Centre) / Radii;
        var smallest = MathF.Min(Radii.X, MathF.Min(Radii.Y, Radii.Z));
        var plain = (scaled.Length() - 1f) * smallest;
        // Never narrower than a few millimetres, which a detail map's texel can still draw.
        var fade =
            sharpness == 1f ? Fade : MathF.Max(Fade / sharpness, MathF.Min(Fade, SharpestRim));
        // A map reads every stain at hundreds of thousands of texels, nearly all of them well
        // clear of its wandering rim, where the rim's noise cannot change the answer. A corner's
        // bake always reads it, so its bytes never depend on how far the noise can reach.
        if (sharpness != 1f && MathF.Abs(plain) > fade * 0.5f + Edge.Amplitude * 1.5f)
            return plain > 0f ? 0f : 1f;
        var distance = plain + Edge.Sample(point);
        var t = Math.Clamp(0.5f - distance / fade, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private const float SharpestRim = 0.004f;

    /// <summary>The same stain on a surface grown `factor` times about the origin.</summary>
    public Stain Scaled(float factor) =>
        this with
        {
            Centre = Centre * factor,
            Radii = Radii * factor,
            Fade = Fade * factor,
            Edge = Edge with { Scale = Edge.Scale * factor, Amplitude = Edge.Amplitude * factor },
        };
}
