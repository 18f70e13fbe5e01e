using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A piece of armour as its own rigid model, in the space of the bone it rides (helmet and cone on
/// the head, vest on the chest), so the game hangs it at the bone's origin and lets it fall alone.
/// </summary>
public sealed class ArmourModel
{
    // How thick a vest's plates are.
    private const float Plate = 0.014f;

    // The radius the front plate is bowed round across the chest.
    private const float Barrel = 0.5f;

    // The radius of the arm's ball at the top of each shoulder, over which the straps lie.
    private const float ShoulderCap = 0.066f;

    public ArmourModel(Gear gear, BodyRig rig, ModelCache? cache = null)
    {
        Gear = gear;
        Bone = gear.Kind == GearKind.Vest ? Chest : Head;
        var height = rig.Build.Height;
        var unit = new BodyRig(rig.Build with { Height = 1f });
        var shape = ShapeOf(gear, unit).Move(-unit.HeadOf(Bone));
        Recipe = new ModelRecipe
        {
            Name = "armour-" + gear.Kind.ToString().ToLowerInvariant(),
            Shape = height == 1f ? shape : shape.Scale(height),
            // The helmet's visor is its thinnest plate: two of these cells. A cone's bands stand
            // most of one of its cells proud, so their edges are steps the simplifier keeps
            // straight.
            CellSize =
                (
                    gear.Kind switch
                    {
                        GearKind.RiotHelmet => 0.005f,
                        GearKind.Cone => 0.004f,
                        _ => 0.007f,
                    }
                ) * height,
            TargetTriangles = gear.Kind switch
            {
                GearKind.Vest => 1700,
                GearKind.Cone => 760,
                // The dome's outline is what a helmet is known by: at 600 it turned in straight
                // runs at arm's length.
                GearKind.RiotHelmet => 860,
                _ => 600,
            },
            // The dome behind the visor, whose outline any turn of the head shows: weighed as the
            // visor's and rim's edges, it came out in straight runs.
            Detail = gear.Kind switch
            {
                GearKind.RiotHelmet =>
                [
                    new(
                        (HeadFrame.Of(unit).At(0, 0.2f, -0.05f) - unit.HeadOf(Bone)) * height,
                        HeadFrame.Of(unit).Of(0.14f) * height,
                        4f
                    ),
                ],
                GearKind.Vest =>
                [
                    .. VestDetail(unit, gear)
                        .Select(ball =>
                            ball with
                            {
                                Centre = (ball.Centre - unit.HeadOf(Bone)) * height,
                                Radius = ball.Radius * height,
                            }
                        ),
                ],
                _ => [],
            },
            // A cone's reflective bands are paint on the shell: held loosely, their edges
            // thinned into long triangles that smeared white and orange into stars.
            ColourSeams = gear.Kind == GearKind.Cone ? 20.0 : Simplifier.ColourSeams,
            Bake = new BakeSettings
            {
                OcclusionReach = gear.Kind == GearKind.Cone ? 0.015f : 0.06f,
                // A vest's plate shades on its own flat faces, smoothed a little: on the field's
                // normals the corners of its long triangles each read a different slope of the
                // rounding round its pouches and band, and the plate lit as crumpled facets.
                SurfaceNormals = gear.Kind == GearKind.Vest ? 1f : 0f,
                Smoothing = gear.Kind == GearKind.Vest ? 2 : 0,
            },
        };
        Model = new GeneratedModel(
            Recipe,
            cache,
            gear.Kind == GearKind.Vest ? made => FinishVest(made, gear, unit, height) : null
        );
    }

    /// <summary>The vest's pouches and its word laid on its finished plates.</summary>
    private static MeshData FinishVest(MeshData made, Gear gear, BodyRig rig, float height)
    {
        var origin = rig.HeadOf(Chest);
        var pouched = Pouches.Lay(
            made,
            (new Vector3(0, PouchY(rig, gear), PlateFront(rig)) - origin) * height,
            height,
            TrimOf(gear),
            gear.Colour
        );
        return gear.Lettering is { } word
            ? Lettering.Print(
                pouched,
                word,
                (new Vector3(0, BandY(rig), 0) - origin) * height,
                0.05f * height,
                gear.Ink
            )
            : pouched;
    }

    /// <summary>
    /// Where a vest's triangles go, at unit height: the plate down to the hem, right before the
    /// player's eye, and few on its back, which a walker coming on never shows. Weighed as the
    /// rest, the plate over the belt sagged, while the back and the band round it held most of
    /// the triangles.
    /// </summary>
    private static IEnumerable<Detail> VestDetail(BodyRig rig, Gear gear)
    {
        var front = PlateFront(rig);
        yield return new(new Vector3(0, rig.HeadOf(Hips).Y + gear.Hem + 0.03f, front), 0.12f, 4f);
        // Its top edge, which the low sun behind a walker rims: on few triangles it caught the
        // light as a lumpy ridge.
        yield return new(new Vector3(0, rig.HeadOf(Neck).Y - 0.06f, front - 0.03f), 0.1f, 3f);
        // The band's edges round the bowed front, which on few triangles broke into a row of
        // lit teeth at each end of the print.
        yield return new(new Vector3(0, BandY(rig), front), 0.15f, 3f);
        yield return new(
            new Vector3(0, rig.HeadOf(Chest).Y, -0.32f * rig.Build.Girth),
            0.3f * rig.Build.Girth,
            0.25f
        );
    }

    private static float BandY(BodyRig rig) => rig.HeadOf(Neck).Y - 0.15f;

    private static float PouchY(BodyRig rig, Gear gear) => rig.HeadOf(Hips).Y + gear.Hem + 0.075f;

    // The front plate's face, a finger proud of the shirt over the chest, so the plate and not the
    // body's muscle shapes the front from the band down to the hem. Further off, it stood out in
    // front of a patrolman's chest as a box held there; a muscled chest swells well past a
    // patrolman's, and its shirt came through the plates in teeth.
    private static float PlateFront(BodyRig rig) =>
        (0.11f + 0.06f * rig.Build.Muscle) * rig.Build.Girth + 0.035f;

    /// <summary>
    /// The hole the head goes through, round the neck and the plates' skin swollen up it.
    /// </summary>
    private static Shape NeckHole(BodyRig rig, float grow = 0f)
    {
        var neckY = rig.HeadOf(Neck).Y;
        return Shape.Capsule(
            new(0, neckY - 0.1f, -0.01f),
            new(0, neckY + 0.2f, -0.01f),
            0.078f * rig.Build.Girth + grow
        );
    }

    /// <summary>
    /// The holes the arms go through, run from front to back round each shoulder's joint, so the
    /// front plate narrows up to the straps and the sides wrap back under the arms: a ball in the
    /// armpit alone left the plate's top a level shelf as wide as the chest.
    /// </summary>
    private static Shape Armholes(BodyRig rig, float grow)
    {
        var shoulder = rig.HeadOf(RightUpperArm) + new Vector3(0.03f, -0.02f, 0);
        return Shape
            .Capsule(
                shoulder with
                {
                    Z = -0.5f,
                },
                shoulder with
                {
                    Z = 0.5f,
                },
                0.067f * rig.Build.Girth + grow
            )
            .Mirror();
    }

    private static Rgba TrimOf(Gear gear) => gear.Trim ?? Rgba.Hex("#1A1A1A");

    public Gear Gear { get; }

    public int Bone { get; }

    public ModelRecipe Recipe { get; }

    public GeneratedModel Model { get; }

    private static Shape ShapeOf(Gear gear, BodyRig rig)
    {
        var h = HeadFrame.Of(rig);
        // Hard plastic and lacquered shells shine; a vest is woven cloth over its plates, dull as
        // the uniform under it: with the shells' gloss a black one read as chrome.
        var shell =
            gear.Kind == GearKind.Vest
                ? new Material("armour", gear.Colour) { Variation = 0.1f, VariationScale = 0.03f }
                : new Material("armour", gear.Colour)
                {
                    Variation = 0.06f,
                    Gloss = 0.55f,
                    // Its long triangles over the dome shade on the field's curve.
                    Rounded = gear.Kind == GearKind.RiotHelmet ? 1f : 0f,
                };
        var trim = new Material("trim", TrimOf(gear));
        switch (gear.Kind)
        {
            case GearKind.RiotHelmet:
            {
                // Solid, not a shell: the head fills the inside anyway, and a shell spent half the
                // triangles on a lining nobody sees, leaving the dome a few crumpled facets.
                var dome = Shape
                    .Ellipsoid(h.At(0, 0.14f, -0.005f), h.Of(new Vector3(0.13f, 0.13f, 0.14f)))
                    .SmoothIntersect(
                        Shape.HalfSpace(h.At(0, 0.12f, 0.12f), new Vector3(0, -1f, 0.45f)),
                        h.Of(0.01f)
                    )
                    .SmoothIntersect(
                        Shape.HalfSpace(h.At(0, 0.06f, 0), -Vector3.UnitY),
                        h.Of(0.01f)
                    )
                    .SmoothUnion(
                        Shape.Capsule(h.At(0, 0.27f, -0.04f), h.At(0, 0.2f, -0.13f), h.Of(0.012f)),
                        h.Of(0.015f)
                    );
                // Raised over the brow, two cells thick so it meshes as one clean plate.
                var visor = Shape
                    .Ellipsoid(h.At(0, 0.13f, 0.01f), h.Of(new Vector3(0.145f, 0.135f, 0.155f)))
                    .Subtract(
                        Shape.Ellipsoid(
                            h.At(0, 0.13f, 0.01f),
                            h.Of(new Vector3(0.131f, 0.121f, 0.141f))
                        )
                    )
                    .Intersect(
                        Shape.Box(h.At(0, 0.16f, 0.15f), h.Of(new Vector3(0.125f, 0.045f, 0.08f)))
                    )
                    .Paint(new Material("visor", Rgba.Hex("#44586A")) { Gloss = 0.95f });
                var rim = Shape
                    .Torus(
                        h.At(0, 0.118f, 0.1f),
                        h.Of(0.118f),
                        h.Of(0.008f),
                        Vector3.Normalize(new Vector3(0, 1f, 0.45f))
                    )
                    .Paint(trim);
                return dome.Paint(shell).Union(visor).SmoothUnion(rim, h.Of(0.004f));
            }
            case GearKind.Cone:
            {
                var top = h.At(0, 0.22f, -0.01f);
                var cone = Shape
                    .Cone(top, h.Of(0.1f), top + new Vector3(0, h.Of(0.36f), 0), h.Of(0.018f))
                    .Inflate(h.Of(0.004f));
                var band = Shape
                    .Box(top + new Vector3(0, h.Of(0.12f), 0), new Vector3(1f, h.Of(0.03f), 1f))
                    .Union(
                        Shape.Box(
                            top + new Vector3(0, h.Of(0.23f), 0),
                            new Vector3(1f, h.Of(0.025f), 1f)
                        )
                    );
                var foot = Shape.Box(
                    top + new Vector3(0, h.Of(0.008f), 0),
                    new Vector3(h.Of(0.13f), h.Of(0.01f), h.Of(0.13f)),
                    h.Of(0.006f)
                );
                // Knocked askew: a cone sat dead straight on a head reads as a hat.
                return cone.Paint(shell)
                    .Union(cone.Inflate(h.Of(0.0028f)).Intersect(band).Paint(trim))
                    .SmoothUnion(foot.Paint(shell), h.Of(0.005f))
                    .TurnAbout(
                        top,
                        Quaternion.CreateFromAxisAngle(
                            Vector3.Normalize(new Vector3(0.4f, 0, 1f)),
                            0.26f
                        )
                    );
            }
            default:
            {
                var hipY = rig.HeadOf(Hips).Y;
                var neckY = rig.HeadOf(Neck).Y;
                var g = rig.Build.Girth;
                // Cut round the body's own trunk and a little off it: an ellipsoid of its own
                // missed a broad chest's muscle, and the shirt's rolls broke through the plates;
                // well off it, a patrolman's vest stood round him as a bucket. Further off a
                // muscled chest, whose shirt rode over the plates' top half.
                // Closed along the hem before it is hollowed, so the plates end in a rounded lip
                // under the front: shelled and then cut, their thin edge meshed into a row of
                // teeth that caught the light under the vest as bright wedges over the belt. Cut
                // the shell's thickness above the hem, so the lip's underside lies on it. No strip
                // of trim painted along the lip either: its seam drew the simplifier's corners
                // into the same teeth.
                // Two fingers off a patrolman's trunk, not three: further, the plate's top edge
                // under the collar stood off his chest as a thick rim.
                var plates = Trunk
                    .Of(rig)
                    .Inflate(0.016f + 0.04f * rig.Build.Muscle)
                    // Pressed flat a blend's breadth behind the front plate's face, so the chest
                    // and belly swollen under it never break through it in lumps, nor swell its
                    // face where the two meet.
                    .Intersect(Shape.HalfSpace(new(0, 0, PlateFront(rig) - 0.025f), Vector3.UnitZ))
                    .SmoothUnion(Carrier(rig, gear), 0.02f)
                    .SmoothIntersect(
                        Shape.HalfSpace(new(0, hipY + gear.Hem + Plate, 0), -Vector3.UnitY),
                        0.008f
                    )
                    .Shell(Plate);
                // Straps over the shoulders from the front plate to the back: cut level below
                // the neck, the plates stood on the chest as a sack with no way of being worn.
                // Cut round the neck rather than level and from the trunk's own skin rather than
                // the carrier's, so they lie over the shoulders' slope: cut from the carrier, they
                // stood up in front of the collar as two pads.
                // Over the shoulders' caps as well as the trunk, since the arm's own ball rounds
                // the top of the shoulder beside the neck: cut from the trunk alone, the straps
                // sank under the shirt there, and a hair further off it than the plates, or the
                // shoulder straps on the shirt came up through them.
                // As broad as the plate's top corner below them: narrower, the armhole cut away
                // the plate under each strap's outer edge and the shirt showed in the notch.
                var straps = Trunk
                    .Of(rig)
                    .SmoothUnion(
                        Shape.Sphere(rig.HeadOf(RightUpperArm), ShoulderCap * g).Mirror(),
                        0.04f
                    )
                    .Inflate(0.017f + 0.03f * rig.Build.Muscle)
                    .Shell(Plate)
                    // Run down inside the front and back plates' top edges, so each strap comes
                    // up out of the plate and lies on over the shoulder; in a rounded box, as
                    // webbing is sewn, since a sharp cut through the thin shell meshed its edges
                    // into teeth.
                    .SmoothIntersect(
                        Shape
                            .Box(
                                new(0.142f * g, neckY - 0.04f, 0),
                                new(0.032f * g, 0.12f, 1f),
                                0.01f
                            )
                            .Mirror(),
                        0.006f
                    )
                    // Kept off the neck: the skin swells up into it beside the collar, and
                    // straps held on up it stood beside the jaw as two boards.
                    .SmoothSubtract(NeckHole(rig, 0.012f), 0.01f);
                // The front's top edge just under the collar, scooped round the throat: cut
                // level across the chest a hand below it, the shirt's chest stood up over the
                // plate and the vest read as a box held in front of him.
                var scoop = Shape.Ellipsoid(
                    new(0, neckY, PlateFront(rig)),
                    new(0.085f * g, 0.072f, 0.09f)
                );
                // The armholes cut in a broad round, so the plate's top edge turns down into each
                // armhole in a curve: cut sharp, it met them in a point that stood up off each
                // shoulder as a horn.
                var vest = plates
                    .Intersect(
                        Shape.HalfSpace(new(0, neckY - 0.012f, 0.06f), new Vector3(0, 1f, 0.4f))
                    )
                    .Subtract(NeckHole(rig))
                    .SmoothSubtract(scoop, 0.01f)
                    .SmoothSubtract(Armholes(rig, 0f), 0.03f)
                    .SmoothUnion(straps, 0.008f)
                    .Paint(shell);
                var panel = Band(rig, gear, BandY(rig), trim);
                return vest.Union(panel);
            }
        }
    }

    /// <summary>
    /// The plates' carrier, from below the hem up under the collar: a slab with a flat front,
    /// straight sides leaning in a little to the hem and rounded front edges, as a plate carrier is
    /// sewn. Swollen off the trunk, the plates followed the ribs in to the waist and the vest
    /// read as a bowl, its few big triangles lit as crumpled facets over the belly.
    /// </summary>
    private static Shape Carrier(BodyRig rig, Gear gear)
    {
        var b = rig.Build;
        var g = b.Girth;
        var bottom = rig.HeadOf(Hips).Y + gear.Hem - 0.03f;
        var top = rig.HeadOf(Neck).Y - 0.05f;
        var front = PlateFront(rig);
        var back = -(0.11f + 0.02f * b.Muscle) * g - 0.03f;
        // Well inside the shoulders' breadth, tapering to the hem: as broad as them, the vest
        // stood on the patrolman as a box on a barrel, and a finger short of them it still hung
        // out past his ribs over the tops of his arms, its sides standing flat beyond the ribs
        // under his arms as a box's.
        var upper = (0.14f * (b.Shoulders + b.Muscle * 0.18f) + 0.025f * b.Muscle) * g + 0.004f;
        var lower = 0.83f * upper;
        var side = Vector3.Normalize(new Vector3(top - bottom, lower - upper, 0));
        // Hung straight down off the chest, so its foot stands out over the belly and the belt
        // a little further than its top stands off the chest: as close at the foot, the duty
        // belt's buckle swung out through the pouches as he walked.
        var hang = 0.03f;
        return Shape
            .Box(
                new(0, (bottom + top) / 2f, (front + hang + back) / 2f),
                new(upper, (top - bottom) / 2f, (front + hang - back) / 2f),
                0.024f
            )
            // Its front bowed across in a broad barrel, as a moulded plate is, so the light falls
            // off evenly to each side of the middle: flat, the low sun lit the whole front as one
            // pane and the vest read as a board.
            .SmoothIntersect(
                Shape.Capsule(
                    new(0, bottom - 0.5f, front + hang * (1f + 0.5f / (top - bottom)) - Barrel),
                    new(0, top + 0.5f, front - hang * 0.5f / (top - bottom) - Barrel),
                    Barrel
                ),
                0.016f
            )
            // And leaning back over the chest above the band, as the plate is strapped in against
            // the chest's top, in a broad round: straight up to the collar, its top edge stood a
            // hand off the chest and read as a shelf, and leant back less steeply it still ended
            // in a ledge the low sun lit brown above the band. Begun just over the band and
            // blended broadly, so the plate rounds over the chest to the collar with no edge to
            // light at all.
            .SmoothIntersect(
                Shape.HalfSpace(
                    new(0, BandY(rig) + 0.03f, front),
                    Vector3.Normalize(new(0, 1.1f, 1f))
                ),
                0.07f
            )
            .SmoothIntersect(Shape.HalfSpace(new(lower, bottom, 0), side).Mirror(), 0.016f)
            // Its front edges taken off in a broad round that starts beside the pouches, so the
            // front bows back round the ribs to the sides as padded cloth does: square, the front
            // read as a board with the body behind it.
            .SmoothIntersect(
                Shape
                    .HalfSpace(new(upper - 0.05f, 0, front), Vector3.Normalize(new(1f, 0, 1f)))
                    .Mirror(),
                0.05f
            );
    }

    /// <summary>
    /// A band in the trim's colour right round the vest across the chest and shoulder blades: the
    /// badge of whoever wore it, which reads as a white stripe from down the street. Cut from the
    /// plates' own outer skin a little swollen, so it lies flat on them as a printed band would.
    /// </summary>
    private static Shape Band(BodyRig rig, Gear gear, float y, Material trim) =>
        Carrier(rig, gear)
            .Inflate(Plate + 0.007f)
            .Intersect(Shape.Box(new(0, y, 0), new(1f, 0.034f, 1f)))
            .Subtract(Carrier(rig, gear).Inflate(Plate - 0.004f))
            .Subtract(Armholes(rig, 0.01f))
            .Paint(trim);
}
