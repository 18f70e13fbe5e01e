using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// The recipes of one gun, meshed at 2 mm (a long gun's square edges kept where its faces meet)
/// and thinned to a budget: a handgun to about 4,300 triangles, a long gun to about 12,500, most
/// of them in its receiver. Each piece is made in its own frame about its pivot, so the part
/// turns in place.
/// </summary>
public sealed class GunModel
{
    public const float CellSize = 0.002f;

    /// <summary>
    /// Triangles for a handgun alone; the hands take the rest of the held budget. The held gun is
    /// the nearest thing on screen: at 3,300 its barrel and magazine showed their facets. The
    /// hands cover its frame, and its slide is a part with its own share.
    /// </summary>
    public const int HandgunBudget = 4300;

    /// <summary>
    /// Triangles for a long gun's body, its parts' shares on top: the receiver fills the lower
    /// right of the screen in every fight. At 3,700 the simplifier melted its flat walls into
    /// shards of differing shade, crumpled the top cover and chewed the rail's teeth; at 8,000 the
    /// teeth still wavered; from about 12,000 the walls are flat and the teeth square. A little
    /// under that, so a banana's grooves keep their edges inside the held budget. A gun whose parts
    /// ask more than a banana's share gives the difference up out of its body.
    /// </summary>
    public const int LongGunBody = 11580;

    /// <summary>
    /// Triangles for the held gun and the arms holding it, drawn over every frame of a fight on a
    /// street of about 88,000: a long gun's 18,000 cost the frame no time it could measure.
    /// </summary>
    public const int HeldBudget = 20000;

    private readonly ModelCache? cache;

    public GunModel(GunDesign design, ModelCache? cache = null)
    {
        this.cache = cache ?? ModelCache.Shared;
        Shapes = GunSculptor.Sculpt(design);
        var name = $"gun-{design.Id.ToString().ToLowerInvariant()}";
        // A handgun's narrow grooves are a cell wide on its grid, and edges met at their planes
        // close them up; a part that meshes its fine work on a finer grid of its own keeps its
        // edges square, which holds the grooves' walls straight there.
        var square = !design.Class.IsHandgun();
        List<GunPiece> pieces = [];
        var partsBudget = 0;
        foreach (var part in Shapes.Parts)
        {
            // A part's finer balls come on top of its own share, out of the body's.
            var budget = PartBudget(part.Name, design) + part.Fine.Sum(ball => ball.Triangles);
            partsBudget += budget;
            pieces.Add(
                Piece(
                    $"{name}-{part.Name.ToLowerInvariant()}",
                    part.Name,
                    part.Shape,
                    part.Pivot,
                    part.Parent,
                    budget,
                    square || part.Fine.Count > 0,
                    fine: part.Fine
                )
            );
        }
        var roundsBudget = Shapes.Rounds.Count * 60;
        Pieces = pieces;
        Body = Piece(
            $"{name}-body",
            "Body",
            Shapes.Body,
            Vector3.Zero,
            "",
            design.Class.IsHandgun()
                ? HandgunBudget - partsBudget - roundsBudget
                : Math.Min(
                    LongGunBody,
                    HeldBudget
                        - ArmsModel.Share(ArmsModel.StyleFor(design))
                        - partsBudget
                        - roundsBudget
                ),
            square,
            ReceiverCare(Shapes),
            Shapes.Fine
        );
        if (Shapes.Rounds.Count > 0)
        {
            var slot = Shapes.Rounds[0];
            Round = Piece(
                $"{name}-round",
                "Round",
                RoundShape(slot, spent: false),
                slot.Base,
                "",
                60,
                square
            );
            SpentRound = Piece(
                $"{name}-spent",
                "Spent",
                RoundShape(slot, spent: true),
                slot.Base,
                "",
                40,
                square
            );
        }
    }

    public GunShapes Shapes { get; }

    public GunDesign Design => Shapes.Design;

    public GunPiece Body { get; }

    public IReadOnlyList<GunPiece> Pieces { get; }

    public GunPiece? Round { get; }

    public GunPiece? SpentRound { get; }

    /// <summary>
    /// Meshes every piece side by side on <paramref name="lane"/>, by default the whole thread
    /// pool; the pieces' own loops keep to the same lane.
    /// </summary>
    public async Task<GunMeshes> BuildAsync(TaskScheduler? lane = null)
    {
        Task<T> Run<T>(Func<T> make) =>
            lane is null
                ? Task.Run(make)
                : Task.Factory.StartNew(
                    () => BuildSlots.Within(lane, make),
                    CancellationToken.None,
                    TaskCreationOptions.DenyChildAttach,
                    lane
                );
        var body = Run(() => Make(Body));
        var parts = Pieces.Select(piece => Run(() => (piece.Name, Mesh: Make(piece)))).ToArray();
        var round = Round is { } r ? Run(() => Make(r)) : Task.FromResult<MeshData>(null!);
        var spent = SpentRound is { } s ? Run(() => Make(s)) : Task.FromResult<MeshData>(null!);
        var made = await Task.WhenAll(parts);
        return new GunMeshes(
            Shapes,
            await body,
            made.ToDictionary(part => part.Name, part => part.Mesh),
            Round is null ? null : await round,
            SpentRound is null ? null : await spent
        );
    }

    private MeshData Make(GunPiece piece)
    {
        var mesh = cache is null
            ? ModelBuilder.Build(piece.Recipe)
            : cache.GetOrBuild(piece.Recipe);
        return HardEdges.Split(WornEdges.Apply(mesh, piece.Recipe.Shape), CreaseAngle, Flats);
    }

    /// <summary>
    /// How sharply two faces meet before the edge between them shades as a corner: a receiver's
    /// walls and the bevels along them each take one flat value, while a barrel's or a stock's
    /// gentle curve, its faces a few degrees apart, stays smooth.
    /// </summary>
    private const float CreaseAngle = 35f;

    /// <summary>
    /// A machined wall comes out of the mesher within a few degrees of flat, and anything 6 mm
    /// across or more is a wall the eye reads as one value; a barrel's facets are narrower. The
    /// wood is carved round, and keeps its smooth shading.
    /// </summary>
    private static readonly Plates Flats = new(5f, 0.006f, SpareMarked: true);

    private static GunPiece Piece(
        string recipeName,
        string name,
        Shape shape,
        Vector3 pivot,
        string parent,
        int triangles,
        bool squareEdges,
        IReadOnlyList<Detail>? detail = null,
        IReadOnlyList<FineRegion>? fine = null
    )
    {
        var local = shape.Move(-pivot);
        return new GunPiece(
            name,
            new ModelRecipe
            {
                Name = recipeName,
                Shape = local,
                CellSize = CellSize,
                SquareEdges = squareEdges,
                TargetTriangles = triangles,
                Detail = detail ?? [],
                Fine = [.. (fine ?? []).Select(ball => ball with { Centre = ball.Centre - pivot })],
                Bake = new BakeSettings
                {
                    OcclusionReach = 0.012f,
                    OcclusionStrength = 0.55f,
                    SurfaceNormals = 0.8f,
                    // They mark the wood, which the held gun's drawing prints its grain over.
                    TintCoordinates = true,
                },
            },
            local,
            pivot,
            parent
        );
    }

    /// <summary>
    /// A long gun's receiver is the biggest thing on the player's screen, its far barrel and the
    /// butt's back the least: the simplifier spends its triangles on the receiver first, or its
    /// ribs, sight block and rivets melted into the flat walls.
    /// </summary>
    private static IReadOnlyList<Detail> ReceiverCare(GunShapes shapes)
    {
        var d = shapes.Design;
        if (d.Class.IsHandgun() || d.Class == GunClass.Crossbow)
            return [];
        var middle = (d.ReceiverFront - d.ReceiverBack) / 2f;
        var reach = (d.ReceiverFront + d.ReceiverBack) / 2f + 0.03f;
        return
        [
            new Detail(
                new Vector3(0, d.BoreHeight - d.ReceiverHeight * 0.15f, middle),
                reach,
                2.5f
            ),
            .. LeftFlank.Care(d),
            .. RightFlank.Care(d),
            .. Markings.Care(d),
            .. CoverRail.Care(d),
            .. SightSculptor.Care(shapes),
        ];
    }

    private static int PartBudget(string part, GunDesign design) =>
        part switch
        {
            PartNames.Trigger => 60,
            PartNames.Hammer => 80,
            PartNames.Bolt => 120,
            // A banana's curve and the grooves across it: at a straight box's share its ribs broke
            // off short and its flank lit as a row of panes between them, and at two thirds of
            // this its grooves' walls frayed into shards. A box's grooves across its sides take
            // their own eighty. A drum's pressed steps, boss and key: at a box's share its rings
            // came out as a few bent panes round a shapeless boss.
            PartNames.Magazine => design.Magazine == MagazineKind.Drum ? 1800
            : design.Magazine == MagazineKind.Curved ? 900
            : design.Class.IsHandgun() ? 120
            : 380,
            PartNames.Slide => 1100,
            PartNames.Pump => 560,
            PartNames.Barrels => 1100,
            PartNames.Cylinder => 450,
            PartNames.LimbLeft or PartNames.LimbRight => 220,
            PartNames.String => 60,
            PartNames.Arrow => 160,
            // The old rifle's long lever: at the common share its tab came out one bent pane,
            // lit pale against the dark bar.
            PartNames.Selector => 320,
            _ => 150,
        };

    /// <summary>A round standing in its slot: a brass case with a rim, and a bullet or a shell's hull.</summary>
    private static Shape RoundShape(RoundSlot slot, bool spent)
    {
        var from = slot.Base;
        var axis = slot.Axis;
        var r = slot.Radius;
        var shotShell = slot.Radius > 0.007f;
        var rim = Shape
            .Cone(from - axis * 0.0012f, r * 1.18f, from + axis * 0.0005f, r * 1.18f)
            .Paint(GunPalette.Brass);
        var caseLength = shotShell ? 0.012f : slot.Length * 0.7f;
        var head = Shape.Cone(from, r, from + axis * caseLength, r).Paint(GunPalette.Brass);
        var round = rim.Union(head)
            .Union(
                Shape
                    .Sphere(from - axis * 0.0008f, r * 0.32f)
                    .Paint(spent ? GunPalette.Bore : GunPalette.Lead)
            );
        if (shotShell)
        {
            var hull = Shape
                .Cone(from + axis * caseLength, r * 0.97f, from + axis * slot.Length, r * 0.97f)
                .Paint(new Material("shell-hull", Rgba.Hex("#A8322A")) { Variation = 0.1f });
            return spent ? round : round.Union(hull);
        }
        if (spent)
            return round.Subtract(
                Shape.Cone(
                    from + axis * (caseLength - 0.004f),
                    r * 0.75f,
                    from + axis * (caseLength + 0.002f),
                    r * 0.75f
                ),
                GunPalette.Bore
            );
        return round.Union(
            Shape
                .Capsule(from + axis * caseLength, from + axis * (slot.Length - r * 0.8f), r * 0.9f)
                .Paint(GunPalette.Lead)
        );
    }
}
