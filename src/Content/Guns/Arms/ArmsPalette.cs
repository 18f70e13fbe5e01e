using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// Charcoal tactical gloves with a cold slate cast, dry and matte, with tan rubber pads down the
/// fingers' backs and a near-black cuff (never brown: brown reads as bare skin at a glance), and an
/// olive field sleeve in a woodland camouflage of sage, bark and shadow patches (a plain olive
/// read as one flat green pipe up the middle of the view).
/// The glove sits a clear step above the street's shadows and a step below the guns' steel,
/// whose flat faces now light a mid grey (level with it, the back of the firing hand ran into the
/// receiver's flank), so the fingers read against the gun and against each other in the dusk. Held a hand's length from the eye they take the key light full on, so they
/// are painted darker than they should look. Fabric shows no highlight: a glossy glove turned
/// every simplified knuckle and tendon into a glint and read as wet navy plastic.
/// </summary>
public static class ArmsPalette
{
    // A dark grey with a little blue: the dusk's warm key takes the blue down more than the
    // red, and a full navy came out a blue paw beside the gun. A faint
    // sheen, so the finger tops and knuckles catch a soft light; dead matte, the hand read flat.
    public static readonly Material Glove = new("glove", Rgba.Hex("#1A1E28"))
    {
        Gloss = 0.08f,
        Variation = 0.07f,
        VariationScale = 0.008f,
    };

    // The same glove round a handgun, where the eye looks straight down on the backs of both hands.
    public static readonly Material HandgunGlove = Glove with { Name = "glove-handgun" };

    /// <summary>The cuff's strap: the glove's charcoal with no shine at all, as it rings the wrist nearest the eye.</summary>
    public static readonly Material Strap = Glove with { Name = "glove-strap", Gloss = 0f };

    // Worn brown rubber, a clear step off the glove yet well short of tan: a bright tan on every
    // segment ran down each finger as one orange band and the hand read as a skeleton's. Dry, as
    // rubbed rubber is: a shiny pad lit up silver under the dusk sky.
    public static readonly Material Pad = new("glove-pad", Rgba.Hex("#75604A")) { Gloss = 0.06f };

    // The knuckle guards' padded rubber: the glove's own slate a step lighter, and as dry, so the
    // guards read as the glove's own. In the pads' tan on the darker glove, or in a paler grey with
    // a sheen, each knuckle read as a spot.
    public static readonly Material Knuckle = new("glove-knuckle", Rgba.Hex("#323A48"))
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

    // Darker than the glove: nearest the eye, the cuff takes the most light, and a slate one read
    // as a pale grey lump at the bottom of the view.
    public static readonly Material Cuff = new("glove-cuff", Rgba.Hex("#181B20"))
    {
        Variation = 0.1f,
        VariationScale = 0.01f,
    };

    // The olive leans green and the patches cool, because the dusk's key light is warm: the
    // olive of the first sleeve came out a khaki yellow under it. Kept a step darker than it
    // should look, as the glove is: the sleeve nearest the eye takes the key full on. The tones
    // stand well apart in value as well as hue, or on the lit side they ran into one pale wash;
    // the light sage beside the two dark ones, or the print read as stains on a green pipe.
    public static readonly Material Sleeve = new("sleeve", Rgba.Hex("#374628"))
    {
        Patches =
        [
            new(Rgba.Hex("#1A2214"), 0.46f, 0.04f, 41, 0.06f),
            new(Rgba.Hex("#45331F"), 0.44f, 0.035f, 43, 0.06f),
            new(Rgba.Hex("#5C6B48"), 0.45f, 0.045f, 47, 0.06f),
        ],
    };
}
