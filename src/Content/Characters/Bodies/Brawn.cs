using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A brute boss's bare torso heaped with muscle: slabs of pectoral standing proud of the ribs
/// with a hard edge under them, the abdominal wall in blocks, and the serratus fingering down its
/// flanks. A man's trunk buries its pectorals in the ribcage's ball, and scaled up to a boss that
/// ball met the player as one smooth barrel lit in flat facets.
/// </summary>
internal static class Brawn
{
    /// <summary>
    /// How much of it a kind carries: a skull grown a brute's on a muscled frame. A hanging gut
    /// has nothing of it to show, and a chest laid open to the ribs no wall to heap it on: laid
    /// over one, the masses filled the hole in.
    /// </summary>
    public static float Of(BodyKind kind) =>
        kind.Mutation is { Sag: <= 0f, OpenRibs: false } mutation
            ? mutation.Brute * Math.Clamp(kind.Build.Muscle, 0f, 1f)
            : 0f;

    /// <summary>The trunk with `brawn` of the masses laid on, each set into its skin where it is met.</summary>
    public static Shape On(Shape trunk, BodyRig rig, float brawn)
    {
        if (brawn <= 0f)
            return trunk;
        var b = rig.Build;
        var g = b.Girth;
        var neckY = rig.HeadOf(Neck).Y;
        var hipY = rig.HeadOf(Hips).Y;
        var shoulders = b.Shoulders + b.Muscle * 0.18f;
        // Where the muscle shade paints its pectorals and abdominal rows, so the painted grooves
        // fall between the sculpted masses and not across them. Standing well out of the
        // barrel: at little over half their depth the chest lit as one flat slab at ten metres,
        // and at four fifths of this the two still ran together there in one pale patch.
        var pecRadii = new Vector3(0.08f, 0.06f, 0.044f) * (g + b.Muscle * 0.3f);
        var pec = Proud(
            trunk,
            new(0.07f * shoulders * g, neckY - 0.12f, 0f),
            Inward,
            pecRadii.Z,
            0.95f * brawn
        );
        var pecs = Shape.Ellipsoid(pec, pecRadii).Mirror();
        // The abdominals, three rows of two, shrinking towards the groin, a groove left between
        // each pair and down the middle: touching, the rows shaded as one pale belly.
        var top = neckY - 0.2f;
        var bottom = hipY + 0.07f;
        var row = (top - bottom) / 3f;
        var abs = Enumerable
            .Range(0, 3)
            .Select(r =>
            {
                var size = new Vector3(0.028f * g, row * 0.42f, 0.03f) * (1f - 0.08f * r);
                var at = Proud(
                    trunk,
                    new(0.037f * g, top - (r + 0.5f) * row, 0f),
                    Inward,
                    size.Z,
                    1f * brawn
                );
                return Shape.Ellipsoid(at, size);
            })
            .Aggregate((a, c) => a.Union(c))
            .Mirror();
        // The ribcage's lower rim, arching out and down from the foot of the breastbone over
        // the top of the abdominal wall to the flank, the belly falling in under it: without it
        // the chest ran into the belly in one smooth barrel.
        var arch = Shape
            .Tapered(
                Proud(trunk, new(0.02f * g, top + 0.012f, 0f), Inward, 0.014f * g, 0.5f * brawn),
                0.014f * g,
                Proud(trunk, new(0.12f * g, top - 0.075f, 0f), Inward, 0.01f * g, 0.45f * brawn),
                0.01f * g
            )
            .Mirror();
        // Fingers of serratus down the flank under the armpit, sloping forward as they go, found
        // from in front and to the side, where the flank turns.
        var flank = Vector3.Normalize(new Vector3(-1f, 0f, -0.8f));
        var serratus = Enumerable
            .Range(0, 3)
            .Select(r =>
            {
                var y = neckY - 0.2f - r * 0.035f;
                var radius = 0.013f * g;
                var side = Proud(trunk, new(0f, y, 0f), flank, radius, 0.45f * brawn);
                var front = new Vector3(side.X - 0.04f * g, y - 0.02f, 0f);
                return Shape.Capsule(
                    side,
                    Proud(trunk, front, Inward, radius, 0.3f * brawn),
                    radius
                );
            })
            .Aggregate((a, c) => a.Union(c))
            .Mirror();
        // The trapezius heaped up from each shoulder's point to beside the neck and back into
        // the hump, set behind the throat so the head rides forward in the notch between them:
        // with the shoulders falling away from the neck, its jaw sat on top of the chest. Laid
        // on the trunk rather than the hump, whose reach behind bounds the body's grid.
        var mantle = Shape
            .Ellipsoid(
                new(0.8f * rig.HeadOf(RightUpperArm).X, neckY + 0.1f, -0.07f * g),
                new Vector3(0.08f, 0.13f, 0.08f) * g
            )
            .Mirror();
        // Tight blends, so a crease runs under each mass; any wider and they melted back into
        // the barrel they were laid on.
        return trunk
            .SmoothUnion(mantle, 0.05f)
            .SmoothUnion(pecs, 0.022f)
            .SmoothUnion(arch, 0.012f)
            .SmoothUnion(abs, 0.01f)
            .SmoothUnion(serratus, 0.012f);
    }

    /// <summary>
    /// The masses of a brute's arm laid on the lofted `arm` (`side` as <see cref="Limbs.Arm"/>):
    /// a deltoid capping the shoulder and driving down between the biceps and triceps, the biceps
    /// swelling on its front, the triceps behind and out, and on the forearm the ridge from the
    /// elbow's outer side and the flexors' belly on its inner front. On the smooth loft alone
    /// its arms hung as two lilac pipes and caught the key in one long band.
    /// </summary>
    public static Shape OnArm(Shape arm, BodyRig rig, int side, float girth, float brawn)
    {
        if (brawn <= 0f)
            return arm;
        var shoulder = rig.HeadOf(LeftUpperArm + side);
        var elbow = rig.HeadOf(LeftForearm + side);
        var wrist = rig.HeadOf(LeftHand + side);
        var along = Vector3.Normalize(elbow - shoulder);
        var front = Vector3.Normalize(Vector3.UnitZ - along * Vector3.Dot(along, Vector3.UnitZ));
        var sideways = Vector3.Cross(along, front);
        var outward =
            Vector3.Dot(sideways, new Vector3(shoulder.X, 0f, 0f)) > 0f ? sideways : -sideways;
        var g = girth;
        Vector3 Upper(float t) => Vector3.Lerp(shoulder, elbow, t);
        Vector3 Lower(float t) => Vector3.Lerp(elbow, wrist, t);
        // A belly of muscle from `from` to `to`, each end `r` thick and standing `proud` of its
        // depth out of the arm's skin the way `facing` looks.
        Shape Belly(
            Vector3 from,
            float fromR,
            Vector3 to,
            float toR,
            Vector3 facing,
            float proud
        ) =>
            Shape.Tapered(
                Proud(arm, from, -facing, fromR, proud * brawn),
                fromR,
                Proud(arm, to, -facing, toR, proud * brawn),
                toR
            );
        var behind = Vector3.Normalize(outward - front);
        var outerFront = Vector3.Normalize(outward + front * 0.8f);
        var innerFront = Vector3.Normalize(front - outward * 0.6f);
        var deltoid = Belly(
            Upper(0.02f),
            0.034f * g,
            Upper(0.4f),
            0.014f * g,
            Vector3.Normalize(outward + front * 0.2f),
            0.5f
        );
        var biceps = Belly(Upper(0.4f), 0.024f * g, Upper(0.7f), 0.028f * g, front, 0.7f)
            .SmoothUnion(
                Belly(Upper(0.7f), 0.028f * g, Upper(0.9f), 0.014f * g, front, 0.6f),
                0.01f
            );
        var triceps = Belly(Upper(0.25f), 0.026f * g, Upper(0.72f), 0.022f * g, behind, 0.5f);
        var ridge = Belly(Upper(0.82f), 0.018f * g, Lower(0.4f), 0.022f * g, outerFront, 0.6f);
        var flexors = Belly(Lower(0.06f), 0.026f * g, Lower(0.5f), 0.016f * g, innerFront, 0.5f);
        // Tight enough that a crease runs round each mass where it meets the next; at half these
        // each cone's straight flank met the next in a hard line and the arm lit as long planes.
        return arm.SmoothUnion(deltoid, 0.016f)
            .SmoothUnion(triceps, 0.02f)
            .SmoothUnion(biceps, 0.016f)
            .SmoothUnion(ridge, 0.016f)
            .SmoothUnion(flexors, 0.016f);
    }

    /// <summary>
    /// How thick a brute's wrist is against a man's, under a forearm swollen `forearm` times: it
    /// stays near a man's, so the swell runs down into a wrist before the hand. Grown with the
    /// forearm, the raised arm seen end on met the player as one round lump from elbow to claws.
    /// Null with no brawn, for the arm's own taper.
    /// </summary>
    public static float? Wrist(float forearm, float brawn) =>
        brawn > 0f ? float.Lerp(MathF.Sqrt(forearm), 0.8f, brawn) : null;

    /// <summary>
    /// The ridges heaped on a brute's `hump`: a long one either side of the spikes down its spine
    /// and a shorter one slanting out over each shoulder blade, each set into the mound where it is
    /// met. Smooth, the hump caught the rim light as one lilac dome.
    /// </summary>
    public static Shape OnHump(Shape hump, BodyRig rig, float brawn)
    {
        if (brawn <= 0f)
            return hump;
        var b = rig.Build;
        var neckY = rig.HeadOf(Neck).Y;
        var g = b.Girth;
        var back = Vector3.Normalize(new Vector3(0f, 0.5f, -1f));
        Shape Ridge(Vector3 from, Vector3 to, float r) =>
            Shape.Tapered(
                Proud(hump, from, -back, r, 0.55f * brawn),
                r,
                Proud(hump, to, -back, r * 0.7f, 0.55f * brawn),
                r * 0.7f
            );
        var ridges = Ridge(
                new(0.045f * g, neckY + 0.04f, -0.1f * g),
                new(0.055f * g, neckY - 0.2f, -0.1f * g),
                0.03f * g
            )
            .Union(
                Ridge(
                    new(0.1f * g, neckY - 0.04f, -0.1f * g),
                    new(0.17f * g, neckY - 0.16f, -0.08f * g),
                    0.026f * g
                )
            )
            .Mirror();
        return hump.SmoothUnion(ridges, 0.012f);
    }

    /// <summary>
    /// The bare front the masses are laid on, in the scaled body: weighed over the rest, or the
    /// simplifier spent its few triangles there on the outline and the masses went back to planes.
    /// It stops short of the neck: reaching up round it, it drew the skin there out in slivers
    /// where the head's finer part meets the body's. Its edges are held short as well: the belly's
    /// blocks are gentle swells that cost the simplifier almost nothing to flatten whatever the
    /// weight, and it left the wall in a fan of triangles a hand long, each corner on its own
    /// block or groove, that lit as a star of panes under the chest.
    /// </summary>
    public static Detail Front(BodyRig rig, float weight) =>
        new(
            new Vector3(0, rig.HeadOf(Neck).Y - 0.25f * rig.Build.Height, 0.12f * rig.Build.Height),
            0.22f * rig.Build.Height,
            weight,
            FrontEdge * rig.Build.Height
        );

    // The longest edge left across the front, at unit height: under half a block of the
    // abdominal wall's height, so each block and the groove round it keep corners of their own.
    // At a whole block's height the grooves fell between corners and went out at ten metres.
    internal const float FrontEdge = 0.032f;

    // The longest edge left along a brute's arm, at unit height: about the width of one of its
    // masses, so each swell and the crease round it keep corners of their own.
    internal const float ArmEdge = 0.04f;

    /// <summary>
    /// The pectorals' slabs and the hard edge under them, which a player the brute has come up
    /// to looks straight at: weighed only as the rest of the front, they shaded in large panes,
    /// and with edges as long as the belly's their round crowns still lit as flat slabs.
    /// </summary>
    public static Detail UpperChest(BodyRig rig, float weight) =>
        new(
            new Vector3(0, rig.HeadOf(Neck).Y - 0.19f * rig.Build.Height, 0.13f * rig.Build.Height),
            0.12f * rig.Build.Height,
            weight,
            0.035f * rig.Build.Height
        );

    private static readonly Vector3 Inward = -Vector3.UnitZ;

    /// <summary>
    /// The centre for a mass `depth` deep that stands `proud` of its depth out of the skin where
    /// a line coming in along `inward` meets it, the line drawn through `through`: stepped along
    /// from half a metre out. Marched by its distance, a smooth union's overshoot could carry a
    /// step through the trunk and away behind it.
    /// </summary>
    internal static Vector3 Proud(
        Shape trunk,
        Vector3 through,
        Vector3 inward,
        float depth,
        float proud
    )
    {
        var at = through - inward * 0.5f;
        for (var step = 0; trunk.Distance(at) > 0f; step++)
        {
            if (step == 500)
                throw new InvalidOperationException($"No trunk along {inward} through {through}");
            at += inward * 0.002f;
        }
        return at + inward * depth * (1f - proud);
    }
}
