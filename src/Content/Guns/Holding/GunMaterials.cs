using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;

namespace Cordon.Content.Guns;

/// <summary>The materials guns and arms share: lit and inked, and the glow of sights and lenses.</summary>
public static class GunMaterials
{
    public static Material Surface { get; } =
        new("gun")
        {
            Shading = Shading.Lit,
            Outlined = true,
            RimSheen = 0.8f,
        };

    /// <summary>
    /// The held arms: their rim sheen mostly cool. In the sunset's full orange, every finger
    /// curled round the grip turned its edges to the eye and lit copper down its length, and the
    /// dark glove read as burnt skin showing through.
    /// </summary>
    public static Material Arms { get; } =
        new("gun-arms")
        {
            Shading = Shading.Lit,
            Outlined = true,
            RimWarmth = 0.3f,
            RimSheen = 0.8f,
        };

    /// <summary>
    /// The gun itself: its edges catch the rim as a cool pale line, the way dark steel shows its
    /// edges, rather than the sunset's orange that lifts figures off the street and tinted every
    /// held gun's outline copper. Not so strong that it lights the flats: the held view meets a
    /// receiver's flank at a glancing angle, and at twice this the whole wall took the rim and
    /// read as one pale pane, where only its bevels and turned edges should catch it. In the
    /// dim station and on the night quay the rim keeps a floor, so the dark steel's shape still
    /// reads there in the place's own cold light rather than as a black cut-out.
    /// </summary>
    public static Material Steel { get; } =
        new("gun-steel")
        {
            Shading = Shading.Lit,
            Outlined = true,
            RimWarmth = 0f,
            RimSheen = 1.2f,
            RimFloor = 0.6f,
            // The mesh's coordinates mark its wood, for the grain.
            TintCoordinates = true,
        };

    /// <summary>
    /// Lenses, lit faces and a sight's dot, each glowing in its own painted colour, and past it:
    /// the paint carries the occlusion baked into it, and at its own strength a dot sunk in the
    /// sight's window burned a dull dark red.
    /// </summary>
    public static Material Glow { get; } =
        new("gun-glow") { Shading = Shading.Unlit, BaseColor = new Color(1.6f, 1.6f, 1.6f) };

    /// <summary>
    /// A sight's tinted pane: lit as the steel is, with its cool rim, and half see-through, so
    /// it darkens what lies behind it and the key's glint shows on it.
    /// </summary>
    public static Material Glass { get; } =
        new("gun-glass")
        {
            Shading = Shading.Lit,
            RimWarmth = 0f,
            RimSheen = 0.6f,
            Opacity = 0.45f,
        };

    /// <summary>A scope's eyepiece: what is behind it stays unseen, and the street shows through it.</summary>
    public static Material Window { get; } =
        new("gun-window") { Shading = Shading.Unlit, Window = true };

    public static Material[] For(Modelling.MeshData mesh) =>
        mesh.Submeshes.Length > 1 ? [Surface, Glow] : [Surface];

    public static Material[] ForArm(Modelling.MeshData mesh) =>
        mesh.Submeshes.Length > 1 ? [Arms, Glow] : [Arms];

    public static Material[] ForGun(Modelling.MeshData mesh) =>
        mesh.Submeshes.Length switch
        {
            > 3 => [Steel, Glow, Glass, Window],
            > 2 => [Steel, Glow, Glass],
            > 1 => [Steel, Glow],
            _ => [Steel],
        };
}
