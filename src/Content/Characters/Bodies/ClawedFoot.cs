using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A boss's bare foot, as broad as the shin it carries: a heel standing out behind the ankle, a
/// sole planted flat on the road and three thick toes splayed forward off the ball, arched at the
/// knuckle, a talon hooked down from each into the ground. On a man's heel and ball its thick
/// shins ended in two blunt stumps, and from down the street it stood on pegs.
/// </summary>
internal static class ClawedFoot
{
    public const int Toes = 3;

    /// <summary>
    /// Which kinds stand on one: a boss, unless its gut hangs, whose stubby toes splay under the
    /// weight instead.
    /// </summary>
    public static bool Worn(BodyKind kind) => kind.Mutation is { Sag: <= 0f };

    /// <summary>
    /// How broad a kind's foot is for a man's: as its ankle, which a brute's swollen calves
    /// thicken well past its girth, and never as slight as a stilt-legged one's, whose heel and
    /// instep otherwise parted.
    /// </summary>
    public static float GirthOf(BodyKind kind) =>
        MathF.Max(0.85f * Limbs.LegsOf(kind) * MathF.Sqrt(Limbs.CalvesOf(kind)), 0.8f);

    /// <summary>The foot on the leg `side` (0 left, 3 right), at unit height.</summary>
    public static Shape Of(BodyRig rig, int side, float girth)
    {
        var g = girth;
        var (ankle, forward, _, reach) = Frame(rig, side, g);
        var ground = new Vector3(ankle.X, 0f, ankle.Z);
        var heel = Shape.Ellipsoid(
            ground + new Vector3(0f, 0.04f * g, 0f) - forward * 0.022f * g,
            new Vector3(0.032f, 0.04f, 0.036f) * g
        );
        // Flat under the weight: the sole's ellipsoid is squat, and set so its underside meets
        // the heel's on the road.
        var sole = Shape.Ellipsoid(
            ground + new Vector3(0f, 0.022f * g, 0f) + forward * 0.33f * reach,
            new Vector3(0.042f * g, 0.022f * g, 0.4f * reach)
        );
        var ball = Shape.Ellipsoid(
            ground + new Vector3(0f, 0.026f * g, 0f) + forward * 0.61f * reach,
            new Vector3(0.058f, 0.026f, 0.032f) * g
        );
        var instep = Shape.Tapered(
            ankle + forward * 0.012f * g,
            0.034f * g,
            ground + new Vector3(0f, 0.036f * g, 0f) + forward * 0.58f * reach,
            0.024f * g
        );
        var foot = heel.SmoothUnion(sole, 0.025f * g)
            .SmoothUnion(ball, 0.025f * g)
            .SmoothUnion(instep, 0.02f * g)
            .SmoothUnion(Shape.Sphere(ankle, 0.036f * g), 0.03f * g);
        // Blended tight, so a crease runs between each toe and the ball: melted in, the three
        // read at ten metres as one paddle.
        foreach (var (root, knuckle, tip, _) in Bones(rig, side, g))
            foot = foot.SmoothUnion(
                Shape
                    .Tapered(root, 0.017f * g, knuckle, 0.015f * g)
                    .SmoothUnion(Shape.Tapered(knuckle, 0.015f * g, tip, 0.011f * g), 0.004f * g),
                0.008f * g
            );
        return foot;
    }

    /// <summary>Where each toe ends, which way it points there, and the way its talon hooks: down.</summary>
    public static IEnumerable<(Vector3 Tip, Vector3 Pointing, Vector3 Curl)> Tips(
        BodyRig rig,
        int side,
        float girth
    )
    {
        var down = -Vector3.UnitY;
        foreach (var (_, _, tip, pointing) in Bones(rig, side, girth))
            yield return (
                tip,
                pointing,
                Vector3.Normalize(down - pointing * Vector3.Dot(down, pointing))
            );
    }

    /// <summary>
    /// Each toe's root in the ball, its knuckle, its tip and which way the tip points: the inner
    /// toe the thickest, the middle one the longest, splayed wider the further out, and each
    /// arched up off the road to a knuckle, so its talon reaches down to grip it.
    /// </summary>
    private static IEnumerable<(
        Vector3 Root,
        Vector3 Knuckle,
        Vector3 Tip,
        Vector3 Pointing
    )> Bones(BodyRig rig, int side, float g)
    {
        var (ankle, forward, outward, reach) = Frame(rig, side, g);
        var ground = new Vector3(ankle.X, 0f, ankle.Z);
        for (var toe = 0; toe < Toes; toe++)
        {
            // -1 the inner toe, 1 the outer.
            var across = toe - 1f;
            var length = toe == 1 ? 1.1f : 1f - 0.12f * across;
            var splay = Vector3.Normalize(forward + outward * (0.12f + 0.42f * across));
            var root =
                ground
                + new Vector3(0f, 0.028f * g, 0f)
                + forward * 0.6f * reach
                + outward * across * 0.03f * g;
            var knuckle = root + (splay * 0.036f * length + Vector3.UnitY * 0.012f) * g;
            var tip = knuckle + (splay * 0.026f * length - Vector3.UnitY * 0.008f) * g;
            yield return (root, knuckle, tip, Vector3.Normalize(tip - knuckle));
        }
    }

    /// <summary>
    /// The ankle, the way the foot points along the road, out from the body, and how far the foot
    /// reaches forward from the ankle: to the rig's toe, or further on a foot grown broad, whose
    /// toes otherwise crowded back over the instep.
    /// </summary>
    private static (Vector3 Ankle, Vector3 Forward, Vector3 Outward, float Reach) Frame(
        BodyRig rig,
        int side,
        float girth
    )
    {
        var ankle = rig.HeadOf(LeftFoot + side);
        var toe = rig.TailOf(LeftFoot + side);
        var along = new Vector3(toe.X - ankle.X, 0f, toe.Z - ankle.Z);
        return (
            ankle,
            Vector3.Normalize(along),
            new Vector3(MathF.Sign(ankle.X), 0f, 0f),
            MathF.Max(along.Length(), 0.15f * girth)
        );
    }
}
