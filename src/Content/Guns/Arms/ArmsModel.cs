using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// The two arms for one way of holding, meshed at 3 mm and skinned. With a gun's 4,300 triangles
/// they keep the held view near 9,900: at half that, the fingers fused into mittens and the
/// sleeve had too few vertices to carry its camouflage. At 4 mm a finger was four cells across,
/// too few for its joints and a tapered tip. The support arm takes the larger share,
/// its sleeve standing the longest in view and its blotches the size of a palm at most. The hands
/// and the wrist device are meshed finer still: over a forend with a share the firing arm gives up,
/// round a handgun with a share more, which holds that view near 11,500.
/// </summary>
public sealed class ArmsModel
{
    public const float CellSize = 0.003f;
    public const int RightBudget = 2200;
    public const int LeftBudget = 3400;

    private readonly ModelCache? cache;

    public ArmsModel(ArmsStyle style, int seed = 11, ModelCache? cache = null)
    {
        this.cache = cache ?? ModelCache.Shared;
        Style = style;
        (Right, Left) = style switch
        {
            ArmsStyle.Handgun => ArmsSculptor.HandgunPair(seed),
            ArmsStyle.Foregrip => (
                ArmsSculptor.Right(seed, style),
                ArmsSculptor.LeftOnForegrip(seed)
            ),
            _ => (ArmsSculptor.Right(seed, style), ArmsSculptor.LeftOverForend(seed)),
        };
    }

    public ArmsStyle Style { get; }

    public ArmShapes Right { get; }

    public ArmShapes Left { get; }

    public ModelRecipe RightRecipe =>
        Recipe(
            Style == ArmsStyle.Handgun ? "arm-right-handgun" : "arm-right",
            Right,
            RightShare(Style)
        );

    public ModelRecipe LeftRecipe =>
        Recipe($"arm-left-{Style.ToString().ToLowerInvariant()}", Left, LeftShare(Style));

    /// <summary>
    /// Both arms' triangles for one way of holding: the gun in their hands is thinned to what the
    /// held budget leaves it after these.
    /// </summary>
    public static int Share(ArmsStyle style) => RightShare(style) + LeftShare(style);

    private static int RightShare(ArmsStyle style) =>
        style == ArmsStyle.Handgun
            ? RightBudget + HandgunHands
            : RightBudget - ForendHand + FiringFist;

    private static int LeftShare(ArmsStyle style) =>
        style == ArmsStyle.Handgun ? LeftBudget + HandgunHands : LeftBudget + ForendHand;

    /// <summary>
    /// What each arm adds round a handgun for its hand's finer grid: the eye looks straight down
    /// on both hands there, half a metre out, where they are the largest thing in the view, and
    /// the sleeves keep their own share for the camouflage.
    /// </summary>
    public const int HandgunHands = 800;

    /// <summary>
    /// What the support hand over a long gun's forend or round a foregrip adds for its own grid:
    /// with less, the pads on its fingers broke into ragged stars and the creases between the
    /// fingers closed up. The firing arm behind a long gun gives as much up, out of its sleeve,
    /// which runs back under the stock out of the view.
    /// </summary>
    public const int ForendHand = 600;

    /// <summary>
    /// What the firing arm behind a long gun adds for its fist's finer grid, where the eye meets
    /// the fingers lying across the grip's near panel: on the sleeve's share alone the creases
    /// between them closed and the joints melted into sausages.
    /// </summary>
    public const int FiringFist = 1650;

    public async Task<ArmsMeshes> BuildAsync()
    {
        var right = Task.Run(() => Make(RightRecipe));
        var left = Task.Run(() => Make(LeftRecipe));
        return new ArmsMeshes(this, await right, await left);
    }

    private MeshData Make(ModelRecipe recipe)
    {
        MeshData Build() => DetailMap.Apply(ModelBuilder.Build(recipe), recipe.Shape, Detail);
        if (cache is null)
            return Build();
        var key = new RecipeKey().Add(recipe.Key());
        Detail.Describe(key);
        return cache.GetOrBuild(key.Text(), Build);
    }

    // An arm is a hand's length from the eye: its gloves' pads and seams carried by its
    // corners alone came out as soft stars and steps a few pixels wide.
    // Half a body's texels are still about a millimetre each, and the hands' field is among the
    // dearest to read.
    private static readonly DetailSettings Detail = new() { Width = 512 };

    private ModelRecipe Recipe(string name, ArmShapes arm, int triangles) =>
        new()
        {
            Name = name,
            Shape = arm.Shape,
            CellSize = CellSize,
            TargetTriangles = triangles,
            Detail = arm.Detail,
            Fine = arm.Fine ?? [],
            Skeleton = arm.Skeleton,
            // The gloves' pads are small patches of colour on the cloth: kept loosely, as a line of
            // one colour meeting another, their outlines were collapsed into long triangles that
            // smeared each pad into a pale star.
            ColourSeams = 40.0,
            // Smoothed, or the sleeve's creases showed as flat facets a hand's length from the eye.
            // Round a handgun, the hands' finer grid keeps their backs from breaking into lit and
            // dark facets, which two passes more had only blurred into one grey mass.
            Bake = new BakeSettings
            {
                OcclusionReach = 0.02f,
                OcclusionStrength = 0.6f,
                Smoothing = 2,
                // They mark the sleeve's cloth, which the drawing prints its camouflage over.
                TintCoordinates = true,
            },
        };

    /// <summary>
    /// Arms for a gun: handguns are held two-handed round the grip, a foregrip (the crossbow
    /// always has one) with the hand closed round it, the rest with a hand over the forend.
    /// </summary>
    public static ArmsStyle StyleFor(GunDesign design) =>
        design.Class.IsHandgun() ? ArmsStyle.Handgun
        : design.FrontGrip || design.Class == GunClass.Crossbow ? ArmsStyle.Foregrip
        : ArmsStyle.LongGun;
}

/// <summary>A made pair of arms.</summary>
public sealed record ArmsMeshes(ArmsModel Model, MeshData Right, MeshData Left)
{
    public int TriangleCount => Right.TriangleCount + Left.TriangleCount;
}
