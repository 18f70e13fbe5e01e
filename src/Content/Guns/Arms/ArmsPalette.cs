using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// Near-black navy tactical gloves, dry and matte, with tan leather over the support hand's
/// knuckles and a small tan pad on its thumb, and a near-black cuff (never brown: a brown glove reads as bare skin at a glance), and a
/// jacket sleeve in a dark olive-drab camouflage (a bright or yellow green read as a zombie's arm
/// beside the zombies' skin, and a plain cloth as one flat pipe up the middle of the view).
/// The glove sits a clear step above the street's shadows and apart from the guns' charcoal steel
/// by its blue, so the fingers read against the gun and against each other in the dusk. Held a
/// hand's length from the eye they take the key light full on, so they are painted darker than
/// they should look. Fabric shows no highlight: a glossy glove turned every simplified knuckle
/// and tendon into a glint and read as wet navy plastic.
/// </summary>
public static class ArmsPalette
{
    // A dark navy, greyed: the dusk's warm key takes the blue down more than the red, and a full
    // navy came out a blue paw beside the gun, while a charcoal ran the hands into the gun's steel
    // as one flat grey, as did a navy greyed to the blue-black steel's own value: the back of the
    // firing hand behind the grip read as one black slab under the receiver. A faint sheen, so
    // the finger tops and knuckles catch a soft light; dead matte, the hand read flat, and a
    // little more lit every rim pale, the firing thumb's tip near the eye bleached to a grey cap.
    public static readonly Material Glove = new("glove", Rgba.Hex("#18203A"))
    {
        Gloss = 0.055f,
        Variation = 0.07f,
        VariationScale = 0.008f,
    };

    // The firing hand's glove round a handgun, where the eye looks straight down on the backs of
    // both hands: a shade darker than the support hand's lying over it, as the two in one navy,
    // lit alike, ran together as one blob round the grip.
    public static readonly Material HandgunGlove = Glove with
    {
        Name = "glove-handgun",
        Colour = Rgba.Hex("#0F131E"),
    };

    /// <summary>The cuff's strap: the glove's navy with no shine at all, as it rings the wrist nearest the eye.</summary>
    public static readonly Material Strap = Glove with { Name = "glove-strap", Gloss = 0f };

    // A tan leather with a soft sheen: over the knuckles and on a thumb's segment of the dark
    // glove it says a tactical glove at a glance, where a pad on every fingertip lit as a row of
    // beads. A cool grey lit a pale blue-grey in the key and turned the whole hand a light grey
    // beside the gun; a charcoal near the glove's own value vanished into it and left a navy
    // mitten. A dull, greyed tan on the near-black cloth reads as worn leather; brighter or more
    // orange it lit as burns.
    public static readonly Material Pad = new("glove-pad", Rgba.Hex("#66533C")) { Gloss = 0.15f };

    // The knuckle guards' padded rubber: the glove's own navy a shade lighter, and as dry, so the
    // guards read as the glove's own. In the pads' colour on the darker glove, or in a paler grey with
    // a sheen, each knuckle read as a spot, and a full step lighter the row of them as a blue-grey bar.
    public static readonly Material Knuckle = new("glove-knuckle", Rgba.Hex("#242D48"))
    {
        Gloss = 0.06f,
        Variation = 0.05f,
        VariationScale = 0.008f,
    };

    /// <summary>The gunmetal bezel of the device strapped to the support wrist, round its lit face.</summary>
    public static readonly Material Bezel = new("glove-bezel", Rgba.Hex("#3C424C"))
    {
        Gloss = 0.35f,
    };

    /// <summary>The bezel's raised rim, a bright worn steel that rings the lit face even in the glove's shadow.</summary>
    public static readonly Material BezelRim = new("glove-bezel-rim", Rgba.Hex("#8A929C"))
    {
        Gloss = 0.55f,
    };

    /// <summary>The shadowed seam between two fingers of the glove.</summary>
    public static readonly Material Seam = new("glove-seam", Rgba.Hex("#12161F"));

    /// <summary>
    /// The glove's edge where it closes on the other hand or the grip, near black: the bake
    /// shades a hand only by its own folds, so two gloves pressed together lit as one navy surface
    /// with no line where one ends.
    /// </summary>
    public static readonly Material Contact = new("glove-contact", Rgba.Hex("#05070B"));

    /// <summary>
    /// The groove round a firing finger at each bent joint, as dark as the glove's edge on the
    /// other hand: in the seam's shade, a shade off the glove's own, the joints did not read a
    /// metre out.
    /// </summary>
    public static readonly Material Crease = Contact with { Name = "glove-crease" };

    // Darker than the glove: nearest the eye, the cuff takes the most light, and a slate one read
    // as a pale grey lump at the bottom of the view.
    public static readonly Material Cuff = new("glove-cuff", Rgba.Hex("#181B20"))
    {
        Variation = 0.1f,
        VariationScale = 0.01f,
    };

    // A dark olive drab, greyed: a bright woodland olive lit a bright green in the
    // dusk's warm key and read as a zombie's arm, while a slate-blue one ran the sleeve into the
    // glove and the gun as one cold grey. Kept a step darker than it should look, as the glove is:
    // the sleeve nearest the eye takes the key full on. This is the print's middle tone; its dark
    // and pale blotches are printed over it as it is drawn, sharp-edged at any size, where
    // painted at the sleeve's few corners they smeared into soft stains, and a pale one near the
    // eye read as the sleeve bleached white. Cloth, so the drawing knows where to print.
    public static readonly Material Sleeve = new("sleeve", Rgba.Hex("#2D3329"))
    {
        Tint = Tint.Cloth,
    };
}
