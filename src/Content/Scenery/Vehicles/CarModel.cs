using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Abandoned cars as blended shapes: a bevelled body with a sloping bonnet and its arches cut, a
/// raked glass cabin framed by roof, belt and pillars, wheels, bumpers, grille and lamps, then
/// dented and rusted so no two read as new boxes.
/// Modelled facing +z, wheels on the ground at y = 0.
/// </summary>
public static class CarModel
{
    public const int Triangles = 2000;

    public static ModelRecipe Recipe(CarKind kind, int seed)
    {
        var paint = kind switch
        {
            CarKind.Taxi => Rgba.Hex("#D8A428"),
            // Black, with white doors: the white car with a black nose and tail put dark glass
            // against white paint, and the blend smeared across the doors as bruises.
            CarKind.Police => Rgba.Hex("#1E2228"),
            CarKind.Van => Rgba.Hex("#56606A"),
            _ => seed % 2 == 0 ? Rgba.Hex("#3E6A72") : Rgba.Hex("#7A2E2A"),
        };
        var body = new Material("car paint", paint) { Variation = 0.12f, VariationScale = 0.4f };
        // Glass is lighter than the paint, as it takes the sky: darker, it sank in and left a lump
        // where the cabin should be. No body is painted lighter than the glass for that reason:
        // dark glass on white paint blended across the long triangles as bruises.
        var glass = new Material("car glass", Rgba.Hex("#5A7088"))
        {
            Variation = 0.1f,
            VariationScale = 0.6f,
        };
        var grille = new Material("grille", Rgba.Hex("#202328"));
        var rubber = new Material("tyre", Rgba.Hex("#1A1A1C"));
        var chrome = new Material("trim", Rgba.Hex("#6A6E74"));
        var rust = new Material("rust", Rgba.Hex("#6A3A22"))
        {
            Variation = 0.35f,
            VariationScale = 0.08f,
        };
        // Dead lamps, only a glint left: a bright one would smear over the simplified bonnet.
        var lamp = new Material("headlamp", Rgba.Hex("#9A9680")) { Glow = 0.25f };
        var rear = new Material("tail lamp", Rgba.Hex("#A01C16")) { Glow = 0.35f };
        var tall = kind == CarKind.Van;
        var length = tall ? 2.45f : 2.2f;

        // The lower body is a bevelled slab whose front top is planed off into a sloping bonnet and
        // whose sides tuck in below the belt, so it never reads as a box from the road. Deeper
        // bevels and softer blends swelled it into a pillow that read as lumps up close.
        var lower = Shape
            .Box(new Vector3(0, 0.64f, 0), new Vector3(0.88f, 0.28f, length), 0.1f)
            .SmoothIntersect(
                Shape.HalfSpace(
                    new Vector3(0, 0.86f, length - 0.35f),
                    Vector3.Normalize(new Vector3(0, 1f, 0.3f))
                ),
                0.07f
            )
            .SmoothIntersect(
                Shape
                    .HalfSpace(
                        new Vector3(0.8f, 0.42f, 0),
                        Vector3.Normalize(new Vector3(1f, -0.45f, 0))
                    )
                    .Mirror(Vector3.UnitX),
                0.06f
            );
        var cabinHeight = tall ? 0.52f : 0.3f;
        var cabinCentre = new Vector3(0, 0.94f + cabinHeight, tall ? -0.35f : -0.25f);
        var cabinHalf = new Vector3(0.8f, cabinHeight, tall ? 1.9f : 1.15f);
        var cabinTop = cabinCentre.Y + cabinHeight;
        var cabinBottom = cabinCentre.Y - cabinHeight;
        // A raked windscreen and rear window and sides that lean in towards the roof: the cabin's
        // slopes are what make a car's outline.
        var cabin = Shape
            .Box(cabinCentre, cabinHalf, 0.1f)
            .SmoothIntersect(
                Shape.HalfSpace(
                    new Vector3(
                        0,
                        cabinCentre.Y,
                        cabinCentre.Z + cabinHalf.Z * (tall ? 0.9f : 0.55f)
                    ),
                    Vector3.Normalize(new Vector3(0, tall ? 0.3f : 0.8f, 1f))
                ),
                0.06f
            )
            .SmoothIntersect(
                Shape.HalfSpace(
                    new Vector3(
                        0,
                        cabinCentre.Y,
                        cabinCentre.Z - cabinHalf.Z * (tall ? 0.95f : 0.6f)
                    ),
                    Vector3.Normalize(new Vector3(0, tall ? 0.15f : 0.9f, -1f))
                ),
                0.06f
            )
            .SmoothIntersect(
                Shape
                    .HalfSpace(
                        new Vector3(0.74f, cabinCentre.Y, 0),
                        Vector3.Normalize(new Vector3(1f, 0.3f, 0))
                    )
                    .Mirror(Vector3.UnitX),
                0.05f
            );
        var shell = lower.Paint(body).SmoothUnion(cabin.Paint(glass), 0.05f);
        // The frame round the glass: the cabin inflated by about a cell, kept as roof, belt and
        // pillars. Thinner, the step fell inside one cell and the paint bled across the glass.
        var roof = Shape.HalfSpace(new Vector3(0, cabinTop - 0.07f, 0), -Vector3.UnitY);
        var belt = Shape.HalfSpace(new Vector3(0, cabinBottom + 0.13f, 0), Vector3.UnitY);
        var corners = Shape
            .HalfSpace(new Vector3(0.6f, 0, 0), -Vector3.UnitX)
            .Mirror(Vector3.UnitX);
        var front = cabinCentre.Z + cabinHalf.Z;
        var back = cabinCentre.Z - cabinHalf.Z;
        var pillars = Shape
            .Box(new Vector3(0, cabinCentre.Y, front - 0.3f), new Vector3(1f, 1f, 0.3f))
            .Intersect(corners)
            .Union(
                Shape.Box(
                    new Vector3(0, cabinCentre.Y, cabinCentre.Z + 0.05f),
                    new Vector3(1f, 1f, 0.055f)
                )
            )
            .Union(
                Shape
                    .Box(new Vector3(0, cabinCentre.Y, back + 0.3f), new Vector3(1f, 1f, 0.32f))
                    .Intersect(corners)
            );
        shell = shell.Union(
            cabin.Inflate(0.03f).Intersect(pillars.Union(roof).Union(belt)).Paint(body)
        );
        if (kind == CarKind.Police)
        {
            // White doors between the black nose and tail, under the belt line. Paint, not
            // panels: swollen by more than a few millimetres, a band stood out of the body as a
            // step finer than a cell, which meshed into lumps.
            var doors = Shape.Box(
                new Vector3(0, 0.6f, -0.05f),
                new Vector3(1.2f, 0.3f, length - 0.8f)
            );
            shell = shell.Union(
                lower
                    .Inflate(0.004f)
                    .Intersect(doors)
                    .Paint(new Material("police white", Rgba.Hex("#E4E2DC")))
            );
        }

        // Dents are shallow bites, rust grows through where the paint is broken.
        var dice = new Engine.Maths.RandomSource((ulong)(seed * 7919 + (int)kind + 1));
        for (var i = 0; i < 4; i++)
        {
            var side = dice.Value < 0.5f ? -1f : 1f;
            var at = new Vector3(
                side * 1.22f,
                dice.Range(0.5f, 0.85f),
                dice.Range(-length + 0.3f, length - 0.3f)
            );
            shell = shell.SmoothSubtract(Shape.Sphere(at, 0.3f), 0.1f);
        }
        shell = shell.SmoothSubtract(
            Shape.Sphere(new Vector3(dice.Range(-0.6f, 0.6f), 0.95f, length + 0.5f), 0.45f),
            0.12f
        );
        var dented = shell;
        foreach (var z in (ReadOnlySpan<float>)[length - 0.8f, -length + 0.8f])
        {
            // A hand's breadth over the tyre: wider, the arches ate the wings under the sloping
            // bonnet and left the nose hanging off the car.
            var arch = Shape.Cone(
                new Vector3(-1.2f, 0.35f, z),
                0.4f,
                new Vector3(1.2f, 0.35f, z),
                0.4f
            );
            shell = shell.SmoothSubtract(arch, 0.04f, rubber);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var tyre = Shape
                    .Torus(new Vector3(side * 0.78f, 0.34f, z), 0.22f, 0.12f, Vector3.UnitX)
                    .Paint(rubber);
                var hub = Shape
                    .Cone(
                        new Vector3(side * 0.7f, 0.34f, z),
                        0.2f,
                        new Vector3(side * 0.86f, 0.34f, z),
                        0.17f
                    )
                    .Paint(chrome);
                shell = shell.Union(tyre).Union(hub);
            }
        }
        var bumperFront = Shape.Box(
            new Vector3(0, 0.45f, length + 0.03f),
            new Vector3(0.84f, 0.085f, 0.08f),
            0.05f
        );
        var bumperBack = Shape.Box(
            new Vector3(0, 0.45f, -length - 0.03f),
            new Vector3(0.84f, 0.085f, 0.08f),
            0.05f
        );
        shell = shell.Union(bumperFront.Paint(chrome)).Union(bumperBack.Paint(chrome));
        var headlamps = Shape
            .Box(new Vector3(0.62f, 0.7f, length + 0.02f), new Vector3(0.16f, 0.07f, 0.06f), 0.03f)
            .Mirror(Vector3.UnitX);
        var taillamps = Shape
            .Box(
                new Vector3(0.68f, 0.74f, -length - 0.01f),
                new Vector3(0.13f, 0.08f, 0.06f),
                0.03f
            )
            .Mirror(Vector3.UnitX);
        var grilleBox = Shape.Box(
            new Vector3(0, 0.66f, length + 0.005f),
            new Vector3(0.36f, 0.075f, 0.05f),
            0.025f
        );
        shell = shell
            .Union(headlamps.Paint(lamp))
            .Union(taillamps.Paint(rear))
            .Union(grilleBox.Paint(grille));
        if (kind == CarKind.Police)
        {
            var bar = cabinCentre + new Vector3(0, cabinHeight + 0.05f, 0.1f);
            shell = shell
                .Union(
                    Shape
                        .Box(
                            bar + new Vector3(-0.3f, 0, 0),
                            new Vector3(0.28f, 0.06f, 0.12f),
                            0.03f
                        )
                        .Paint(new Material("siren red", Rgba.Hex("#E02020")) { Glow = 0.7f })
                )
                .Union(
                    Shape
                        .Box(bar + new Vector3(0.3f, 0, 0), new Vector3(0.28f, 0.06f, 0.12f), 0.03f)
                        .Paint(new Material("siren blue", Rgba.Hex("#2050F0")) { Glow = 0.7f })
                );
        }
        if (kind == CarKind.Taxi)
            shell = shell.Union(
                Shape
                    .Box(
                        cabinCentre + new Vector3(0, cabinHeight + 0.08f, 0),
                        new Vector3(0.3f, 0.08f, 0.12f),
                        0.03f
                    )
                    .Paint(new Material("taxi sign", Rgba.Hex("#FFF0C0")) { Glow = 0.4f })
            );

        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(
                dice.Range(-0.95f, 0.95f),
                dice.Range(0.35f, 0.9f),
                dice.Range(-length, length)
            );
            shell = shell.Union(
                dented
                    .Inflate(0.012f)
                    .Intersect(Shape.Sphere(at, dice.Range(0.14f, 0.3f)))
                    .Paint(rust)
            );
        }
        return new ModelRecipe
        {
            Name = $"car-{kind}-{seed}",
            Shape = shell.Displace(new Noise(seed, 0.35f, 0.004f, 2)),
            CellSize = 0.035f,
            TargetTriangles = Triangles,
            Bake = new BakeSettings
            {
                OcclusionReach = 0.3f,
                OcclusionStrength = 0.5f,
                UvScale = SceneryMesh.GrainScale,
                // The bonnet and roof are broad curves that 2,000 triangles cut into facets; averaged
                // normals let them shade as panels again.
                Smoothing = 2,
            },
        };
    }

    /// <summary>The baked model as scenery: its colours become tints, its glow self light.</summary>
    public static SceneryPart ToScenery(MeshData model)
    {
        var part = new SceneryPart();
        for (var v = 0; v < model.VertexCount; v++)
        {
            var c = model.Colours[v];
            var p = model.Positions[v];
            part.Positions.Add(p);
            part.Normals.Add(model.Normals[v]);
            // One slanted projection for the whole body: projected by each vertex's own facing,
            // the grain jumped between axes across the rounded panels and smeared into lumps.
            part.Uvs.Add(new Vector2(p.Z + p.X * 0.6f, p.Y + p.X * 0.4f) / SceneryMesh.GrainScale);
            part.Tints.Add(c.ToVector());
            part.SelfLight.Add(c.A / 255f * 0.8f);
            part.Groups.Add(0);
        }
        foreach (var submesh in model.Submeshes)
            part.Indices.AddRange(submesh);
        return part;
    }
}
