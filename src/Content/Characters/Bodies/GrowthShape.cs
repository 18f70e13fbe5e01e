using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// The surface of a boss's growth: a mound of swollen flesh `Wide` in radius at its foot and `High`
/// at its middle, standing on the skin (`Onto` takes a point to the skin nearest it, which faces as
/// `Facing` says) and meeting it with no edge, and over its heart, inside `Lip` of the way out, a
/// blister `Bulge` further out still where the glow has stretched the skin, or, given less than
/// none, a crater sunk in from its rim where it has burnt down into the flesh. A place on it is
/// how far out from the middle it lies (0 to 1 at the foot) and which way round (radians).
/// </summary>
internal readonly record struct GrowthShape(
    Vector3 Centre,
    Vector3 Outward,
    float Wide,
    float High,
    float Bulge,
    Noise Lumps,
    Func<Vector3, Vector3> Onto,
    Func<Vector3, Vector3> Facing
)
{
    /// <summary>How far out the heart's blister ends and the flesh's own mound goes on alone.</summary>
    public const float Lip = 0.5f;

    // Its foot sunk a little under the skin, so the mound rises out of it wherever the simplified
    // skin lies against the field, and its middle a little proud, so the skin never shows through.
    private const float Sunk = 0.03f;
    private const float Proud = 0.02f;

    /// <summary>The point `out` of the way to the foot, `around` the middle, and the way it faces.</summary>
    public (Vector3 At, Vector3 Normal) At(float reach, float around)
    {
        var (u, v) = Across(Outward);
        var across = u * MathF.Cos(around) + v * MathF.Sin(around);
        var foot = Onto(Centre + across * (reach * Wide));
        var skin = Facing(foot);
        var squared = reach * reach;
        var mound = (1f - squared) * (1f - squared);
        var inner = reach / Lip;
        var blister = inner < 1f ? (1f - inner * inner) * (1f - inner * inner) : 0f;
        // Lumpy as the flesh is, never a turned dome, and flat at the foot where it meets the skin.
        var rise =
            (High * mound + Bulge * blister) * (1f + Lumps.Sample(foot) * mound)
            + Wide * (Proud - (Proud + Sunk) * squared * squared);
        // The slope of the mound out from the middle tips its face away from the middle.
        var slope =
            (
                -4f * High * reach * (1f - squared)
                - (inner < 1f ? 4f * Bulge * inner / Lip * (1f - inner * inner) : 0f)
            ) / Wide;
        return (foot + skin * rise, Vector3.Normalize(skin - across * slope));
    }

    /// <summary>How far the blend shape's full weight lifts a place `out` of the way to the foot.</summary>
    public static float Lift(float reach)
    {
        var squared = Math.Min(reach * reach, 1f);
        return (1f - squared) * (1f - squared);
    }

    private static (Vector3 U, Vector3 V) Across(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        return (u, Vector3.Cross(axis, u));
    }
}
