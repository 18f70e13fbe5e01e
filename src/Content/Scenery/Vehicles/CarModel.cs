using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Abandoned cars as blended shapes: a rounded body with its arches cut, a glass cabin crossed by
/// pillars, wheels, bumpers and lamps, then dented and rusted so no two read as new boxes.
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
            CarKind.Police => Rgba.Hex("#E4E2DC"),
            CarKind.Van => Rgba.Hex("#C8C4B8"),
            _ => seed % 2 == 0 ? Rgba.Hex("#3E6A72") : Rgba.Hex("#7A2E2A"),
        };
        var body = new Material("car paint", paint) { Variation = 0.12f, VariationScale = 0.4f };
        var glass = new Material("car glass", Rgba.Hex("#1C2634"));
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

        var lower = Shape.Box(new Vector3(0, 0.66f, 0), new Vector3(0.9f, 0.3f, length), 0.14f);
        var cabinHeight = tall ? 0.52f : 0.3f;
        var cabinCentre = new Vector3(0, 0.96f + cabinHeight, tall ? -0.35f : -0.25f);
        var cabinHalf = new Vector3(0.8f, cabinHeight, tall ? 1.9f : 1.1f);
        var cabin = Shape.Box(cabinCentre, cabinHalf, 0.2f);
        var shell = lower.Paint(body).SmoothUnion(cabin.Paint(glass), 0.1f);
        // Pillars and the roof: the cabin a little inflated, kept only in bands, in the body's paint.
        var roof = Shape.Box(
            cabinCentre + new Vector3(0, cabinHeight - 0.04f, 0),
            new Vector3(0.78f, 0.06f, cabinHalf.Z - 0.12f),
            0.04f
        );
        var pillars = Shape
            .Box(
                new Vector3(0, cabinCentre.Y, cabinCentre.Z + cabinHalf.Z - 0.16f),
                new Vector3(1f, 1f, 0.07f)
            )
            .Union(
                Shape.Box(new Vector3(0, cabinCentre.Y, cabinCentre.Z), new Vector3(1f, 1f, 0.06f))
            )
            .Union(
                Shape.Box(
                    new Vector3(0, cabinCentre.Y, cabinCentre.Z - cabinHalf.Z + 0.18f),
                    new Vector3(1f, 1f, 0.1f)
                )
            )
            .Union(
                Shape.HalfSpace(
                    new Vector3(0, cabinCentre.Y - cabinHeight + 0.14f, 0),
                    Vector3.UnitY
                )
            );
        shell = shell.Union(cabin.Inflate(0.012f).Intersect(pillars.Union(roof)).Paint(body));
        if (kind == CarKind.Police)
        {
            // A black nose and tail either side of the white doors.
            var ends = Shape
                .Box(new Vector3(0, 0.7f, length - 0.1f), new Vector3(1.2f, 0.5f, 0.75f))
                .Union(
                    Shape.Box(new Vector3(0, 0.7f, -length + 0.1f), new Vector3(1.2f, 0.5f, 0.65f))
                );
            shell = shell.Union(
                lower
                    .Inflate(0.015f)
                    .Intersect(ends)
                    .Paint(new Material("police black", Rgba.Hex("#1E2228")))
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
            shell = shell.SmoothSubtract(Shape.Sphere(at, 0.36f), 0.08f);
        }
        shell = shell.SmoothSubtract(
            Shape.Sphere(new Vector3(dice.Range(-0.6f, 0.6f), 0.95f, length + 0.52f), 0.55f),
            0.1f
        );
        var dented = shell;
        foreach (var z in (ReadOnlySpan<float>)[length - 0.8f, -length + 0.8f])
        {
            var arch = Shape.Cone(
                new Vector3(-1.2f, 0.36f, z),
                0.44f,
                new Vector3(1.2f, 0.36f, z),
                0.44f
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
            new Vector3(0, 0.45f, length + 0.04f),
            new Vector3(0.92f, 0.1f, 0.09f),
            0.05f
        );
        var bumperBack = Shape.Box(
            new Vector3(0, 0.45f, -length - 0.04f),
            new Vector3(0.92f, 0.1f, 0.09f),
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
        shell = shell.Union(headlamps.Paint(lamp)).Union(taillamps.Paint(rear));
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

        for (var i = 0; i < 5; i++)
        {
            var at = new Vector3(
                dice.Range(-0.95f, 0.95f),
                dice.Range(0.35f, 0.9f),
                dice.Range(-length, length)
            );
            shell = shell.Union(
                dented
                    .Inflate(0.012f)
                    .Intersect(Shape.Sphere(at, dice.Range(0.18f, 0.38f)))
                    .Paint(rust)
            );
        }
        return new ModelRecipe
        {
            Name = $"car-{kind}-{seed}",
            Shape = shell.Displace(new Noise(seed, 0.35f, 0.006f, 2)),
            CellSize = 0.035f,
            TargetTriangles = Triangles,
            Bake = new BakeSettings
            {
                OcclusionReach = 0.3f,
                OcclusionStrength = 0.5f,
                UvScale = SceneryMesh.GrainScale,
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
            part.Positions.Add(model.Positions[v]);
            part.Normals.Add(model.Normals[v]);
            part.Uvs.Add(model.Uvs[v]);
            part.Tints.Add(c.ToVector());
            part.SelfLight.Add(c.A / 255f * 0.8f);
            part.Groups.Add(0);
        }
        foreach (var submesh in model.Submeshes)
            part.Indices.AddRange(submesh);
        return part;
    }
}
