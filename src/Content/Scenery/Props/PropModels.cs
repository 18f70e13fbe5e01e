using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Scenery;

/// <summary>
/// Barrels, crates and panes, and the debris each leaves: staves and a lid, planks, shards.
/// They move once hit, so they are lit per pixel instead of baked; one draw each.
/// </summary>
public static class PropModels
{
    private const float BarrelRadius = 0.3f;
    private const float BarrelHeight = 0.9f;

    public static PropModel Make(PropKind kind, Palette palette) =>
        kind switch
        {
            PropKind.Barrel => Barrel(kind, palette.Accents[2].ToColor() * 0.8f, null),
            // A deep, dull red: lit by the key and a fire at once, a bright pure one clipped to
            // one flat orange-red that showed neither the drum's round nor its shade side.
            PropKind.ExplosiveBarrel => Barrel(
                kind,
                Color.FromHex("#561E15"),
                Color.FromHex("#E8B020")
            ),
            PropKind.Crate => Crate(palette.Wood.ToColor()),
            _ => Glass(palette.Metal.ToColor()),
        };

    private static PropModel Barrel(PropKind kind, Color paint, Color? stripe)
    {
        var debris = new List<PropPiece>();
        const int Staves = 4;
        for (var s = 0; s < Staves; s++)
        {
            var from = s * MathF.Tau / Staves;
            var to = from + MathF.Tau / Staves;
            var middle = (from + to) / 2;
            var centre = new Vector3(MathF.Cos(middle), 0, MathF.Sin(middle)) * BarrelRadius * 0.9f;
            debris.Add(
                new(
                    Stave(from, to, centre, s % 2 == 0 ? paint : paint * 0.85f),
                    centre,
                    new Vector3(0.3f, BarrelHeight, 0.12f)
                )
            );
        }
        var lid = new MeshBuilder();
        lid.AddTube(
            new Vector3(0, -0.01f, 0),
            new Vector3(0, 0.01f, 0),
            BarrelRadius,
            14,
            1,
            paint * 0.7f
        );
        debris.Add(
            new(
                lid.Build("Barrel lid"),
                new Vector3(0, BarrelHeight / 2, 0),
                new Vector3(0.6f, 0.03f, 0.6f)
            )
        );
        return new PropModel(
            kind,
            SurfaceKind.Metal,
            new(
                Drum(paint, stripe, BarrelSides).Build(kind.ToString()),
                Vector3.Zero,
                new Vector3(0.6f, BarrelHeight, 0.6f),
                // Every other corner of the near drum's, so the far one lies within its bounds.
                Drum(paint, stripe, BarrelSides / 2).Build(kind.ToString() + " far")
            ),
            debris
        );
    }

    private const int BarrelSides = 16;

    /// <summary>Bare steel, where the paint has worn off a rim or a rib's crest.</summary>
    private static readonly Color Steel = Color.FromHex("#8E8C88");

    /// <summary>Rust, gathered in patches and along the rims.</summary>
    private static readonly Color Rust = Color.FromHex("#6A3320");

    /// <summary>
    /// One ring of the drum's outline: its height and radius, which way the steel faces there
    /// (out and up, as the outline curves), how far its paint is worn to steel, and how much
    /// light the ring's crease lets in.
    /// </summary>
    private readonly record struct Ring(
        float Y,
        float Radius,
        float Out,
        float Up,
        float Wear = 0f,
        float Light = 1f
    );

    /// <summary>
    /// The drum's outline from foot to lid, in strips that meet at a crease: a rolled chime at
    /// each end proud of the wall, two rolling hoops a third of the way in whose crests catch the
    /// light, and a band round the middle where a warning stripe is painted. The lid sits down
    /// inside the top chime, as a steel drum's does; as one tube with three thin hoops the drum
    /// read as a plastic tub. The wall rings between the hoops are where the grime is graded.
    /// </summary>
    private static readonly Ring[][] Outline =
    [
        [
            new(-0.45f, 0.288f, 0.3f, -1f, 0.5f, 0.7f),
            new(-0.436f, 0.313f, 1f, -0.2f, 0.7f),
            new(-0.415f, 0.3f, 0.4f, 1f, 0.2f),
        ],
        [
            new(-0.415f, 0.3f, 1f, 0f, 0f, 0.75f),
            new(-0.3f, 0.3f, 1f, 0f),
            new(-0.198f, 0.3f, 1f, 0f, 0f, 0.85f),
        ],
        [
            new(-0.198f, 0.3f, 0.4f, -1f, 0.1f, 0.65f),
            new(-0.168f, 0.314f, 1f, 0.15f, 0.7f, 1.6f),
            new(-0.138f, 0.3f, 0.4f, 1f, 0.3f, 1.2f),
        ],
        [new(-0.138f, 0.3f, 1f, 0f, 0f, 0.95f), new(-0.04f, 0.3f, 1f, 0f)],
        [new(-0.04f, 0.3f, 1f, 0f), new(0.04f, 0.3f, 1f, 0f)],
        [new(0.04f, 0.3f, 1f, 0f), new(0.138f, 0.3f, 1f, 0f, 0f, 0.85f)],
        [
            new(0.138f, 0.3f, 0.4f, -1f, 0.1f, 0.65f),
            new(0.168f, 0.314f, 1f, 0.15f, 0.7f, 1.6f),
            new(0.198f, 0.3f, 0.4f, 1f, 0.3f, 1.2f),
        ],
        [new(0.198f, 0.3f, 1f, 0f, 0f, 0.95f), new(0.3f, 0.3f, 1f, 0f), new(0.415f, 0.3f, 1f, 0f)],
        [
            new(0.415f, 0.3f, 0.4f, -1f, 0.2f, 0.75f),
            new(0.436f, 0.313f, 1f, 0.2f, 0.7f, 1.4f),
            new(0.45f, 0.288f, 0.3f, 1f, 0.8f, 1.1f),
        ],
        [new(0.45f, 0.288f, -1f, 0.2f, 0.4f), new(0.436f, 0.278f, -1f, 0f, 0.2f, 0.6f)],
    ];

    /// <summary>The strip of <see cref="Outline"/> round the middle, where a red drum wears its stripe.</summary>
    private const int StripeStrip = 4;

    /// <summary>
    /// How much of its paint a drum's wall keeps at a point: the road's dirt dark at the foot and
    /// thinning up the wall, and rust run down from the lid in streaks round it. Read from the
    /// place alone, so the far drum's corners take the near one's weathering where they meet.
    /// </summary>
    private static float Weathered(Vector3 at)
    {
        var up = Math.Clamp(at.Y / BarrelHeight + 0.5f, 0f, 1f);
        var dirt = 0.45f + 0.55f * MathF.Sqrt(up);
        var round = MathF.Atan2(at.Z, at.X);
        var streaks = MathF.Max(0f, MathF.Sin(3f * round + 1f) * MathF.Sin(5f * round + 2.5f));
        return dirt * (1f - 0.45f * streaks * up);
    }

    /// <summary>
    /// How rusted the steel is at a point, 0 to 1: in blotches over the wall, thickest at the foot
    /// where rain stands, and wherever the paint has worn through.
    /// </summary>
    private static float Rusted(Vector3 at, float wear)
    {
        var blotch =
            PerlinNoise.Sample(at.X * 2.5f + 11f, at.Y * 4f + 3f)
            + PerlinNoise.Sample(at.Z * 2.5f + 37f, at.Y * 4f + 19f);
        var foot = Math.Clamp(-at.Y / BarrelHeight * 2f, 0f, 1f);
        return Math.Clamp((blotch - 1.1f + 0.3f * foot) * 4f, 0f, 0.45f) + 0.2f * wear;
    }

    /// <summary>The level way out from the drum's axis through the <paramref name="s"/>th of its corners round.</summary>
    private static Vector3 Around(int s, int sides)
    {
        var angle = s / (float)sides * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>
    /// The drum turned from <see cref="Outline"/>, with its recessed lid and the bung in it,
    /// weathered from its paint: worn to steel on the rims and the hoops' crests, dark in the
    /// creases beside them, rusted in blotches and grimed up from the foot. The far one has half
    /// the near one's sides and all its rings, so it weathers alike where they meet.
    /// </summary>
    private static MeshBuilder Drum(Color paint, Color? stripe, int sides)
    {
        var near = sides == BarrelSides;
        var whole = new MeshBuilder();
        for (var strip = 0; strip < Outline.Length; strip++)
        {
            var rings = Outline[strip];
            var coat = strip == StripeStrip && stripe is { } painted ? painted : paint;
            var first = whole.VertexCount;
            foreach (var ring in rings)
            {
                for (var s = 0; s <= sides; s++)
                {
                    var round = Around(s, sides);
                    var at = round * ring.Radius + new Vector3(0, ring.Y, 0);
                    var worn = Color.Lerp(
                        Color.Lerp(coat, Steel, ring.Wear),
                        Rust,
                        Math.Min(1f, Rusted(at, ring.Wear))
                    );
                    whole.AddVertex(
                        at,
                        Vector3.Normalize(round * ring.Out + Vector3.UnitY * ring.Up),
                        new Vector2(s / (float)sides, 0.5f - ring.Y / BarrelHeight),
                        worn * (Weathered(at) * ring.Light)
                    );
                }
            }
            var stride = sides + 1;
            for (var r = 0; r + 1 < rings.Length; r++)
            for (var s = 0; s < sides; s++)
            {
                var a = first + r * stride + s;
                var b = a + stride;
                whole.AddTriangle(a, b + 1, b);
                whole.AddTriangle(a, a + 1, b + 1);
            }
        }
        var lid = Outline[^1][^1];
        var middle = whole.AddVertex(
            new Vector3(0, lid.Y, 0),
            Vector3.UnitY,
            new Vector2(0.5f, 0.5f),
            Color.Lerp(paint * 0.55f, Rust * 0.6f, 0.3f)
        );
        for (var s = 0; s <= sides; s++)
        {
            var at = Around(s, sides) * lid.Radius;
            whole.AddVertex(
                at + new Vector3(0, lid.Y, 0),
                Vector3.UnitY,
                new Vector2(0.5f, 0.5f),
                Color.Lerp(paint * 0.45f, Rust * 0.5f, 0.5f)
            );
        }
        for (var s = 0; s < sides; s++)
            whole.AddTriangle(middle, middle + s + 2, middle + s + 1);
        // The bung, eight centimetres across: a pixel or two from as far as the far drum is drawn.
        whole.AddTube(
            new Vector3(0.17f, lid.Y, 0.08f),
            new Vector3(0.17f, lid.Y + 0.014f, 0.08f),
            0.04f,
            near ? 8 : 4,
            1,
            Steel * 0.6f
        );
        return whole;
    }

    /// <summary>A curved sheet of the barrel's wall, both sides, about its own middle.</summary>
    private static Mesh Stave(float from, float to, Vector3 centre, Color colour)
    {
        var builder = new MeshBuilder();
        const int Steps = 4;
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var first = builder.VertexCount;
            for (var i = 0; i <= Steps; i++)
            {
                var angle = from + (to - from) * i / Steps;
                var n = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                var p = n * (BarrelRadius - (side < 0 ? 0.01f : 0f)) - centre;
                builder.AddVertex(
                    p + new Vector3(0, -BarrelHeight / 2, 0),
                    n * side,
                    new Vector2(i / (float)Steps, 1),
                    colour
                );
                builder.AddVertex(
                    p + new Vector3(0, BarrelHeight / 2, 0),
                    n * side,
                    new Vector2(i / (float)Steps, 0),
                    colour
                );
            }
            for (var i = 0; i < Steps; i++)
            {
                var a = first + i * 2;
                if (side > 0)
                {
                    builder.AddTriangle(a, a + 1, a + 3);
                    builder.AddTriangle(a, a + 3, a + 2);
                }
                else
                {
                    builder.AddTriangle(a, a + 3, a + 1);
                    builder.AddTriangle(a, a + 2, a + 3);
                }
            }
        }
        return builder.Build("Barrel stave");
    }

    private static PropModel Crate(Color wood)
    {
        const float Size = 0.8f;
        var whole = new MeshBuilder();
        whole.AddBox(Vector3.Zero, new Vector3(Size * 0.96f), wood * 0.75f);
        var debris = new List<PropPiece>();
        var dice = new RandomSource(41);
        // Boards lie proud of the core on each side, with a diagonal brace, so the crate reads as planks.
        foreach (
            var face in (ReadOnlySpan<Vector3>)
                [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ]
        )
        {
            var (right, _) = MeshBuilder.FaceAxes(face);
            for (var plank = 0; plank < 3; plank++)
            {
                var y = -Size / 3 + plank * Size / 3;
                var centre = face * (Size / 2) + new Vector3(0, y, 0);
                var size =
                    Vector3.Abs(right) * Size
                    + Vector3.UnitY * (Size / 3 - 0.03f)
                    + Vector3.Abs(face) * 0.03f;
                var shade = 0.85f + 0.3f * dice.Value;
                whole.AddBox(centre, size, wood * shade);
                var piece = new MeshBuilder();
                piece.AddBox(Vector3.Zero, size, wood * shade);
                debris.Add(new(piece.Build("Plank"), centre, size));
            }
        }
        whole.AddBox(new Vector3(0, Size / 2, 0), new Vector3(Size, 0.03f, Size), wood * 0.9f);
        return new PropModel(
            PropKind.Crate,
            SurfaceKind.Wood,
            new(whole.Build("Crate"), Vector3.Zero, new Vector3(Size)),
            debris
        );
    }

    private static PropModel Glass(Color frame)
    {
        const float Width = 1.4f;
        const float Height = 1.8f;
        var whole = new MeshBuilder();
        whole.AddBox(new Vector3(0, Height / 2, 0), new Vector3(Width, 0.06f, 0.06f), frame);
        whole.AddBox(new Vector3(0, -Height / 2, 0), new Vector3(Width, 0.06f, 0.06f), frame);
        whole.AddBox(new Vector3(-Width / 2, 0, 0), new Vector3(0.06f, Height, 0.06f), frame);
        whole.AddBox(new Vector3(Width / 2, 0, 0), new Vector3(0.06f, Height, 0.06f), frame);
        whole.EndSubMesh();
        var tint = new Color(0.6f, 0.75f, 0.85f, 1f);
        whole.AddFacingQuad(
            Vector3.Zero,
            -Vector3.UnitZ,
            new Vector2(Width - 0.06f, Height - 0.06f),
            tint
        );
        // Shards fan out from a point off the middle, where a bullet went through.
        var debris = new List<PropPiece>();
        var dice = new RandomSource(7);
        var hit = new Vector2(0.15f, 0.1f);
        const int Shards = 9;
        var corners = new List<Vector2>();
        for (var i = 0; i < Shards; i++)
        {
            var angle = i * MathF.Tau / Shards + dice.Range(-0.2f, 0.2f);
            var reach = new Vector2(MathF.Cos(angle) * Width, MathF.Sin(angle) * Height);
            corners.Add(
                Vector2.Clamp(
                    hit + reach,
                    new Vector2(-Width / 2, -Height / 2),
                    new Vector2(Width / 2, Height / 2)
                )
            );
        }
        for (var i = 0; i < Shards; i++)
        {
            var a = hit;
            var b = corners[i];
            var c = corners[(i + 1) % Shards];
            var middle = (a + b + c) / 3;
            var shard = new MeshBuilder();
            Vector3 At(Vector2 p) => new(p.X - middle.X, p.Y - middle.Y, 0);
            var n = -Vector3.UnitZ;
            var ia = shard.AddVertex(At(a), n, Vector2.Zero, tint);
            var ib = shard.AddVertex(At(b), n, Vector2.Zero, tint);
            var ic = shard.AddVertex(At(c), n, Vector2.Zero, tint);
            shard.AddTriangle(ia, ib, ic);
            var extent = Vector2.Max(
                Vector2.Max(Vector2.Abs(At(a).AsVector2()), Vector2.Abs(At(b).AsVector2())),
                Vector2.Abs(At(c).AsVector2())
            );
            debris.Add(
                new(
                    shard.Build("Shard"),
                    new Vector3(middle, 0),
                    new Vector3(extent * 2, 0.01f) + new Vector3(0.02f)
                )
            );
        }
        return new PropModel(
            PropKind.Glass,
            SurfaceKind.Metal,
            new(
                whole.Build("Glass pane"),
                new Vector3(0, Height / 2 + 0.05f, 0),
                new Vector3(Width, Height, 0.08f)
            ),
            debris
        );
    }
}
