using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// Charcoal tactical gloves with a faint blue cast, dry and matte, with a padded leather plate a
/// step lighter over the knuckles, and a near-black cuff (never brown: a brown glove reads as bare
/// skin at a glance), and a jacket sleeve in a dark olive-drab camouflage (a bright or yellow
/// green read as a zombie's arm beside the zombies' skin, and a plain cloth as one flat pipe up
/// the middle of the view). The glove sits a clear step above the street's shadows and above the
/// guns' near-black steel, so the fingers read against the gun and against each other in the
/// dusk. Held a hand's length from the eye they take the key light full on, so they are painted
/// darker than they should look. Fabric shows no highlight: a glossy glove turned every
/// simplified knuckle and tendon into a glint and read as wet plastic.
/// </summary>
public static class ArmsPalette
{
    // A charcoal with a faint blue cast, a step above the gun's near-black steel: a saturated
    // navy came out a blue paw beside the gun, and the two hands round a pistol in one navy as one heap,
    // while a plain grey ran the hands into the steel as one flat mass, as did a glove at the
    // steel's own value: the back of the firing hand behind the grip read as one black slab
    // under the receiver, and a shade above it, in the charcoal of the receiver's lit flank, the
    // firing hand lost its outline against the gun. A faint sheen, so the finger tops and knuckles catch a soft light; dead
    // matte, the hand read flat, and a little more lit every rim pale, the firing thumb's tip
    // near the eye bleached to a grey cap.
    public static readonly Material Glove = new("glove", Rgba.Hex("#2D333F"))
    {
        Gloss = 0.055f,
        Variation = 0.07f,
        VariationScale = 0.008f,
    };

    // The glove on a long gun, both hands: a dark navy-charcoal, darker than the charcoal and
    // bluer, as the eye meets the firing hand beside the receiver's lit grey steel and the wood
    // of the grip. In the charcoal the hands lit a pale grey in the key, the firing fingers at
    // the receiver's own grey, and the hand round the grip read as part of the gun.
    public static readonly Material LongGunGlove = Glove with
    {
        Name = "glove-long-gun",
        Colour = Rgba.Hex("#1B2131"),
    };

    // The firing hand's glove round a handgun, where the eye looks straight down on the backs of
    // both hands: a navy a shade darker than the support hand's lying over it, as
    // the two in one shade, lit alike, ran together as one blob round the grip, but still above
    // the steel's own black, or the hand under the slide sank into the gun. In the charcoal the
    // pair lit a pale grey in the key, and the fingers and thumbs round the grip read as grey
    // sausages beside the steel. A step lighter than the long gun's navy, so the tendons and the
    // knuckles' row on the back of the hand catch the light above the gun's black. Both gloves
    // round a handgun are lit off the field's normals: on the few long triangles left on each
    // hand's back the light broke into flat panes and the fingers' tops into facets.
    public static readonly Material HandgunGlove = Glove with
    {
        Name = "glove-handgun",
        Colour = Rgba.Hex("#1F2638"),
        Rounded = 1f,
    };

    // The support hand's glove round a handgun, nearest the eye and lying over the firing hand: the
    // same navy a step lighter, so its outline stands off the hand under it.
    public static readonly Material HandgunSupportGlove = Glove with
    {
        Name = "glove-handgun-support",
        Colour = Rgba.Hex("#222A3D"),
        Rounded = 1f,
    };

    // The ends of both thumbs round a handgun, each glove's own navy with no sheen: they point
    // forward along the frame into the key light, and even the glove's faint sheen lit each
    // round end as a pale cap.
    public static readonly Material HandgunThumbEnd = HandgunGlove with
    {
        Name = "glove-handgun-thumb-end",
        Gloss = 0f,
    };

    public static readonly Material HandgunSupportThumbEnd = HandgunSupportGlove with
    {
        Name = "glove-handgun-support-thumb-end",
        Gloss = 0f,
    };

    // The firing hand round a handgun where it lies just behind the support hand's edge from the
    // eye, as in that hand's shadow: a clear step under the glove, so the nearer hand's outline
    // stands off it, but above the ink, as a near-black band there read as a hole in the hand.
    public static readonly Material Shade = Glove with
    {
        Name = "glove-shade",
        Colour = Rgba.Hex("#15181F"),
    };

    /// <summary>The cuff's strap: the glove's charcoal with no shine at all, as it rings the wrist nearest the eye.</summary>
    public static readonly Material Strap = Glove with { Name = "glove-strap", Gloss = 0f };

    // The padded leather plates on the long-gun glove, one on each knuckle and on the back of each
    // finger's segments, in a tan a step darker than it should look, as they sit a hand's length
    // from the eye in the key light: in the glove's own navy a step lighter they vanished into it
    // a metre out, and both hands read as plain mittens with no joint in any finger. Each plate is
    // its own raised oval with navy between it and the next, so the row says jointed fingers; one
    // tan band across the knuckles read as a strap. A browner tan than a saddle's, as the dome's
    // lit crown comes out a step paler than its paint and a brighter one lit orange. Its light is
    // read off the field: lit off the mesh's few long triangles, a plate broke into pale facets,
    // and smoothed on across its bends as a drape's is, the dome lit flat from crown to rim.
    public static readonly Material LongGunPad = new("glove-pad-long-gun", Rgba.Hex("#734D35"))
    {
        Gloss = 0.1f,
        Rounded = 1f,
    };

    // The crown of each tan plate, where the pad rounds over towards the light: a step paler and
    // a little warmer than the plate, soaked in down its middle and fading out short of its rim.
    public static readonly Rgba PadCrown = Rgba.Hex("#A07450");

    // The shade under each tan plate's lower rim, where it steps down onto the glove: darker
    // than the glove's navy, as the pad overhangs it.
    public static readonly Rgba PadEdge = Rgba.Hex("#07090F");

    // The knuckle guards' padded rubber round a handgun: the glove's own navy a clear shade lighter, and as
    // dry, so the guards read as the glove's own and their tops catch the light along the fist: a
    // bare shade lighter, the fingers round the grip ran together as one dark lump. In the pads'
    // colour on the darker glove, or in a paler grey with a sheen, each knuckle read as a spot, and
    // a full step lighter the row of them as a blue-grey bar.
    public static readonly Material Knuckle = new("glove-knuckle", Rgba.Hex("#323B52"))
    {
        Gloss = 0.06f,
        Variation = 0.05f,
        VariationScale = 0.008f,
    };

    // The support hand's guards round a handgun, the firing hand's rubber with no sheen: the eye
    // meets that hand's knuckles side on along its edge, where each guard's rim bends round the
    // knuckle, and the faintest sheen there lit a pale fleck at every bend.
    public static readonly Material SupportKnuckle = Knuckle with
    {
        Name = "glove-knuckle-support",
        Gloss = 0f,
    };

    // The knuckle guards on the long-gun glove: its navy a shade lighter, so the guards' tops
    // catch the light along the fist and the fingers part. In the charcoal glove's grey rubber
    // each middle segment on the navy lay across the grip's front as a pale grey bar.
    public static readonly Material LongGunKnuckle = Knuckle with
    {
        Name = "glove-knuckle-long-gun",
        Colour = Rgba.Hex("#2B3449"),
    };

    /// <summary>The gunmetal bezel of the device strapped to the support wrist, round its lit face.</summary>
    public static readonly Material Bezel = new("glove-bezel", Rgba.Hex("#3C424C"))
    {
        Gloss = 0.35f,
    };

    /// <summary>
    /// The bezel's raised ring, darker than the housing so the lit face sits in a black circle:
    /// in bright steel it took the key light as a pale halo round the face.
    /// </summary>
    public static readonly Material BezelRim = new("glove-bezel-rim", Rgba.Hex("#1C2026"))
    {
        Gloss = 0.3f,
    };

    /// <summary>
    /// The wrist device's lit face, a cyan that burns as one even disc: it takes none of the
    /// bake's shade, which darkened its edge under the ring into a teal frame, and a little
    /// deeper than a sight's lens, so its unlit brightening keeps it cyan rather than white.
    /// </summary>
    public static readonly Material WristLight = new("glove-light", Rgba.Hex("#3ACFE0"))
    {
        Glow = 0.5f,
        Submesh = 1,
        Occlusion = 0f,
    };

    /// <summary>The shadowed seam between two fingers of the glove.</summary>
    public static readonly Material Seam = new("glove-seam", Rgba.Hex("#090A0E"));

    /// <summary>
    /// The glove's edge where it closes on the other hand or the grip, near black: the bake
    /// shades a hand only by its own folds, so two gloves pressed together lit as one surface
    /// with no line where one ends.
    /// </summary>
    public static readonly Material Contact = new("glove-contact", Rgba.Hex("#05070B"));

    /// <summary>
    /// The gap down between two firing fingers and round the trigger finger's tip, as dark as the
    /// glove's edge on the other hand: in the seam's shade, a shade off the glove's own, the
    /// fingers round a long gun's grip did not part a metre out.
    /// </summary>
    public static readonly Material Crease = Contact with { Name = "glove-crease" };

    // Darker than either glove, the firing hand's round a handgun too: nearest the eye, the cuff
    // takes the most light, and a slate one read as a pale grey lump at the bottom of the view,
    // while one no darker than the glove ran each hand on into its cuff as one grey block.
    public static readonly Material Cuff = new("glove-cuff", Rgba.Hex("#111318"))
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
