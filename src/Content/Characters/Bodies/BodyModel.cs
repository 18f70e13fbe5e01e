using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// A kind made into models on first need, on a worker thread, kept in the disk cache: the whole
/// skinned body, its parts' pieces and stumps, its armour, and the colliders and ragdoll the game
/// builds from the rig.
/// </summary>
public sealed class BodyModel
{
    private readonly Lazy<Task<MeshData>> plain;
    private readonly Lazy<Task<MeshData>> whole;
    private readonly Lazy<Task<MeshData>> far;
    private readonly Lazy<Task<IReadOnlyList<PartPiece>>> pieces;

    public BodyModel(BodyKind kind, ModelCache? cache = null)
        : this(kind, cache, look: 0) { }

    private BodyModel(BodyKind kind, ModelCache? cache, int look)
    {
        Kind = kind;
        cache ??= ModelCache.Shared;
        Rig = new BodyRig(kind.Build, kind.Mutation?.Tentacles);
        Recipe = RecipeOf(kind, Rig);
        var key = Recipe.Key() + "-eyes-trimmed-boils-swollen-collar-horned-webbed";
        plain = new(() =>
            BuildSlots.Shared.Run(
                () => cache is null ? Build() : cache.GetOrBuild(key, Build),
                urgent: look == 0
            )
        );
        var detail = DetailOf(kind, Rig, Recipe);
        whole = new(async () =>
        {
            var made = await plain.Value.ConfigureAwait(false);
            if (detail is null)
                return made;
            var detailKey = new RecipeKey().Add(key);
            detail.Describe(detailKey);
            return await BuildSlots
                .Shared.Run(
                    () =>
                        cache is null
                            ? DetailMap.Apply(made, Recipe.Shape, detail)
                            : cache.GetOrBuild(
                                detailKey.Text(),
                                () => DetailMap.Apply(made, Recipe.Shape, detail)
                            ),
                    urgent: look == 0
                )
                .ConfigureAwait(false);
        });
        // The far copy is thinned from the body without its map: it is drawn without one, and
        // the map's seams are nothing the thinning should hold.
        far = new(async () =>
        {
            var made = await plain.Value.ConfigureAwait(false);
            return await BuildSlots
                .Shared.Run(
                    () =>
                        cache is null
                            ? Thinned(made)
                            : cache.GetOrBuild(
                                Recipe.Key()
                                    + "-far-horned-webbed-flat-cloth-"
                                    + FarTriangles(kind)
                                    + "-head-"
                                    + FarHead.ScaleOf(kind),
                                () => Thinned(made)
                            ),
                    urgent: look == 0
                )
                .ConfigureAwait(false);
        });
        pieces = new(async () =>
        {
            var made = await Whole.ConfigureAwait(false);
            return await BuildSlots
                .Shared.Run(() => BodyPieces.Cut(made, Rig.Skeleton), urgent: look == 0)
                .ConfigureAwait(false);
        });
        Armour = [.. kind.Armour.Select(gear => new ArmourModel(gear, Rig, cache))];
        Accessories = look > 0 ? [] : AccessoryModels(kind, cache);
        HitVolumes = HitVolumesOf(Rig, kind.Mutation?.Sag ?? 0f);
        Ragdoll = RagdollOf(Rig);
        Looks =
            look > 0
                ? [this]
                :
                [
                    this,
                    .. Enumerable
                        .Range(1, Restyling.LooksOf(kind) - 1)
                        .Select(other => new BodyModel(Restyling.Of(kind, other), cache, other)),
                ];
    }

    /// <summary>
    /// This model and its kind's other looks, each a body of its own on the same rig. Nothing of
    /// the others is made until asked for.
    /// </summary>
    public IReadOnlyList<BodyModel> Looks { get; }

    /// <summary>Every mesh of every look, and the armour.</summary>
    public Task Made() =>
        Task.WhenAll([
            .. Looks.SelectMany(look => new Task[] { look.Whole, look.Far, look.Pieces }),
            .. Armour.Select(a => a.Model.Mesh),
            .. Accessories.Select(a => a.Mesh),
        ]);

    /// <summary>
    /// The meshes a first spawn needs: the kind as it is written, and its armour. The other looks
    /// are set going once these are made, so they never hold a level back; clones wear them from
    /// when they are done.
    /// </summary>
    public Task FirstLook()
    {
        var first = Task.WhenAll([
            Whole,
            Far,
            Pieces,
            .. Armour.Select(a => a.Model.Mesh),
            .. Accessories.Select(a => a.Mesh),
        ]);
        if (Looks.Count > 1)
            first.ContinueWith(_ => Made(), TaskScheduler.Default);
        return first;
    }

    public BodyKind Kind { get; }

    public BodyRig Rig { get; }

    public ModelRecipe Recipe { get; }

    public Task<MeshData> Whole => whole.Value;

    /// <summary>
    /// The whole body thinned for the distance, where a figure stands a hand's breadth high on
    /// the screen: two fifths of its triangles (a boss half), the eyes and the rest as they were,
    /// and a walker's head nearer a man's size.
    /// </summary>
    public Task<MeshData> Far => far.Value;

    /// <summary>Started only when asked: a body that is never cut never pays for its pieces.</summary>
    public Task<IReadOnlyList<PartPiece>> Pieces => pieces.Value;

    public IReadOnlyList<ArmourModel> Armour { get; }

    /// <summary>What a clone of the kind may be wearing; the kind as written has them, its other looks share them.</summary>
    public IReadOnlyList<AccessoryModel> Accessories { get; }

    public IReadOnlyList<HitVolume> HitVolumes { get; }

    public IReadOnlyList<RagdollBody> Ragdoll { get; }

    private IReadOnlyList<AccessoryModel> AccessoryModels(BodyKind kind, ModelCache? cache) =>
        [
            .. WornAccessories
                .Of(kind)
                .Select(worn => new AccessoryModel(worn, Rig, Recipe.Shape, cache)),
        ];

    private MeshData Build()
    {
        var mesh = ModelBuilder.Build(Recipe);
        mesh = mesh with { Skin = StrayCorners.Mend(mesh) };
        mesh = mesh with { Skin = JawWeights.Apply(mesh, Rig, Kind) };
        mesh = mesh with { Skin = TailWeights.Apply(mesh, Rig, Kind) };
        // The living are never beheaded, and a high neck held to the chest would stay behind
        // as she bows her head inside it.
        if (!Kind.Living)
            mesh = mesh with { Skin = CollarWeights.Apply(mesh, Rig) };
        mesh = mesh with { Skin = TrunkWeights.Apply(mesh, Rig, Kind) };
        mesh = Finish.AddTo(mesh, Kind, Rig, Recipe.Shape);
        return Kind.Living ? LivingFace.AddTo(mesh, Rig, Kind) : GlowingEyes.AddTo(mesh, Rig, Kind);
    }

    // A boss stands half again a walker's height and fills the street from further off: at a
    // walker's two fifths, at ten metres its muscle went to planes and it read as a cut-out.
    private static int FarTriangles(BodyKind kind) =>
        kind.Mutation is null ? kind.TargetTriangles * 2 / 5 : kind.TargetTriangles / 2;

    // The face weighed as the whole body's meshing weighs it: thinned evenly, its sockets and
    // mouth ran into the cheeks and every far face read as a dark smudge.
    // A printed dress is thinned bare and printed again, in its budget: a few hundred of the far
    // body's triangles go to its spots.
    // A walker's clothes go to flat colour, which only its far copy is small enough to bear.
    private MeshData Thinned(MeshData whole) =>
        FarHead.Shrunk(
            Finish.FarSpotsOn(
                FlatCloth(
                    Thinning.Thin(
                        Finish.FarSpotTriangles(Kind) > 0 ? Finish.WithoutSpots(whole) : whole,
                        submesh: 0,
                        FarTriangles(Kind) - Finish.FarSpotTriangles(Kind),
                        tintCoordinates: true,
                        detail:
                        [
                            new(
                                HeadFrame.Of(Rig).At(0, 0.1f, 0.02f),
                                HeadFrame.Of(Rig).Of(0.175f),
                                4f
                            ),
                            .. Brawn.Of(Kind) > 0f ? [Brawn.Front(Rig, 2f)] : Array.Empty<Detail>(),
                        ]
                    )
                ),
                Kind,
                Rig
            ),
            Rig,
            Kind
        );

    private MeshData FlatCloth(MeshData far) =>
        Kind.Walker ? FarCloth.Flattened(far, Rig.HeadOf(Neck).Y) : far;

    /// <summary>
    /// The near body's detail map: the face, which the eye reads first, at twice the texels a
    /// metre of the rest, the hands at half as many again. None for a boss: its hide's blotches
    /// are laid out for its long triangles' corners, and read per texel they came out as a
    /// camouflage's sharp-rimmed print over its whole body.
    /// </summary>
    public static DetailSettings? DetailOf(BodyKind kind, BodyRig rig, ModelRecipe recipe) =>
        kind.Mutation is not null
            ? null
            : new()
            {
                Submesh = BodyMaterials.BodySlot,
                Denser =
                [
                    .. recipe.Fine.Select(fine => new DenserWithin(fine.Centre, fine.Radius, 2f)),
                    new(
                        rig.TailOf(LeftHand),
                        0.11f * kind.Build.Height * kind.Build.HandSize / 1.3f,
                        1.5f
                    ),
                    new(
                        rig.TailOf(RightHand),
                        0.11f * kind.Build.Height * kind.Build.HandSize / 1.3f,
                        1.5f
                    ),
                ],
            };

    public static ModelRecipe RecipeOf(BodyKind kind, BodyRig rig)
    {
        var height = kind.Build.Height;
        var budget =
            kind.TargetTriangles
            - (
                (kind.Living ? LivingFace.Triangles : GlowingEyes.Triangles(kind))
                + Finish.Triangles(kind)
            );
        var shape = BodySculptor.Sculpt(kind);
        return new ModelRecipe
        {
            Name = "body-" + kind.Name,
            Shape = shape,
            CellSize = BodyResolution.CellOf(kind),
            TargetTriangles = budget + BodyResolution.NearOf(kind),
            Fine = BodyResolution.FineOf(kind, rig, budget),
            Detail =
            [
                new(rig.TailOf(LeftHand), 0.11f * height * kind.Build.HandSize / 1.3f, 3f),
                new(rig.TailOf(RightHand), 0.11f * height * kind.Build.HandSize / 1.3f, 3f),
                // Short triangles where the head comes away, or a shoulder's corner goes with it.
                new(rig.HeadOf(Neck), 0.15f * height, 8f),
                .. kind.Living ? [] : HiddenSides(rig, height),
                // A tied tail hangs below the head's fine grid: weighed as the rest of the body,
                // it came out in a few long triangles with a blade for a tip.
                .. kind.Hair.Style == HairStyle.TiedBack
                    ?
                    [
                        new Detail(
                            HeadFrame.Of(rig).At(0, 0.01f, -0.135f),
                            HeadFrame.Of(rig).Of(0.085f),
                            6f
                        ),
                    ]
                    : Array.Empty<Detail>(),
                .. Tailor.Outline(kind),
                .. kind.Mutation is null ? [] : BossFront(rig, height, Brawn.Of(kind) > 0f),
                // The shirt front a tie lies on, looked at from arm's length: its creases and collar.
                .. kind.Outfit.Garments.Any(garment => garment.Kind == GarmentKind.Tie)
                    ?
                    [
                        new(
                            rig.HeadOf(Neck) + new Vector3(0, -0.16f, 0.14f) * height,
                            0.12f * height,
                            4f
                        ),
                    ]
                    : Array.Empty<Detail>(),
                .. BareShirtFront(rig, kind, height),
                .. BareLimbs.Detail(kind, rig),
                .. BareLegs.Detail(kind, rig),
                .. kind.Mutation is { Sag: > 0f } fat
                    ? HangingGut(rig, height, fat, shape)
                    : Array.Empty<Detail>(),
                .. Brawn.Of(kind) > 0f ? [Brawn.Front(rig, 6f), Brawn.UpperChest(rig, 8f)]
                // Its ribs laid open are the front the player faces: at the rest's weight the
                // hide round them lit as pale panes a hand across.
                : kind.Mutation is { OpenRibs: true } ? [Brawn.Front(rig, 6f)]
                : Array.Empty<Detail>(),
            ],
            // Two passes take the stars out of the cheeks and brow that a crease's dark left on
            // single vertices, without blurring paint: wounds and lips keep their edges. The
            // creases bake deep (armpits, under the jaw, between cloth layers) so the form reads
            // under the flat dusk light.
            // Cloth against skin, lips, brows and wounds keep clean edges instead of stars, for
            // a few hundred triangles the rest of the body can spare.
            ColourSeams = 40.0,
            Bake = new BakeSettings
            {
                // A boss's hide three passes more: its long triangles' corners each read the
                // field's normal on a different slope of the lumps and muscle under them, and at
                // two the fat boss's gut and chest lit in facets from down the street.
                Smoothing = kind.Mutation is null ? 2 : 5,
                // A boss's bare chest is one smooth swell over few, long triangles: lit by the
                // mesh's own normals alone, the fan round each corner there shaded as a star of
                // panes at arm's length, where the field knows the swell is round. A hanging
                // gut's, the broadest of them, the least: at the others' share its front still lit
                // as a star of panes round each tumour, crumpled foil over a ball.
                SurfaceNormals = kind.Mutation switch
                {
                    null => 1f,
                    { Sag: > 0f } => 0.15f,
                    _ => 0.4f,
                },
                OcclusionStrength = 0.85f,
                TintCoordinates = true,
            },
            Skeleton = rig.Frame,
            ThroughFlesh =
            [
                LeftUpperArm,
                LeftForearm,
                LeftHand,
                RightUpperArm,
                RightForearm,
                RightHand,
            ],
            BlendTarget =
                kind.Mutation is { } mutation
                    ? new BlendTarget("swell", BodySculptor.Sculpt(kind, mutation.Swelling))
                : kind.Living ? null
                // A heavier walker stands in the same shoes: slid onto its broader feet, a toe
                // walked a few centimetres into the road.
                : new BlendTarget("heft", BodySculptor.Sculpt(Heavier(kind)))
                {
                    HeldBelow = rig.HeadOf(LeftFoot).Y,
                },
        };
    }

    /// <summary>
    /// Where the eye seldom looks on a walker coming at the player: the backs of its thighs and
    /// calves and its soles. Their triangles go to the head's outline and the shirt's front.
    /// </summary>
    private static IEnumerable<Detail> HiddenSides(BodyRig rig, float height)
    {
        for (var side = 0; side <= 3; side += 3)
        {
            var thigh = Vector3.Lerp(
                rig.HeadOf(LeftThigh + side),
                rig.TailOf(LeftThigh + side),
                0.5f
            );
            var shin = Vector3.Lerp(rig.HeadOf(LeftShin + side), rig.TailOf(LeftShin + side), 0.5f);
            var foot = Vector3.Lerp(rig.HeadOf(LeftFoot + side), rig.TailOf(LeftFoot + side), 0.5f);
            yield return new(thigh - Vector3.UnitZ * 0.08f * height, 0.09f * height, 0.35f);
            yield return new(shin - Vector3.UnitZ * 0.06f * height, 0.08f * height, 0.28f);
            yield return new(foot - Vector3.UnitY * 0.05f * height, 0.06f * height, 0.2f);
        }
    }

    /// <summary>
    /// A walker's shirt worn bare, its front what a player faces at arm's length: its folds and
    /// tears take triangles from the middle of its back, which the player never faces. Left to
    /// the even share, the front came out in a few big panes and read as one clean white block.
    /// </summary>
    private static IEnumerable<Detail> BareShirtFront(BodyRig rig, BodyKind kind, float height)
    {
        if (
            kind.Living
            || kind.Mutation is not null
            || kind.Outfit.Garments.FirstOrDefault(garment => garment.Kind == GarmentKind.Shirt)
                is not { } shirt
            || !Tailor.WornBare(kind, shirt)
        )
            yield break;
        var waist = rig.HeadOf(Hips).Y;
        yield return new(
            new Vector3(0, waist + 0.14f * height, 0.12f * height),
            0.22f * height,
            3f
        );
        // Below the shoulder blades: weighed down up to the neck, its long triangles let a
        // severed head take a corner of shoulder with it.
        yield return new(
            new Vector3(0, waist + 0.12f * height, -0.16f * height),
            0.12f * height,
            0.3f
        );
    }

    /// <summary>
    /// A hanging gut's rolls and the creases between them, the front the player faces: left to the
    /// even share, its few big triangles lit as flat planes. A swell this smooth costs the
    /// simplifier almost nothing to flatten, so it is weighed far over the rest: at a few times,
    /// it kept a fifth fewer triangles and its chest lit in panes a forearm long. Its edges are
    /// held short as well, down over the apron: no weight kept corners on the apron's broad low
    /// curve, and its fans of long triangles each lit as a soft pane of its own.
    /// </summary>
    private static IEnumerable<Detail> HangingGut(
        BodyRig rig,
        float height,
        Mutation fat,
        Shape shape
    )
    {
        var (gut, radii) = Trunk.Gut(new BodyRig(rig.Build with { Height = 1f }), fat.Sag);
        yield return new(
            new Vector3(0, rig.HeadOf(Hips).Y + 0.2f * height, 0.25f * height),
            0.5f * height,
            24f
        );
        yield return new(
            (gut + new Vector3(0, -0.45f * radii.Y, 0.55f * radii.Z)) * height,
            radii.X * 1.1f * height,
            24f,
            GutEdge * height
        );
        // And its sagging breasts and the chest over them, which a player meeting it looks up
        // at: weighed as the gut, they came out as a box.
        yield return new(
            new Vector3(0, rig.HeadOf(Neck).Y - 0.14f * height, 0.16f * height),
            0.24f * height,
            36f
        );
        // Its edges held short over the breasts but stopping short of the chins: bounded up to
        // the jaw, the chest under the chin took the jaw's weights and folded as the head turned.
        yield return new(
            new Vector3(0, rig.HeadOf(Neck).Y - 0.2f * height, 0.14f * height),
            0.15f * height,
            36f,
            GutEdge * height
        );
        // And over each breast's top, which curves tighter than the chest round it: at the
        // chest's edges its upper slope lit in broad panes meeting along a ridge.
        var (breast, breastRadii) = Trunk.BreastOf(
            new BodyRig(rig.Build with { Height = 1f }),
            fat.Sag
        );
        foreach (var side in new[] { 1f, -1f })
            yield return new(
                (new Vector3(side, 1f, 1f) * breast + new Vector3(0f, 0.7f * breastRadii.Y, 0f))
                    * height,
                1.3f * breastRadii.X * height,
                36f,
                0.7f * GutEdge * height
            );
        // And round each sore, whose raw red otherwise ran out along the long triangles of the
        // hide about it as a red wedge across the breast: weighed as the gut, the one by the
        // shoulder gave its triangles up to the shoulder's cap and spread in a red star. Held
        // on the pit as gouged, out past its ragged rim: round the written centre, off the
        // skin or inside it, the ball missed the rim's far side, and the one in the crook of
        // the right arm smeared its red along a triangle longer than the sore is wide.
        foreach (var (centre, radius) in fat.Sores)
            yield return new(
                BodySculptor.OnSkin(shape, centre * height),
                2.5f * radius * height,
                40f,
                1.2f * radius * height
            );
        // And the caps of fat over its shoulders, rounding into the arms: left to the arms'
        // share, each shoulder lit as two broad panes meeting in a ridge.
        for (var side = 0; side <= 4; side += 4)
            yield return new(rig.HeadOf(LeftUpperArm + side), 0.12f * height, 16f);
        // And round its navel, whose dark paint the long triangles round it otherwise ran out
        // in a star.
        yield return new(
            Trunk.Navel(new BodyRig(rig.Build with { Height = 1f }), fat.Sag) * height,
            0.05f * height,
            60f,
            0.01f * height
        );
        // Paid for by its broad back, which the player it waddles at never sees.
        yield return new(new Vector3(0, rig.HeadOf(Chest).Y, -0.3f * height), 0.3f * height, 0.25f);
    }

    // The longest edge left across a hanging gut's front, at unit height.
    private const float GutEdge = 0.05f;

    /// <summary>
    /// A boss comes at the player face on and towers over it: the tops of its shoulders and upper
    /// arms, which a player it has come up to looks up at, take triangles from the middle of its
    /// back, which the player never faces. Weighed as the rest, the shoulders came out as pale
    /// shards and the chest by the neck as long panes at arm's length. A brute's arms hold their
    /// edges short as well: their masses are long gentle swells that cost the simplifier little
    /// to flatten whatever the weight, and each upper arm and forearm lit as a few long planes.
    /// </summary>
    private static IEnumerable<Detail> BossFront(BodyRig rig, float height, bool brawny)
    {
        var armEdge = brawny ? Brawn.ArmEdge * height : float.PositiveInfinity;
        yield return new(
            Vector3.Lerp(rig.HeadOf(Spine), rig.TailOf(Spine), 0.6f)
                - Vector3.UnitZ * 0.24f * height,
            0.16f * height,
            0.4f
        );
        for (var side = 0; side <= 4; side += 4)
        {
            yield return new(
                Vector3.Lerp(
                    rig.HeadOf(LeftUpperArm + side),
                    rig.TailOf(LeftUpperArm + side),
                    0.25f
                ),
                0.11f * height,
                3f,
                armEdge
            );
            // And the arms it swings at the player, round and lit from below as it comes: weighed
            // as the rest, each ran in long flat planes split light from dark down its length.
            yield return new(rig.HeadOf(LeftForearm + side), 0.16f * height, 2.5f, armEdge);
        }
    }

    /// <summary>
    /// The kind gone to seed, clothes and all: what each zombie's heft blends its body towards,
    /// or away from for a lean one. Girth and gut only, which leave the joints where they are.
    /// </summary>
    public static BodyKind Heavier(BodyKind kind) =>
        kind with
        {
            Build = kind.Build with
            {
                Girth = kind.Build.Girth * 1.08f,
                Belly = kind.Build.Belly + 0.7f,
            },
        };

    private static (Vector3 Centre, Vector3 Size) GutBox(BodyRig rig, float sag)
    {
        var height = rig.Build.Height;
        var (centre, radii) = Trunk.Gut(new BodyRig(rig.Build with { Height = 1f }), sag);
        // Drawn in at its sides, where a box's corners stand out of a ball, but reaching its front.
        return (centre * height, radii * new Vector3(0.85f, 0.9f, 1f) * (2f * height));
    }

    private static IReadOnlyList<HitVolume> HitVolumesOf(BodyRig rig, float sag)
    {
        var b = rig.Build;
        var g = b.Girth * b.Height;
        var gut = sag > 0f ? GutBox(rig, sag) : default;
        var volumes = new List<HitVolume>();
        foreach (var part in BodyParts.All)
        {
            var bone = part.Root;
            var head = rig.HeadOf(bone);
            var axis = Vector3.Normalize(rig.TailOf(bone) - head);
            var length = rig.LengthOf(bone);
            HitVolume Capsule(float radius, float extra = 0f) =>
                new(
                    part.Name,
                    part.Type,
                    bone,
                    HitVolumeShape.Capsule,
                    axis * (length + extra) * 0.5f,
                    new(radius, length + extra, 0f),
                    axis
                );
            HitVolume Box(Vector3 centre, Vector3 size) =>
                new(part.Name, part.Type, bone, HitVolumeShape.Box, centre, size, Vector3.UnitY);
            var muscle = 1f + 0.35f * b.Muscle;
            volumes.Add(
                part.Type switch
                {
                    _project.Enemies.Parts.EPartType.Head => new HitVolume(
                        part.Name,
                        part.Type,
                        Head,
                        HitVolumeShape.Sphere,
                        HeadFrame.Of(rig).At(0, 0.1f, 0.03f) - rig.HeadOf(Head),
                        new Vector3(0.115f * b.HeadSize / 1.2f * b.Height, 0f, 0f),
                        Vector3.UnitY
                    ),
                    _project.Enemies.Parts.EPartType.Chest => Box(
                        new(0, 0.11f * b.Height, 0.01f),
                        new Vector3(
                            0.38f * b.Shoulders * (1 + 0.18f * b.Muscle),
                            0.24f / b.Height,
                            0.24f
                        ) * g
                    ),
                    // A hanging gut drops out of the belly's box and in front of the hips':
                    // its own ball's, a little inside it, so a shot at its low front lands.
                    _project.Enemies.Parts.EPartType.Body when sag > 0f => Box(
                        gut.Centre - head,
                        gut.Size
                    ),
                    _project.Enemies.Parts.EPartType.Body => Box(
                        new(0, 0.1f * b.Height, 0.02f * b.Belly),
                        new Vector3(0.3f, 0.2f / b.Girth, 0.22f + 0.2f * b.Belly) * g
                    ),
                    _project.Enemies.Parts.EPartType.Hips => Box(
                        new(0, 0, -0.01f),
                        new Vector3(0.34f * b.Hips, 0.18f / b.Girth, 0.22f) * g
                    ),
                    _project.Enemies.Parts.EPartType.Arm => Capsule(0.055f * g * muscle),
                    _project.Enemies.Parts.EPartType.ForeArm => Capsule(0.045f * g * muscle),
                    _project.Enemies.Parts.EPartType.Hand => Capsule(
                        0.04f * b.Height * b.HandSize / 1.3f,
                        0.08f * b.Height
                    ),
                    _project.Enemies.Parts.EPartType.Leg => Capsule(0.08f * g),
                    _ => Capsule(0.058f * g, 0.04f * b.Height),
                }
            );
        }
        return volumes;
    }

    // Newton metres at a 70 kg body's back joints: under a fallen chest's weight the back still
    // bends to its limits, but the two joints share the bend.
    private const float BackHold = 15f;

    // And at its hips and knees: enough that a body shot dead tips over its legs instead of
    // folding under itself, which sank it onto its heels and left it on its back with its knees
    // up; and lying, its legs come straight, but a fall still kicks them bent.
    private const float LegHold = 20f;

    // A little at the elbows, under a forearm's own weight: a forearm thrown up as a body lands on
    // its back lays itself down along the arm instead of staying raised as if to ward off a blow.
    private const float ElbowHold = 4f;

    private static IReadOnlyList<RagdollBody> RagdollOf(BodyRig rig)
    {
        // Masses share 70 kg out as a body does, and grow with the cube of its size.
        var scale =
            rig.Build.Height
            * rig.Build.Height
            * rig.Build.Height
            * rig.Build.Girth
            * rig.Build.Girth;
        // A limb weighs halfway down its bone, the forearm and shin a little further for the
        // hand and foot they carry; bones rest unrotated, so the rest pose's offsets serve.
        Vector3 Weight(int bone, float along = 0.5f) =>
            (rig.TailOf(bone) - rig.HeadOf(bone)) * along;
        // A ball's bone tips forward (towards +z, which the body faces) by a positive bend and
        // away from the body's middle by a positive spread.
        RagdollBody Ball(
            int bone,
            int parent,
            float mass,
            (float Back, float Forward) bend,
            (float In, float Out) spread,
            float twist,
            float hold = 0f
        )
        {
            var along = Vector3.Normalize(rig.TailOf(bone) - rig.HeadOf(bone));
            var side = rig.HeadOf(bone).X;
            return new(
                bone,
                parent,
                mass * scale,
                Weight(bone),
                RagdollJoint.Ball,
                along,
                MathF.Abs(side) > 1e-3f ? new(MathF.Sign(side), 0, 0) : Vector3.UnitX,
                -bend.Back,
                bend.Forward,
                -spread.In,
                spread.Out,
                twist,
                hold * scale
            );
        }
        RagdollBody Hinge(
            int bone,
            int parent,
            float mass,
            float min,
            float max,
            float hold = 0f
        ) =>
            new(
                bone,
                parent,
                mass * scale,
                Weight(bone, 0.6f),
                RagdollJoint.Hinge,
                Hold: hold * scale,
                HingeMin: min,
                HingeMax: max
            );
        // Each joint turns as far as a body's does, and no further than its neighbours let it
        // without a limb passing through the body: limbs of one body pass through each other, so
        // a thigh swings far forward but hardly back and hardly across the other, and an arm
        // forward, up and out but only a little across the chest or behind the back. Elbows bend
        // only forward and knees only back, and short of a right angle: a forearm folded past
        // upright on a body lying on its back, or a shin on one lying on its face, rests on the
        // limit pointing at the sky instead of on the body. The back bends mostly forward, over
        // its two joints, each held a little towards straight, so it curves along its length
        // instead of kinking at one joint with the other straight.
        return
        [
            new(Hips, -1, 11f * scale, Weight(Hips), RagdollJoint.None),
            Ball(Spine, Hips, 9f, (15f, 30f), (15f, 15f), 10f, BackHold),
            Ball(Chest, Spine, 12f, (10f, 25f), (12f, 12f), 15f, BackHold),
            // The head weighs at its socket: weighted up its bone, the ball of a head lying on
            // the ground turned round the socket and never came to rest.
            Ball(Head, Chest, 5f, (35f, 40f), (30f, 30f), 45f) with
            {
                CenterOfMass = Vector3.Zero,
            },
            Ball(LeftUpperArm, Chest, 2.2f, (40f, 110f), (15f, 95f), 40f),
            Hinge(LeftForearm, LeftUpperArm, 1.6f, -80f, 0f, ElbowHold),
            Ball(RightUpperArm, Chest, 2.2f, (40f, 110f), (15f, 95f), 40f),
            Hinge(RightForearm, RightUpperArm, 1.6f, -80f, 0f, ElbowHold),
            Ball(LeftThigh, Hips, 8f, (25f, 90f), (15f, 50f), 25f, LegHold),
            Hinge(LeftShin, LeftThigh, 4.5f, 0f, 80f, LegHold),
            Ball(RightThigh, Hips, 8f, (25f, 90f), (15f, 50f), 25f, LegHold),
            Hinge(RightShin, RightThigh, 4.5f, 0f, 80f, LegHold),
        ];
    }
}
