using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>Self-loading pistols: a slide that runs back over a frame with the shared grip.</summary>
internal static class PistolSculptor
{
    public static GunShapes Sculpt(GunDesign d)
    {
        var bore = d.BoreHeight;
        var halfWidth = d.ReceiverWidth / 2f;
        var halfHeight = d.ReceiverHeight / 2f;
        var slideY = bore + 0.004f;
        var frameY = slideY - halfHeight - 0.006f;
        var furniture = GunPalette.Of(d.Furniture);

        var frame = Block(
                frameY,
                -d.ReceiverBack + 0.005f,
                d.ReceiverFront - 0.008f,
                halfWidth * 0.92f,
                0.0075f,
                0.003f
            )
            .SmoothUnion(
                Shape.Ellipsoid(
                    V(0, frameY - 0.002f, -d.ReceiverBack + 0.002f),
                    V(halfWidth * 0.85f, 0.008f, 0.016f)
                ),
                0.006f
            )
            .Paint(d.Furniture == Furniture.Wood ? GunPalette.Blued : GunPalette.Polymer);
        if (d.Railed)
            for (var z = 0.07f; z < d.ReceiverFront - 0.02f; z += 0.01f)
                frame = frame.Subtract(Block(frameY - 0.008f, z, z + 0.004f, 0.03f, 0.002f, 0f));
        var grip = PistolGrip(furniture, 0.095f);
        if (d.Furniture == Furniture.Wood)
        {
            // Wooden panels on a steel grip frame, each held by a screw sunk in a dished hole.
            // A hole cut right through the panel bared the frame's steel, which wore to a white
            // blot in the middle of the wood.
            var panels = PistolGrip(GunPalette.Wood, 0.092f)
                .Intersect(Shape.Box(V(0, -0.05f, -0.01f), V(0.0145f, 0.2f, 0.2f)));
            var screw = V(0.0165f, -0.045f, -0.018f);
            grip = PistolGrip(GunPalette.Blued, 0.095f)
                .Intersect(Shape.Box(V(0, -0.05f, -0.01f), V(0.0115f, 0.2f, 0.2f)))
                .Union(panels.Subtract(Shape.Sphere(screw, 0.0045f).Mirror(), GunPalette.WoodGrain))
                .Union(
                    Shape.Sphere(screw - V(0.006f, 0, 0), 0.0028f).Mirror().Paint(GunPalette.Metal)
                );
        }
        var body = frame
            .SmoothUnion(grip, 0.004f)
            .Union(TriggerGuard(frameY - 0.006f, 0.03f))
            .Union(Levers(d, frameY, halfWidth));

        var muzzleZ = d.ReceiverFront + d.BarrelLength;
        var slide = Block(slideY, -d.ReceiverBack, d.ReceiverFront, halfWidth, halfHeight, 0.003f)
            .SmoothIntersect(
                Rod(slideY + halfHeight - halfWidth * 1.7f, -0.2f, 0.4f, halfWidth * 1.7f),
                0.003f
            )
            .Union(Rod(bore, d.ReceiverFront - 0.01f, muzzleZ, d.BarrelRadius * 1.3f))
            .Paint(GunPalette.Blued)
            .Subtract(BoreHole(bore, muzzleZ, d.BarrelRadius * 0.75f), GunPalette.Bore)
            .SmoothSubtract(
                Block(slideY + halfHeight * 0.5f, 0.02f, 0.05f, 0.008f, 0.006f, 0.001f, halfWidth),
                0.001f,
                GunPalette.Bore
            );
        // The grip serrations at the slide's rear, their floors in dull dark steel: seen from
        // behind the gun they are what says a machined slide, and cut in the flank's own glossy
        // steel they took the same highlight and the grooves were lost. They are meshed on a
        // grid of their own two cells to a groove: on the slide's, a groove was one cell wide and
        // the simplifier bent its walls every which way, so the rear read as crumpled foil.
        for (var i = 0; i < Serrations; i++)
        {
            var z = SerrationsFrom(d) + i * SerrationPitch;
            slide = slide.Subtract(
                Block(slideY - 0.002f, z, z + SerrationPitch * 0.5f, 0.02f, halfHeight * 0.65f, 0f)
                    .Intersect(
                        Shape
                            .HalfSpace(V(halfWidth - 0.001f, 0, 0), -Vector3.UnitX)
                            .Union(Shape.HalfSpace(V(-halfWidth + 0.001f, 0, 0), Vector3.UnitX))
                    ),
                GunPalette.Recess
            );
        }
        var sightTop = slideY + halfHeight;
        Vector3 rear,
            sightFront;
        IReadOnlyList<FineRegion> sightFine = [];
        if (d.Sight == SightKind.Dot)
        {
            var dot = SightSculptor.Dot(sightTop - 0.002f, -0.01f);
            slide = slide.Union(dot.Shape);
            (rear, sightFront, sightFine) = (dot.Rear, dot.Front, dot.Fine);
        }
        else
        {
            slide = slide.Union(IronSights(d, sightTop));
            rear = V(0, sightTop + 0.006f, -d.ReceiverBack + 0.008f);
            sightFront = V(0, sightTop + 0.006f, d.ReceiverFront - 0.008f);
        }

        // The key light runs down the slide's shoulders where its flats turn into the rounded top:
        // in the slide's own dark steel that turn shaded as the flat did, and the slide read as a
        // plain grey block. A line of steel polished bare there gives the blued slide a bright
        // bevel along its length.
        var shoulder = slideY + halfHeight - halfWidth * 0.33f;
        slide = slide.Print(
            Shape
                .Capsule(
                    V(halfWidth, shoulder, -d.ReceiverBack),
                    V(halfWidth, shoulder, d.ReceiverFront),
                    0.0014f
                )
                .Mirror(),
            GunPalette.Polished
        );
        // The slide's front face rubbed bright round its top edge, where holsters wear it, and
        // its lower edge inked dark along the frame: in one steel the slide's nose and the seam
        // over the frame were lost and slide and frame read as one block.
        slide = slide
            .Print(
                Shape
                    .Capsule(
                        V(-halfWidth, shoulder, d.ReceiverFront),
                        V(halfWidth, shoulder, d.ReceiverFront),
                        0.0018f
                    )
                    .Union(
                        Shape.Capsule(
                            V(0, sightTop, d.ReceiverFront),
                            V(0, slideY, d.ReceiverFront),
                            0.0014f
                        )
                    ),
                GunPalette.Rubbed
            )
            .Print(
                Shape.HalfSpace(V(0, slideY - halfHeight + 0.0016f, 0), Vector3.UnitY),
                GunPalette.Recess
            );

        List<MovingPart> parts =
        [
            new(PartNames.Slide, slide, V(0, slideY, 0))
            {
                Fine =
                [
                    new(
                        V(0, slideY - 0.002f, SerrationsFrom(d) + Serrations * SerrationPitch / 2f),
                        0.024f,
                        GunModel.CellSize / 2f,
                        SerrationTriangles
                    ),
                    .. sightFine,
                ],
            },
            Trigger(frameY - 0.008f, 0.034f),
            Magazine(),
        ];
        if (d.Furniture == Furniture.Wood)
        {
            var pivot = V(0, slideY - 0.006f, -d.ReceiverBack + 0.004f);
            var hammer = Shape
                .Tapered(pivot, 0.004f, pivot + V(0, 0.012f, -0.012f), 0.0035f)
                .Union(
                    Shape.Box(pivot + V(0, 0.013f, -0.013f), V(0.0035f, 0.003f, 0.004f), 0.0015f)
                )
                .Intersect(Shape.Box(pivot, V(0.0035f, 0.05f, 0.05f)))
                .Paint(GunPalette.Metal);
            parts.Add(new(PartNames.Hammer, hammer, pivot));
        }
        var points = new GunPoints
        {
            Muzzle = V(0, bore, muzzleZ + 0.004f),
            CasingEjection = V(halfWidth + 0.004f, slideY + halfHeight * 0.5f, 0.035f),
            MagazineSocket = GripAxis * 0.095f,
            SightRear = rear,
            SightFront = sightFront,
            LeftHand = GunFrame.At(Vector3.Zero),
        };
        return new GunShapes(d, body, parts, [], points);
    }

    private const int Serrations = 7;

    private const float SerrationPitch = 0.004f;

    /// <summary>
    /// The triangles of the slide's rear on the serrations' grid, taken from the frame's share,
    /// which the hands mostly cover: out of the slide's own, its flanks ahead broke into long
    /// diagonal facets.
    /// </summary>
    private const int SerrationTriangles = 700;

    private static float SerrationsFrom(GunDesign d) => -d.ReceiverBack + 0.005f;

    /// <summary>
    /// Square iron sights, the front blade blacked so it stands out on the slide's nose. The rear
    /// sight stays in the slide's steel: blacked, its dark ran down the slide's few rear triangles
    /// as a black shard over the serrations, and painted dots smeared into a pale cap on it.
    /// </summary>
    private static Shape IronSights(GunDesign d, float sightTop)
    {
        var rearZ = -d.ReceiverBack + 0.004f;
        var frontZ = d.ReceiverFront - 0.012f;
        return Block(sightTop + 0.003f, rearZ, rearZ + 0.008f, 0.008f, 0.004f, 0.0015f)
            .Subtract(Block(sightTop + 0.006f, -0.2f, 0.2f, 0.0016f, 0.003f, 0f))
            .Paint(GunPalette.Metal)
            .Union(
                Block(sightTop + 0.003f, frontZ, frontZ + 0.007f, 0.0016f, 0.004f, 0.001f)
                    .Paint(GunPalette.Recess)
            );
    }

    /// <summary>
    /// The slide stop over the trigger and, on a hammer gun, the thumb safety under the slide's
    /// rear, both on the near flank and rubbed bright where the thumb works them: a flat frame
    /// with no levers read as a plain box under the slide.
    /// </summary>
    private static Shape Levers(GunDesign d, float frameY, float halfWidth)
    {
        var x = -halfWidth * 0.92f - 0.0008f;
        var stopZ = d.ReceiverFront * 0.45f;
        var levers = Block(
                frameY + 0.004f,
                stopZ - 0.014f,
                stopZ + 0.004f,
                0.0014f,
                0.0024f,
                0.001f,
                x
            )
            .Union(
                Shape
                    .Sphere(V(x, frameY + 0.003f, stopZ), 0.0034f)
                    .Intersect(Shape.Box(V(x, frameY, stopZ), V(0.0014f, 0.02f, 0.02f)))
            );
        if (d.Furniture == Furniture.Wood)
            levers = levers.Union(
                Block(
                    frameY + 0.004f,
                    -d.ReceiverBack + 0.006f,
                    -d.ReceiverBack + 0.024f,
                    0.0016f,
                    0.0028f,
                    0.001f,
                    x
                )
            );
        return levers.Paint(GunPalette.Rubbed);
    }

    /// <summary>The magazine lives inside the grip; only its base shows until it drops out.</summary>
    private static MovingPart Magazine()
    {
        var top = V(0, -0.006f, -0.004f);
        var bottom = top + GripAxis * 0.094f;
        var body = Shape
            .Capsule(top, bottom, 0.009f)
            .Intersect(Shape.Box(V(0, -0.05f, 0), V(0.0105f, 0.2f, 0.2f)));
        var plate = Shape
            .Box(bottom - GripAxis * 0.001f, V(0.0125f, 0.004f, 0.019f), 0.002f)
            .TurnAbout(bottom, Rake(-18f));
        return new(PartNames.Magazine, body.Union(plate).Paint(GunPalette.Blued), top);
    }
}
