using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using static Cordon.Content.Characters.RigBones;
using EngineMaterial = Cordon.Engine.Rendering.Materials.Material;
using Shading = Cordon.Engine.Rendering.Materials.Shading;

namespace Cordon.Content.Characters;

/// <summary>
/// Stands a finished body up in a scene: its bone tree at rest, the skinned whole mesh with one
/// material a submesh (and its thinned mesh for the distance, when given one), armour on its bones
/// and, when given clips, an animator that moves it by root motion. The meshes must be made already; this runs on the main thread.
/// </summary>
public static class BodyFigure
{
    /// <summary>
    /// Metres from the camera past which a figure poses every other frame: a body there stands
    /// about a tenth of the screen's height, where a shamble at half rate reads the same.
    /// </summary>
    public const float HalfRateBeyond = 15f;

    public static SceneObject Build(
        BodyModel model,
        MeshData whole,
        IReadOnlyList<MeshData>? armour = null,
        IAnimatorController? controller = null,
        string? name = null,
        MeshData? far = null
    )
    {
        var root = new SceneObject(name ?? model.Kind.Name);
        var bones = model.Rig.StandBones(root.Transform);
        var body = root.Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = whole.Shared(model.Kind.Name),
                FarMesh = far?.Shared(model.Kind.Name + " far"),
                FarFrom = FarFrom(model.Kind),
                Bones = bones,
                Materials = MaterialsFor(model.Kind),
            }
        );
        body.CaptureBindPose();
        if (model.Rig.Tentacles > 0)
            root.Add(TentacleChains.For(model.Rig, bones, model.Kind));
        // Dyed cloth and hair are baked grey; until someone deals it its own, it wears its kind's.
        var standard = Individuality.Standard(model.Kind);
        if (standard != Individuality.Plain)
            body.PropertyBlock = new PropertyBlock
            {
                ClothTint = standard.ClothTint,
                HairTint = standard.HairTint,
            };
        if (armour is not null)
        {
            for (var i = 0; i < armour.Count && i < model.Armour.Count; i++)
            {
                var piece = new SceneObject(
                    model.Armour[i].Recipe.Name,
                    bones[model.Armour[i].Bone]
                );
                piece.Add(
                    new MeshRenderer
                    {
                        SharedMesh = armour[i].Shared(model.Armour[i].Recipe.Name),
                        // Shrunk with the far body's head, so a helmet never stands off it.
                        FarMesh = far is null
                            ? null
                            : FarHead
                                .Worn(armour[i], model.Armour[i].Bone, model.Kind)
                                ?.Shared(model.Armour[i].Recipe.Name + " far"),
                        FarFrom = body.FarFrom,
                        Material = new EngineMaterial("armour")
                        {
                            Shading = Shading.Lit,
                            Outlined = true,
                            Worn = true,
                            EdgeShade = EdgeShadeOf(model.Kind),
                        },
                    }
                );
            }
        }
        if (controller is not null)
            root.Add(
                new Animator
                {
                    Controller = controller,
                    RootMotionBone = PathOf(Hips),
                    // Named for the kinds that watch the player; with no look set they stay still.
                    LookAtBodyBone = PathOf(Chest),
                    LookAtBone = PathOf(Head),
                    HalfRateBeyond = HalfRateBeyond,
                }
            );
        return root;
    }

    /// <summary>
    /// One material per submesh: flesh lit and outlined, the eyes lighting themselves, the raw cut,
    /// and a boss's growths glowing through the brightness the pulse drives.
    /// </summary>
    public static EngineMaterial?[] MaterialsFor(BodyKind kind)
    {
        var eyes =
            kind.Living ? new EngineMaterial("eyes") { Shading = Shading.Lit, Outlined = true }
            : kind.Mutation?.Eyes is { } own
                ? new EngineMaterial("eyes")
                {
                    Shading = Shading.Unlit,
                    Outlined = true,
                    // Their own paint, core to rim, lifted as a walker's are: a tint over it
                    // turned every boss's eyes the walkers' yellow.
                    BaseColor = Color.White,
                    Emission = Lit(own, 0.3f),
                }
            : new EngineMaterial("eyes")
            {
                Shading = Shading.Unlit,
                Outlined = true,
                BaseColor = Lit(kind.Face.Eyes.Wash, 1f),
                Emission = Lit(kind.Face.Eyes.Burn, 1f),
            };
        return
        [
            new EngineMaterial("body")
            {
                Shading = Shading.Lit,
                Outlined = true,
                TintCoordinates = true,
                EdgeShade = EdgeShadeOf(kind),
                RimWarmth = kind.Mutation is null ? 1f : BossRim,
                RimFloor = kind.Mutation is null ? 0f : BossRimFloor,
            },
            eyes,
            new EngineMaterial("stump") { Shading = Shading.Lit, Outlined = true },
            // Their own colour runs from a dark foot to a hot crown, in the boss's own glow, and
            // burns in that paint as the pulse lifts it. Lit, and wet: unlit, a boil seen face on
            // was one flat disc of colour; under the key it turns as a dome and the shine sits on it.
            // Outlined as the flesh is, so the ink runs round the body and not round each boil:
            // ringed in ink, a boil read at fifteen metres as a dark spot.
            new EngineMaterial("growths")
            {
                Shading = Shading.Lit,
                Outlined = true,
                BaseColor = Color.FromHex("#FFFFFF"),
                Emission = GrowthsBurn,
                EdgeShade = new(0.45f, 0.45f),
            },
        ];
    }

    /// <summary>
    /// Walkers' skin and clothes darken towards their outlines, so limbs and faces have volume
    /// under the flat dusk light; the companion's clothes a little, her face not at all: it is
    /// lit to be looked at.
    /// </summary>
    private static Vector2 EdgeShadeOf(BodyKind kind) =>
        kind.Living ? new(WalkerEdgeShade.X * 0.5f, 0f)
        : kind.Mutation is null ? WalkerEdgeShade
        : BossEdgeShade;

    // Skin sinks less than cloth: at the cloth's depth a face turned a little from the eye went
    // dark olive from the cheekbones out, where painted skin turns to a soft green shade.
    private static readonly Vector2 WalkerEdgeShade = new(0.8f, 0.6f);

    // Less on a boss's hide than a walker's cloth, or its flanks sink into the dusk and only the
    // glow is left of its outline; enough that its big plain torso turns round instead of
    // reading as flat planes.
    private static readonly Vector2 BossEdgeShade = new(0.7f, 0.6f);

    // A boss faces the player with the sunset behind it: caught brighter round its outline, its
    // shoulders, hump and arms stand out of the street in the evening's colour, where at a
    // walker's rim its dark hide read as one flat shape against the road. The rim lights the
    // paint, so the darker the hide the brighter it has to be.
    private const float BossRim = 2.8f;

    // And where the place's sky is too dark to give it one, a moonlit edge all the same: on the
    // night quay the rim came to nothing on its dark hide and it met the player as a black
    // cut-out with two eyes.
    private const float BossRimFloor = 0.5f;

    // How much of their own paint the boils burn with over the light they take, which the pulse
    // scales: a fifth at its dullest, nearly twice their paint at its flare. Grey, as the
    // colour is the paint's: a glow added flat in the boss's colour washed the dark foot out to
    // the crown's and a boil seen face on read as a flat disc.
    private static readonly Color GrowthsBurn = new(0.65f, 0.65f, 0.65f);

    // Where a kind's far copy takes over: as much further off than a man's as it stands taller,
    // so it changes where it looks as small as a walker does. At a man's distance the brute,
    // half again his height, still filled the screen a walker does at six metres, and its chest
    // and belly went to the far copy's planes right where the fight stands it.
    private static float FarFrom(BodyKind kind) => FarFromForAMan * kind.Build.Height;

    // Metres from the camera past which a body of a man's stature goes to its far copy: most of
    // its near triangles are smaller than a pixel there.
    private const float FarFromForAMan = 9f;

    private static Color Lit(Rgba colour, float share) =>
        new(colour.R / 255f * share, colour.G / 255f * share, colour.B / 255f * share);
}
