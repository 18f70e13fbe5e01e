using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// A pair of shoes over the feet: a sole standing out round the upper, a squared heel under the
/// back and a toe cap over the front. Swollen evenly off the foot, a shoe met the player as a
/// wedge of one colour with nothing to say which way it pointed.
/// </summary>
internal static class Footwear
{
    // The sole's top, and how far its edge stands out past the upper: much narrower than the
    // body's cell, the simplifier took the welt out and the shoe rounded in under the foot again.
    private const float SoleTop = 0.028f;
    private const float Welt = 0.009f;

    // How high the heel stands under the back of the foot.
    private const float HeelTop = 0.034f;

    // Where the shoe's collar is cut round the ankle.
    private const float Collar = 0.085f;

    /// <summary>Both shoes, `thickness` off the feet.</summary>
    public static Shape Of(BodyRig rig, BodyKind kind, float thickness)
    {
        var spread = Limbs.FootingOf(kind);
        return Shoe(rig, 0, spread, thickness)
            .Union(Shoe(rig, 3, spread, thickness))
            .Intersect(Shape.HalfSpace(new(0, Collar, 0), Vector3.UnitY));
    }

    /// <summary>
    /// The middle of each shoe's upper, where its toe cap, heel and welt bend: on the few
    /// triangles the feet were left, the welt and the heel's corner came out as one slope.
    /// </summary>
    public static IEnumerable<Vector3> Uppers(BodyRig rig, BodyKind kind)
    {
        for (var side = 0; side <= 3; side += 3)
        {
            var (heel, ball) = Limbs.HeelAndBall(rig, side, Limbs.FootingOf(kind));
            yield return Vector3.Lerp(heel, ball, 0.5f) with
            {
                Y = SoleTop,
            };
        }
    }

    private static Shape Shoe(BodyRig rig, int side, float spread, float thickness)
    {
        var g = rig.Build.Girth;
        var foot = Limbs.Foot(rig, side, g, spread);
        var sole = foot.Inflate(thickness + Welt)
            .Intersect(Shape.HalfSpace(new(0, SoleTop, 0), Vector3.UnitY));
        return foot.Inflate(thickness).Union(sole).Union(Heel(rig, side, spread));
    }

    /// <summary>The squared block under the back of a shoe.</summary>
    private static Shape Heel(BodyRig rig, int side, float spread)
    {
        var g = rig.Build.Girth;
        var (heel, _) = Limbs.HeelAndBall(rig, side, spread);
        return Shape.Box(
            new(heel.X, HeelTop / 2f - 0.006f, heel.Z - 0.008f * spread),
            new Vector3(0.029f * g * spread, HeelTop / 2f + 0.006f, 0.03f * g * spread),
            0.006f
        );
    }

    /// <summary>
    /// The painted pair given a toe cap polished paler than the rest of the upper, where the light
    /// catches a worn shoe's front, so a shoe shows which way it points; and a coloured or dark
    /// shoe a pale crepe sole and heel, a line round its foot between the upper and the road. In
    /// the upper's colour down to the ground, a shoe read as a dark lump. A pale shoe's sole is as
    /// pale as it already.
    /// </summary>
    public static Shape Finished(
        BodyRig rig,
        BodyKind kind,
        Shape shoes,
        Material leather,
        bool strapped = false
    )
    {
        var spread = Limbs.FootingOf(kind);
        var g = rig.Build.Girth;
        var caps = Cap(rig, 0, spread, g).Union(Cap(rig, 3, spread, g));
        var capped = shoes.Print(caps, Capped(leather));
        if (strapped)
            capped = capped.Print(
                Strap(rig, 0, spread).Union(Strap(rig, 3, spread)),
                Strapping(leather)
            );
        if (!OnCrepe(leather.Colour))
            return capped;
        var sole = Shape
            .HalfSpace(new(0, SoleTop + 0.002f, 0), Vector3.UnitY)
            .Union(Heel(rig, 0, spread))
            .Union(Heel(rig, 3, spread));
        return capped.Print(sole, Soled(leather));
    }

    /// <summary>Whether a shoe of this leather stands on a crepe sole paler than its upper.</summary>
    private static bool OnCrepe(Rgba leather) =>
        Vector3.Dot(leather.ToVector(), new(0.3f, 0.59f, 0.11f)) <= 0.6f;

    /// <summary>
    /// What a walker's crepe soles take on top of its kind's budget, in the near body alone: the
    /// line round each foot where the crepe meets the upper holds its corners against the
    /// simplifier, and drawn from the body's even share they came off the shirt front, while the
    /// shoes kept so few that the upper had no corner between the crepe and the collar. The far
    /// copy, thinned to its own share, never shows a sole up close.
    /// </summary>
    public static int NearTriangles(BodyKind kind) =>
        !kind.Living
        && kind.Mutation is null
        && kind.Outfit.Garments.Any(garment =>
            garment.Kind == GarmentKind.Shoes && OnCrepe(garment.Cloth)
        )
            ? SoleTriangles
            : 0;

    private const int SoleTriangles = 160;

    private static readonly Rgba Crepe = Rgba.Hex("#C9BCA4");

    /// <summary>The sole's crepe, most of the way to cream from the upper and matt.</summary>
    private static Material Soled(Material leather) =>
        leather with
        {
            Name = leather.Name + "-sole",
            Colour = Rgba.FromLinear(
                Vector3.Lerp(leather.Colour.ToVector(), Crepe.ToVector(), 0.75f)
            ),
            Gloss = MathF.Min(leather.Gloss, 0.15f),
        };

    /// <summary>
    /// A band over the instep from one side of the sole to the other, leaning back towards the
    /// ankle as a strap is buckled: the cap in front of it and the heel behind it each keep the
    /// shoe's own colour, so the shoe reads in three parts which way it points.
    /// </summary>
    private static Shape Strap(BodyRig rig, int side, float spread)
    {
        var (heel, ball) = Limbs.HeelAndBall(rig, side, spread);
        var at = Vector3.Lerp(heel, ball, 0.42f);
        var lean = Vector3.Normalize(new Vector3(0f, 0.35f, 1f));
        return Shape
            .HalfSpace(at + lean * StrapHalf, lean)
            .Intersect(Shape.HalfSpace(at - lean * StrapHalf, -lean))
            .Intersect(Shape.HalfSpace(new(0, SoleTop + 0.004f, 0), -Vector3.UnitY));
    }

    private const float StrapHalf = 0.007f;

    /// <summary>The strap's leather, near black over the shoe's colour and matt beside its polish.</summary>
    private static Material Strapping(Material leather) =>
        leather with
        {
            Name = leather.Name + "-strap",
            Colour = Rgba.FromLinear(leather.Colour.ToVector() * 0.4f),
            Gloss = MathF.Min(leather.Gloss, 0.2f),
        };

    private static Shape Cap(BodyRig rig, int side, float spread, float girth)
    {
        var (_, ball) = Limbs.HeelAndBall(rig, side, spread);
        return Shape.Sphere(ball + new Vector3(0f, 0.01f, 0.035f * girth), 0.042f * girth);
    }

    /// <summary>
    /// The cap's polish: a dark leather's lifted by more than half again, a pale one's by no
    /// more than a quarter of its way to white. Lifted as a dark one's, a white trainer's cap
    /// went paper white, and walkers' feet read as pale blobs down the street.
    /// </summary>
    private static Material Capped(Material leather) =>
        leather with
        {
            Name = leather.Name + "-cap",
            Colour = Rgba.FromLinear(
                Vector3.Min(
                    leather.Colour.ToVector() * 1.6f,
                    Vector3.Lerp(leather.Colour.ToVector(), Vector3.One, 0.25f)
                )
            ),
            Gloss = MathF.Max(leather.Gloss, 0.45f),
        };
}
