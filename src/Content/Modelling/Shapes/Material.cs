namespace Cordon.Content.Modelling;

/// <summary>
/// What a surface is made of. Shapes carry one through every blend, so the colour of a seam follows
/// whichever shape lies nearer. `Submesh` groups triangles that the renderer draws with one material.
/// </summary>
public sealed record Material(string Name, Rgba Colour)
{
    public static Material Default { get; } = new("default", new Rgba(200, 200, 200));

    /// <summary>0 for none, 1 for a surface that lights itself (eyes, embers, boils).</summary>
    public float Glow { get; init; }

    /// <summary>
    /// 0 for dry cloth, up to 1 for wet skin, blood and oiled metal: how tight and bright a lit
    /// surface's highlight is. Shares the colour's alpha with glow, which wins where both are set.
    /// </summary>
    public float Gloss { get; init; }

    /// <summary>How far the colour wanders over the surface, 0..1, in blotches of `VariationScale` metres.</summary>
    public float Variation { get; init; }

    public float VariationScale { get; init; } = 0.05f;

    /// <summary>A second colour the surface turns to in patches (bruises on skin), or none.</summary>
    public Rgba? Mottle { get; init; }

    /// <summary>How much of the surface the mottle takes, 0..1, in patches of `MottleScale` metres.</summary>
    public float MottleAmount { get; init; }

    public float MottleScale { get; init; } = 0.08f;

    /// <summary>Further tones laid over the mottle, each in patches of its own; none by default.</summary>
    public Patches[] Patches { get; init; } = [];

    /// <summary>
    /// Dirt soaked up from an edge (a shirt's hem, a trouser leg's cuff): below `SoilLine`, in
    /// metres up the model, the colour turns towards this one over `SoilFade`, along a ragged line.
    /// </summary>
    public Rgba? Soil { get; init; }

    public float SoilLine { get; init; }

    public float SoilFade { get; init; } = 0.1f;

    /// <summary>
    /// The folds the cloth was shaped by, so the shade darkens down in each crease and lifts a
    /// little along the rolls: the few triangles a body can spend show the folds' lines, not their
    /// depth. Baked into the light, not the paint, so it is smoothed with the occlusion.
    /// </summary>
    public Folds? Creases { get; init; }

    /// <summary>
    /// Whether the creases' dark is laid on the light once the light has been smoothed, with only
    /// the model's own smoothing passes of its own: smoothed with a draped cloth's light, a
    /// shirt's creases spread out to nothing and its front read as a smooth sack.
    /// </summary>
    public bool CreasesDrawn { get; init; }

    /// <summary>
    /// Broad shade laid over the light once it is smoothed, each blot's colour multiplying it:
    /// a shirt's big folds. The simplifier never reads them, so they move no corner of the mesh
    /// nor its outline; each wants to be wider than the triangles it lies on, or it falls
    /// between their corners.
    /// </summary>
    public Stain[] Shadows { get; init; } = [];

    /// <summary>How much darker the bottom of a crease is, 0..1.</summary>
    public float CreaseShade { get; init; } = 0.4f;

    /// <summary>How much lighter the crown of a roll between creases is, where it catches the light.</summary>
    public float RollLight { get; init; } = 0.06f;

    /// <summary>How far, 0..1, the bottom of a crease turns to the `Soil` colour.</summary>
    public float CreaseGrime { get; init; }

    /// <summary>
    /// What the surface's shade turns to down in its hollows (sockets, under the cheekbones, the
    /// neck under the jaw), multiplied into the occlusion's grey, or none: grey shade alone left dead
    /// skin looking like painted plastic, where its hollows go bruised and sunken.
    /// </summary>
    public Rgba? Hollows { get; init; }

    /// <summary>How far into the hollow colour full occlusion takes the shade, 0..1.</summary>
    public float HollowAmount { get; init; }

    /// <summary>
    /// How much of the hollow colour the shade this surface casts on another takes, 0..1. A cap's
    /// brim or a fringe overhangs the brow and shades it, but the brow is not sunken there.
    /// </summary>
    public float HollowsBeneath { get; init; } = 1f;

    /// <summary>
    /// How much of the bake's grey occlusion darkens the surface, 0..1; its hollow colour still
    /// reads the whole of it. A face is a crowd of features each within the occlusion's reach of
    /// the next, and at the full share every cheek and brow sat in the shade of its neighbours.
    /// </summary>
    public float Occlusion { get; init; } = 1f;

    /// <summary>
    /// Blots soaked into the colour, each over the last: the blood round a tear, round a mouth.
    /// Two materials are the same only with the same array, so share one where both are made.
    /// </summary>
    public Stain[] Stains { get; init; } = [];

    /// <summary>
    /// How far, 0..1, the surface keeps the field's own normals where a model otherwise leans on
    /// its mesh's: for a smooth round mass (a head of hair, a cap's crown) the field's are the true
    /// curve, and the few long triangles simplifying leaves there shade as flat panes on their own.
    /// Any share above none also reads the field's normal across a cell rather than at a point and
    /// spreads the baked shade further, for the same panes.
    /// </summary>
    public float Rounded { get; init; }

    /// <summary>
    /// For a broad smooth mass over few long triangles (a hanging gut): how far, in metres, its
    /// normal is read across the field, and that normal is then kept as read wherever the
    /// surface is that broad, not averaged along the mesh. Averaged along it, each corner took
    /// the slope of whatever lay an edge away, near on one side and half a gut off on the other,
    /// so neighbours disagreed and the swell lit in facets; read at a point, it took every lump
    /// finer than its triangles.
    /// </summary>
    public float NormalReach { get; init; }

    /// <summary>
    /// Passes more that smooth a hanging cloth's normals and shade across its gentle bends, as
    /// far as a crease sharper than `Baker.CreaseAngle`: a coat's or a shirt's long triangles
    /// met at their corners in panes of light, where the folds, hems and layers' steps keep
    /// their edges.
    /// </summary>
    public int Drape { get; init; }

    public int Submesh { get; init; }

    /// <summary>Which of a figure's tints colours this surface, so one mesh dresses many individuals.</summary>
    public Tint Tint { get; init; }
}

public enum Tint
{
    None,
    Skin,
    Cloth,
    Hair,
}
