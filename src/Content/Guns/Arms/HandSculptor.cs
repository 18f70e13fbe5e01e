using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// A gloved hand closed round a grip: a palm along the grip, fingers that wrap it joint by joint,
/// a thumb and a forearm in its sleeve. Built in the pose it holds, so it needs no finger bones to
/// look right; only the trigger finger has its own.
/// </summary>
internal static class HandSculptor
{
    public const float FingerRadius = 0.0084f;

    /// <summary>
    /// Fingers joined to the palm. They meet one another with only a small blend, so a crease runs
    /// between each pair and the bake darkens it: blended as widely as the palm, they fused into a
    /// mitten that read as one dark mass from behind the gun.
    /// </summary>
    public static Shape Fist(Shape palm, params Shape[] fingers)
    {
        var group = fingers[0];
        for (var i = 1; i < fingers.Length; i++)
            group = group.SmoothUnion(fingers[i], 0.0015f);
        return palm.SmoothUnion(group, 0.006f);
    }

    /// <summary>A finger from its knuckle round the grip, each joint a little thinner.</summary>
    public static Shape WrappedFinger(Grip grip, float depth, float reach, float scale = 1f)
    {
        var r = FingerRadius * scale;
        Span<float> angles = [0.25f, 1.05f, 1.75f, reach];
        var rings = new Ring[angles.Length];
        for (var i = 0; i < angles.Length; i++)
            rings[i] = new Ring(
                grip.Around(depth, angles[i], r * (1.05f - i * 0.06f)),
                r * (1f - i * 0.07f)
            );
        return Shape
            .SmoothLoft(3, rings)
            .SmoothUnion(Shape.Sphere(rings[^1].Centre, rings[^1].Radius), 0.003f);
    }

    /// <summary>The palm pad and the back of the hand, lying along the grip on its palm side.</summary>
    public static Shape Palm(Grip grip, float from, float to, Vector3 wrist)
    {
        var top = grip.Around(from, 0f, 0.012f);
        var bottom = grip.Around(to, 0f, 0.012f);
        var knuckles = Shape.Capsule(
            grip.Around(from + 0.004f, 0.3f, 0.014f),
            grip.Around(to - 0.004f, 0.3f, 0.014f),
            0.011f
        );
        var palm = Shape
            .Capsule(top, bottom, 0.014f)
            .SmoothUnion(knuckles, 0.012f)
            .SmoothUnion(Shape.Tapered((top + bottom) / 2f, 0.02f, wrist, 0.026f), 0.02f);
        return palm;
    }

    /// <summary>Raised pads across the knuckles, as on a tactical glove.</summary>
    public static Shape KnucklePads(Grip grip, float from, float to)
    {
        var pads = Modelling.Shape.Capsule(
            grip.Around(from, 0.35f, 0.02f),
            grip.Around(to, 0.35f, 0.02f),
            0.006f
        );
        return pads.Paint(ArmsPalette.Pad);
    }

    /// <summary>
    /// A forearm from the wrist back to the elbow: a short glove cuff, then the sleeve with a
    /// turned-back hem. The cuff is kept short because a handgun is seen down the forearm, where a
    /// long dark gauntlet filled the corner of the view.
    /// </summary>
    public static Shape Forearm(Vector3 wrist, Vector3 elbow, int seed)
    {
        var along = Vector3.Normalize(elbow - wrist);
        var cuffEnd = wrist + along * 0.04f;
        var cuff = Shape
            .Tapered(wrist - along * 0.01f, 0.025f, cuffEnd, 0.031f)
            .Paint(ArmsPalette.Cuff);
        var arm = Shape.SmoothLoft(
            3,
            new Ring(cuffEnd - along * 0.01f, 0.03f),
            new Ring(wrist + along * 0.12f, 0.038f),
            new Ring(elbow, 0.045f)
        );
        var sleeve = arm.Inflate(0.006f)
            .Intersect(Shape.HalfSpace(wrist + along * 0.036f, -along))
            .SmoothUnion(Shape.Torus(wrist + along * 0.044f, 0.035f, 0.0075f, along), 0.006f)
            .SmoothUnion(Folds(wrist, along, seed), 0.007f)
            .Displace(new Noise(seed, 0.03f, 0.003f))
            .Paint(ArmsPalette.Sleeve);
        return cuff.SmoothUnion(arm.Paint(ArmsPalette.Cuff), 0.004f).SmoothUnion(sleeve, 0.004f);
    }

    /// <summary>
    /// The cloth bunched above the cuff: a few soft rolls round the forearm, each tipped its own
    /// way, so the sleeve reads as cloth that has been pushed up rather than a smooth green pipe.
    /// </summary>
    private static Shape Folds(Vector3 wrist, Vector3 along, int seed)
    {
        var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY));
        var up = Vector3.Cross(side, along);
        var folds = Forms.None;
        Span<float> at = [0.075f, 0.115f, 0.16f, 0.21f];
        for (var i = 0; i < at.Length; i++)
        {
            var tip =
                side * (0.5f * MathF.Sin(seed * 1.7f + i * 2.3f))
                + up * (0.5f * MathF.Cos(seed * 0.9f + i * 1.9f));
            var axis = Vector3.Normalize(along + tip * 0.5f);
            // Nearly as wide as the sleeve there, so each roll stands only a few millimetres proud.
            var radius = 0.036f + at[i] * 0.05f;
            folds = folds.Union(
                Modelling.Shape.Torus(wrist + along * at[i], radius, 0.0042f + i * 0.0004f, axis)
            );
        }
        return folds;
    }
}
