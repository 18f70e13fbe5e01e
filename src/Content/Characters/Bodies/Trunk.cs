using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>Pelvis, belly, ribcage, chest, collarbones, shoulders and neck, built round the spine.</summary>
internal static class Trunk
{
    /// <summary>The trunk, its gut hanging by `sag` (see <see cref="Mutation.Sag"/>).</summary>
    public static Shape Of(BodyRig rig, float sag = 0f)
    {
        var b = rig.Build;
        var g = b.Girth;
        var hipY = rig.HeadOf(Hips).Y;
        var neckY = rig.HeadOf(Neck).Y;
        var shoulders = b.Shoulders + b.Muscle * 0.18f;
        var pelvis = Shape.Ellipsoid(
            new(0, hipY + 0.01f, -0.01f),
            new Vector3(0.155f * b.Hips, 0.11f, 0.105f) * new Vector3(g, 1f, g)
        );
        var pinch = 1f - 0.2f * b.Waist;
        var waist = Shape.Tapered(
            new(0, hipY + 0.08f, -0.005f),
            0.118f * g * (0.85f + 0.15f * b.Hips) * pinch,
            new(0, hipY + 0.3f, -0.01f),
            0.13f * g * pinch
        );
        var ribs = Shape.Ellipsoid(
            new(0, neckY - 0.16f, -0.005f),
            new Vector3(0.165f * shoulders, 0.155f, 0.11f + 0.02f * b.Muscle)
                * new Vector3(g, 1f, g)
        );
        var chest = Shape
            .Ellipsoid(
                new(0.07f * shoulders * g, neckY - 0.12f, 0.06f * g),
                new Vector3(0.075f, 0.058f, 0.045f) * (g + b.Muscle * 0.3f)
            )
            .Mirror();
        var collar = Shape
            .Capsule(
                new(0.02f, neckY - 0.02f, 0.045f * g),
                new(0.15f * shoulders, neckY - 0.012f, 0.015f),
                0.017f
            )
            .Mirror();
        // A hanging gut's shoulders heaped with fat up to its jowls, so the head sits on a short
        // thick neck between heavy shoulders: at a man's slope they fell away from the jaw to the
        // arms, and the body hung off the head as a sack.
        var trapezius = Trapezius(rig, HeavyShoulders * sag);
        var buttocks = Shape
            .Ellipsoid(
                new(0.07f * b.Hips, hipY - 0.03f, -0.065f * g),
                new Vector3(0.085f, 0.085f, 0.07f) * g
            )
            .Mirror();
        var trunk = pelvis
            .SmoothUnion(waist, 0.07f)
            .SmoothUnion(ribs, 0.07f)
            .SmoothUnion(chest, 0.03f)
            .SmoothUnion(collar, 0.025f)
            .SmoothUnion(trapezius, 0.05f)
            .SmoothUnion(buttocks, 0.05f);
        if (b.Belly > 0f)
            trunk = trunk.SmoothUnion(Belly(rig, 0f, sag), 0.09f);
        if (b.Bust > 0f)
            trunk = trunk.SmoothUnion(
                Shape.Sphere(new(0.075f, neckY - 0.185f, 0.075f * g), 0.062f * b.Bust).Mirror(),
                0.05f
            );
        var neck = Shape.Tapered(
            new(0, neckY - 0.03f, -0.01f),
            NeckRadius(b),
            rig.TailOf(Neck) + new Vector3(0, 0.03f, 0.005f),
            0.047f * MathF.Sqrt(g)
        );
        return trunk.SmoothUnion(neck, 0.045f);
    }

    /// <summary>
    /// The slope from the neck to each shoulder's point, standing `swell` metres higher at its
    /// middle. An egg laid down the slope, not a cone: along a cone's side the light is one shade,
    /// and the slope lit as a flat pane with a corner where it met the arm.
    /// </summary>
    public static Shape Trapezius(BodyRig rig, float swell = 0f)
    {
        var b = rig.Build;
        var neckY = rig.HeadOf(Neck).Y;
        var shoulders = b.Shoulders + b.Muscle * 0.18f;
        var slopeFrom = new Vector3(0.03f, neckY + 0.02f, -0.03f);
        var slopeTo = new Vector3(0.15f * shoulders, neckY - 0.02f, -0.02f);
        var slopeMiddle = Vector3.Lerp(slopeFrom, slopeTo, 0.5f);
        return Shape
            .Ellipsoid(
                slopeMiddle,
                new(
                    Vector3.Distance(slopeFrom, slopeTo) * 0.5f + 0.035f,
                    0.046f + swell,
                    0.05f + 0.03f * b.Muscle
                )
            )
            .TurnAbout(
                slopeMiddle,
                Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    MathF.Atan2(slopeTo.Y - slopeFrom.Y, slopeTo.X - slopeFrom.X)
                )
            )
            .Mirror();
    }

    /// <summary>The gut, swollen by `swelling` metres for a boss's blend shape and hanging by `sag`.</summary>
    public static Shape Belly(BodyRig rig, float swelling, float sag = 0f)
    {
        if (sag <= 0f)
        {
            var (centre, radii) = Gut(rig, sag);
            return Shape.Ellipsoid(centre, radii + new Vector3(swelling));
        }
        var fat = Masses(rig, swelling, sag);
        // The fold where the gut overhangs the groin cut deep, sweeping up round the sides
        // towards the back as the fat hangs off the hips: where the masses only met in their
        // blends, the fold was a shallow dip the light ran over. Under the breasts the shade
        // alone marks the crease: cut there as well, it stood the chest out over the gut as a
        // shelf and left a black pit in the cleft.
        var (apronFold, _) = Folds(rig, sag);
        // And the navel sunk in a short crease of its own across the ball, the fat pinched in
        // over it: a slit alone on the smooth swell read as a mark painted on a balloon.
        var navel = OnSkin(fat, NavelGuess(rig, sag));
        return fat.SmoothSubtract(
                Fold(fat, apronFold.Lowest, apronFold.Bow, sag * FoldDepth),
                FoldLips
            )
            .SmoothSubtract(
                Shape.Ellipsoid(navel, new Vector3(0.05f, 0.008f, 0.03f) * sag),
                FoldWidth
            );
    }

    /// <summary>
    /// Where a hanging gut's navel sits on its skin, at unit height: low on the ball where the
    /// apron hangs from it, under the tumours and clear of the feelers hanging over the gut.
    /// </summary>
    public static Vector3 Navel(BodyRig rig, float sag) => OnGut(rig, sag, NavelGuess(rig, sag));

    /// <summary>The point on a hanging gut's skin nearest `near`, at unit height.</summary>
    public static Vector3 OnGut(BodyRig rig, float sag, Vector3 near) =>
        OnSkin(Masses(rig, 0f, sag), near);

    private static Vector3 NavelGuess(BodyRig rig, float sag)
    {
        var (centre, radii) = Gut(rig, sag);
        return centre + new Vector3(-0.03f, -0.6f * radii.Y, radii.Z + 0.05f);
    }

    private static Vector3 OnSkin(Shape shape, Vector3 near)
    {
        for (var step = 0; step < 3; step++)
            near -= Vector3.Normalize(shape.Gradient(near)) * shape.Distance(near);
        return near;
    }

    /// <summary>
    /// A hanging gut's masses, swollen by `swelling` metres, before its folds are cut: the ball,
    /// the roll over it, the breasts, the apron, the love handles and the chins.
    /// </summary>
    private static Shape Masses(BodyRig rig, float swelling, float sag)
    {
        var b = rig.Build;
        var hipY = rig.HeadOf(Hips).Y;
        var (centre, radii) = Gut(rig, sag);
        // The ball's front tipped down under its weight, so it stands furthest out low and its
        // upper slope falls back under the chest: held level, it swelled out under the breasts
        // as far as over the groin and read as a balloon blown up under the ribs.
        var gut = Shape
            .Ellipsoid(centre, radii + new Vector3(swelling))
            .TurnAbout(centre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, Slump * sag));
        var front = 0.05f + 0.05f * b.Belly;
        // A roll of fat over the ribs and two sagging breasts over that, each meeting the one
        // under it in a tight blend, so a crease runs between them: in one smooth ball from the
        // groin to the chin, the gut stood up as a barrel with flat sides.
        var g = b.Girth;
        var neckY = rig.HeadOf(Neck).Y;
        var roll = Shape.Ellipsoid(
            new(0, hipY + 0.34f, front * 0.55f),
            new Vector3(radii.X * 0.8f, 0.11f, radii.Z * 0.62f) + new Vector3(swelling * 0.5f)
        );
        // Hung low and out on the gut's upper slope, each over a crease of its own: set back
        // over the ribs, they lay inside the roll and the gut ran up to the collar in one dome.
        // Full at the bottom and running up into the chest, so only their undersides stand off
        // it: as a ball each, they sat on the chest as two pale cushions with a lip all round.
        var (hung, hungRadii) = BreastOf(rig, sag);
        var breasts = Shape
            .Ellipsoid(hung, hungRadii)
            .SmoothUnion(
                Shape.Tapered(
                    new(0.9f * Breast * g, neckY - 0.12f, 0.09f * g),
                    0.035f * g * sag,
                    hung,
                    0.045f * g * sag
                ),
                0.05f
            )
            .Mirror();
        // And the gut's own lower half folded under its weight into an apron hanging forward
        // and down over the groin, a deep crease across its front and another under it where it
        // overhangs the belt: one smooth ball below the roll, it lit as a pale pane, and tucked
        // back under the ball the gut sat on the hips as a barrel does. Wider than the ball over
        // it and hung low over the thighs, so the weight sits at the bottom: no wider and higher,
        // the gut's outline ran round as a balloon's.
        var apronAt = centre + new Vector3(0, -0.95f * radii.Y * sag, 0.55f * radii.Z * sag);
        var apronRadii = new Vector3(radii.X * 1.14f, radii.Y * 0.68f, radii.Z * 0.9f);
        // Its hem uneven, the fat slumped further down one side than the other: one ellipsoid's
        // rim, it ran round the thighs as a ring and the gut read as a lampshade.
        Shape Lobe(float across, float down, Vector3 size) =>
            Shape.Ellipsoid(
                apronAt + apronRadii * new Vector3(across, -down * sag, 0f),
                apronRadii * size + new Vector3(swelling * 0.5f)
            );
        var apron = Shape
            .Ellipsoid(apronAt, apronRadii + new Vector3(swelling * 0.5f))
            .SmoothUnion(Lobe(-0.3f, 0.7f, new(0.5f, 0.58f, 0.7f)), 0.02f)
            .SmoothUnion(Lobe(0.35f, 0.5f, new(0.42f, 0.55f, 0.66f)), 0.02f);
        // Love handles spilling over the hips at the sides in two rolls, one slumped on the
        // other and the lower hung further out and down on the hips, standing out past the gut's
        // round so its outline sags in lumps: one roll lay inside the gut's outline, and from
        // the front the gut was a ball. Blended on last and tight, or the apron's and the roll's
        // broad blends filled the creases between them and the rolls melted into one swell.
        var (handle, handleRadii) = LowerHandle(rig, sag);
        var flanks = Shape
            .Ellipsoid(
                new(0.15f * g * b.Hips, hipY + 0.1f, 0f),
                new Vector3(0.08f, 0.06f, 0.1f) * g * sag
            )
            .Union(Shape.Ellipsoid(handle, handleRadii))
            .Mirror();
        // A neck as thick as the jaw is wide, swelling out of the shoulders up under the skull:
        // on a man's neck with the rolls laid on its front, the head stood on a thin grey stalk
        // and read as a pale mask set on the body rather than the face of it.
        var neck = Shape.Ellipsoid(
            new(0, neckY + 0.02f, 0.01f),
            new Vector3(0.1f * g, 0.065f, 0.085f * g) * sag
        );
        // Chins: a roll of fat over the front of the neck's root and a second under the jaw,
        // a crease between them, each as wide as the jaw, so the head sinks into its own fat
        // rather than standing on a neck. The nape behind is the spikes' ground, so the rolls
        // stop short of it.
        var jowl = Shape.Ellipsoid(
            new(0, neckY - 0.01f, NeckRadius(b) * 0.85f),
            new Vector3(0.1f * g, 0.038f, 0.05f * g) * sag
        );
        var chin = Shape.Ellipsoid(
            new(0, neckY + 0.035f, NeckRadius(b) * 0.85f),
            new Vector3(0.08f * g, 0.027f, 0.036f * g) * sag
        );
        // And two rolls stacked across the back of the neck between the spikes' rows, the neck's
        // fat folded where the head leans back on it: smooth there, the head looked stuck on.
        var nape = Shape
            .Ellipsoid(
                new(0, neckY + 0.005f, -NeckRadius(b) * 0.72f),
                new Vector3(0.06f * g, 0.024f, 0.03f * g) * sag
            )
            .Union(
                Shape.Ellipsoid(
                    new(0, neckY - 0.04f, -NeckRadius(b) * 0.9f),
                    new Vector3(0.075f * g, 0.026f, 0.034f * g) * sag
                )
            );
        // The roll and the apron melted into the gut, so it hangs from under the breasts to over
        // the groin in one mass: each met in a tight blend, the gut stood in rings one on another
        // and the boss read as a snowman of dough.
        return gut.SmoothUnion(apron, 0.07f)
            .SmoothUnion(roll, 0.09f)
            .SmoothUnion(breasts, 0.025f)
            .SmoothUnion(flanks, 0.014f)
            .SmoothUnion(neck, 0.04f)
            .SmoothUnion(jowl, 0.012f)
            .SmoothUnion(chin, 0.008f)
            .SmoothUnion(nape, 0.008f);
    }

    /// <summary>The hanging mass of a hanging gut's right breast, at unit height.</summary>
    public static (Vector3 Centre, Vector3 Radii) BreastOf(BodyRig rig, float sag)
    {
        var g = rig.Build.Girth;
        return (
            new(Breast * g, rig.HeadOf(Neck).Y - 0.26f, 0.175f * g),
            new Vector3(0.07f, 0.055f, 0.058f) * g * sag
        );
    }

    /// <summary>The lower of a hanging gut's love handles on the right, slumped over the hip, at unit height.</summary>
    private static (Vector3 Centre, Vector3 Radii) LowerHandle(BodyRig rig, float sag)
    {
        var b = rig.Build;
        return (
            new(0.17f * b.Girth * b.Hips, rig.HeadOf(Hips).Y - 0.11f, 0.06f),
            new Vector3(0.1f, 0.085f, 0.13f) * b.Girth * sag
        );
    }

    /// <summary>
    /// Where the fold under a hanging gut's lower love handle on `side` (1 right, -1 left) runs
    /// lowest, over the hip it slumps on.
    /// </summary>
    public static Vector3 FlankFold(BodyRig rig, float side, float sag)
    {
        var (centre, radii) = LowerHandle(rig, sag);
        return new(side * centre.X, centre.Y - 0.8f * radii.Y, centre.Z + 0.3f * radii.Z);
    }

    /// <summary>
    /// Where a hanging gut's two folds run across its front: the one cut under the apron where it
    /// overhangs the belt, and the crease under the breasts, which its shade alone marks. Each
    /// passes lowest through `Lowest` at the front and rises round the sides along a sphere `Bow`
    /// in radius.
    /// </summary>
    public static ((Vector3 Lowest, float Bow) Apron, (Vector3 Lowest, float Bow) Chest) Folds(
        BodyRig rig,
        float sag
    )
    {
        var (centre, radii) = Gut(rig, sag);
        var face = radii.Z + centre.Z;
        return (
            (new(0, rig.HeadOf(Hips).Y - 0.2f, face + 0.06f), 0.6f),
            (new(0, rig.HeadOf(Neck).Y - 0.33f, face - 0.07f), 0.8f)
        );
    }

    /// <summary>
    /// How far out from the middle each of a hanging gut's breasts hangs, of the body's girth, at
    /// unit height.
    /// </summary>
    public const float Breast = 0.095f;

    // How far a hanging gut's ball tips its front down, in radians at full sag.
    private const float Slump = 0.3f;

    // How much higher a hanging gut's shoulders stand at the middle of their slope, at unit height.
    private const float HeavyShoulders = 0.022f;

    // How deep the fold under a hanging gut's apron cuts into it, at unit height, over its depth.
    private const float FoldDepth = 0.096f;

    /// <summary>
    /// A fold across the front of `fat`, `depth` into it, running through `lowest` at the front
    /// and rising round the sides along a sphere `bow` in radius.
    /// </summary>
    private static Shape Fold(Shape fat, Vector3 lowest, float bow, float depth) =>
        fat.Shell(depth)
            .Intersect(Shape.Sphere(lowest + Vector3.UnitY * bow, bow).Shell(FoldWidth))
            .Intersect(Shape.HalfSpace(new(0, 0, 0.02f), -Vector3.UnitZ));

    // Half the gap a fold opens at the skin, and how round the navel's crease turns into it: a
    // slit a cell or two wide simplified away, and the fold lit as a hairline; a little wider,
    // the gut's long triangles cut its lips in a row of teeth.
    private const float FoldWidth = 0.013f;

    // How round the apron's fold's lips turn into it: at its gap's width, their edge ran along
    // the grid's steps and the long triangles over them cut it in a row of teeth.
    private const float FoldLips = 0.022f;

    /// <summary>
    /// The gut's ball, at unit height: hanging, its weight sits low, shorter and fuller and its
    /// middle dropped towards the groin, so it is widest under the navel and not at the ribs.
    /// </summary>
    public static (Vector3 Centre, Vector3 Radii) Gut(BodyRig rig, float sag)
    {
        var b = rig.Build;
        var hipY = rig.HeadOf(Hips).Y;
        var size = b.Belly;
        return (
            new(0, hipY + 0.17f - 0.13f * sag, 0.05f + 0.05f * size + 0.02f * sag),
            new Vector3(0.15f, 0.16f, 0.12f)
                * size
                * b.Girth
                * new Vector3(1f + 0.05f * sag, 1f - 0.28f * sag, 1f + 0.16f * sag)
        );
    }

    /// <summary>
    /// The cords down either side of a starved throat, from behind the ear to the notch over the
    /// breastbone: a plain round neck under the jaw read as no neck at all between the chin and
    /// the collar, where the cords' lit edges and the dip between them give it its length.
    /// </summary>
    public static Shape Tendons(BodyRig rig)
    {
        var neckY = rig.HeadOf(Neck).Y;
        var top = rig.TailOf(Neck).Y;
        var g = MathF.Sqrt(rig.Build.Girth);
        return Shape
            .Capsule(
                new(0.038f * g, top - 0.004f, -0.004f),
                new(0.013f * g, neckY - 0.03f, 0.052f * g),
                0.0105f * g
            )
            .Mirror();
    }

    /// <summary>How thick the neck stands at its root, at unit height.</summary>
    public static float NeckRadius(Physique build) => (0.062f + 0.02f * build.Muscle) * build.Girth;

    /// <summary>
    /// A boss's hump: a mound over the shoulder blades rising behind the neck, and the blades
    /// themselves standing out under it, `size` 1 for a brute's.
    /// </summary>
    public static Shape Hump(BodyRig rig, float size)
    {
        var b = rig.Build;
        var g = b.Girth;
        var neckY = rig.HeadOf(Neck).Y;
        var shoulders = b.Shoulders + b.Muscle * 0.18f;
        var mound = Shape.Ellipsoid(
            new(0, neckY - 0.05f, -0.1f * g),
            new Vector3(0.19f * shoulders, 0.14f, 0.12f * g) * size
        );
        var blades = Shape
            .Ellipsoid(
                new(0.09f * shoulders, neckY - 0.15f, -0.1f * g),
                new Vector3(0.09f, 0.11f, 0.07f * g) * size
            )
            .Mirror();
        return mound.SmoothUnion(blades, 0.06f);
    }
}
