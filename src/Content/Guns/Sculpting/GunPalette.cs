using Cordon.Content.Modelling;

namespace Cordon.Content.Guns;

/// <summary>
/// What guns are made of, each kept apart from the others in value and sheen: metal is dark, matte,
/// cold worn steel that wears bright on its edges; polymer a lighter, warm charcoal with a
/// fine stipple and a soft satin sheen; wood a dark, warm oiled walnut with a strong grain
/// and darker edges; glass glows
/// faintly so a sight reads at dusk. All sit a step darker than they should look: a hand's length
/// from the eye the held gun takes the key light full on, and at the palette's own values the
/// steel and the polymer washed out to one flat grey.
/// </summary>
public static class GunPalette
{
    // Held rolled onto its side, the flank faces the key light: an oiled shine down all of it read
    // as a long plastic streak, and a softer sheen washed the whole flank a pale grey. The steel is
    // matte; its brightness is kept for the rubbed edges. A mid gunmetal, mottled harder, with the
    // edges' wear spread across the simplifier's long triangles, read as a muddy silver-grey
    // receiver with no edge in it; a near-black charcoal sank the wall and everything on it into
    // one dark bar under a thin lit line, its marks and pins lost in it. A dark slate, cool enough
    // that the evening's warm key greys it rather than browns it: the wall reads as a mid-dark
    // plane and the top and its bevels a clear step over it as the key turns across them.
    public static readonly Material Metal = new("gun-metal", Rgba.Hex("#2C3444"))
    {
        Gloss = 0.1f,
        Variation = 0.08f,
        VariationScale = 0.012f,
    };

    /// <summary>
    /// The old rifle's stamped receiver, blacked: a near-neutral charcoal a step under the other
    /// guns' slate. In the slate, that long wall nearest the eye read as a plain mid-grey-blue box
    /// beside the carbines' darker parts; dark and only faintly cool, its worn edges, the rim's
    /// line and the polished parts on it carry its shape, and the walnut reads warm against it.
    /// </summary>
    public static readonly Material Blacked = new("gun-blacked", Rgba.Hex("#25282E"))
    {
        Gloss = 0.08f,
        Variation = 0.08f,
        VariationScale = 0.012f,
    };

    /// <summary>
    /// The old rifle's selector tab and pivot, the blacked steel unworn: faces no wider than
    /// their bevels, each corner of them worn pale, lit as grey panes on the dark lever.
    /// </summary>
    public static readonly Material LeverTab = Blacked with { Name = "gun-lever-tab" };

    /// <summary>
    /// The receiver's top and its rail: the same steel a shade lighter. The evening key comes in
    /// low from the left, so the flank the held view meets takes more of it than the top does,
    /// and in one steel the top cover read darker than the wall under it, the gun lit from below.
    /// A step and no more: the held gun is rolled to show its upper flank, which this paints,
    /// and much lighter lit that half of the receiver a pale silver over the dark lower one; a
    /// shade lighter left the top and the walls one grey.
    /// </summary>
    public static readonly Material Topside = new("gun-topside", Rgba.Hex("#3F4859"))
    {
        Gloss = 0.1f,
        Variation = 0.08f,
        VariationScale = 0.012f,
    };

    /// <summary>
    /// The old rifle's dust cover and the bevels under it: a shade under the blacked wall and near
    /// matte, so the top reads as dark steel and only the bevels' worn edges and the rim's line
    /// along them catch the light. The held gun's top faces the sky and the key at once, and the
    /// sheen it takes does not scale with its paint: in the lighter, glossier top steel the cover
    /// lit as a pale slate strip, the palest thing on the gun, and the rifle read as a grey box.
    /// </summary>
    public static readonly Material Cover = new("gun-cover", Rgba.Hex("#212429"))
    {
        Gloss = 0.06f,
        Variation = 0.08f,
        VariationScale = 0.012f,
    };

    /// <summary>
    /// A rail's teeth in the cover's steel, left out of the edge wear and duller still: each tooth
    /// is all edges, and seen down the aimed gun, worn bright and taking the rim's sheen on every
    /// top as it grazes them, they lit as a pale ladder.
    /// </summary>
    public static readonly Material RailSteel = Cover with { Name = "gun-rail", Gloss = 0.025f };

    /// <summary>
    /// A handgun's slide and frame steel, blued a step under the receivers' own and bluer: held
    /// out near the eye with its top rolled up to the key, in that steel the slide's top and rear
    /// lit as one flat light grey block over the hands, and in near black the slide read as a
    /// black cut-out with no side or top to it. Unworn, its light is kept for the polished bevels
    /// along a slide's shoulders and a top strap's edges: worn as the receivers' steel is, the
    /// wear ran out across the revolver frame's long flat triangles and lit its whole side a flat
    /// grey again.
    /// </summary>
    public static readonly Material Blued = new("gun-blued", Rgba.Hex("#1E2430"))
    {
        Gloss = 0.12f,
        Variation = 0.08f,
        VariationScale = 0.012f,
    };

    /// <summary>
    /// Long thin tubes, blued clean: a barrel is a few long triangles round, and the steel's
    /// speckle and the rubbed-edge test read at their corners mottled it light and dark along
    /// its length. A little more sheen than the receiver, so the tube's lit edge runs soft along it.
    /// </summary>
    public static readonly Material Tube = new("gun-tube", Rgba.Hex("#2E3541")) { Gloss = 0.22f };

    /// <summary>
    /// A scope's and a reflex sight's anodised body: a step under the receiver's slate with a satin
    /// sheen, as optics are, so a sight stands dark against the receiver and its window glows. In
    /// the receiver's steel a scope lit as a pale silver tube, the gun's lightest part, and drew
    /// the eye off the target.
    /// </summary>
    public static readonly Material Anodised = new("gun-anodised", Rgba.Hex("#20252E"))
    {
        Gloss = 0.2f,
    };

    /// <summary>
    /// Steel rubbed bright all over: the raised frames round a stamped wall's panels, its mount,
    /// latches and paddles. Its own colour keeps a small part's outline through the simplifier.
    /// A cool blue-grey a step over the wall and no more: the old rifle's panel frames and mount
    /// fill much of the flank nearest the eye, and in a paler steel they lit the whole receiver
    /// a muddy silver-grey, the lightest thing in the view.
    /// </summary>
    public static readonly Material Rubbed = new("gun-rubbed", Rgba.Hex("#434D5F"))
    {
        Gloss = 0.25f,
    };

    /// <summary>
    /// Steel worn to the bare metal where a finger, a thumb or the moving bolt meets it: pin and
    /// rivet heads, the selector's lever, the bolt handle's knob, the carrier seen through its
    /// port. Kept to small parts, so the flank reads as dark machined steel with a few bright
    /// points and lines on it. In the rubbed steel, a step over the wall, they were lost at the
    /// held view's distance and the receiver's side read as one dark plane.
    /// </summary>
    public static readonly Material Polished = new("gun-polished", Rgba.Hex("#8A94A2"))
    {
        Gloss = 0.35f,
    };

    /// <summary>
    /// A rivet's or a pin's domed head: steel a step over the rubbed frames, darker than the
    /// polished parts, with a hard sheen so the key leaves one bright point on its crown and the
    /// rest of the dome shades dark round it. In the polished steel the heads lit whole and read
    /// as white beads, the brightest things on the gun.
    /// </summary>
    public static readonly Material RivetHead = new("gun-rivet-head", Rgba.Hex("#465062"))
    {
        Gloss = 0.6f,
    };

    /// <summary>
    /// A stamped wall's pressed-in panel: the key light falls flat across a long receiver's side,
    /// and in the wall's own steel the panel and its raised frame lit as one grey plate.
    /// </summary>
    public static readonly Material Recess = new("gun-recess", Rgba.Hex("#0F1217"))
    {
        Gloss = 0.05f,
        Variation = 0.1f,
        VariationScale = 0.012f,
    };

    /// <summary>
    /// The floor of a stamped wall's pressed panel, a shade under the wall's steel and no more:
    /// in the recess's near black, the old rifle's panel filled most of the flank the held view
    /// meets and read as one dark slab with a hole in it, not as pressed steel.
    /// </summary>
    public static readonly Material Pressed = new("gun-pressed", Rgba.Hex("#232A37"))
    {
        Gloss = 0.05f,
        Variation = 0.1f,
        VariationScale = 0.012f,
    };

    /// <summary>
    /// The old rifle's pressed panel floor and end plate: the blacked steel a shade darker, so the
    /// step reads as a pressing and not as a hole.
    /// </summary>
    public static readonly Material BlackedPressed = Pressed with
    {
        Name = "gun-blacked-pressed",
        Colour = Rgba.Hex("#1D1F24"),
    };

    /// <summary>
    /// A break-action's silvered action, a step over the rubbed heads and a soft sheen: between
    /// the blued barrels and the walnut a third value that names the gun at a glance. In the
    /// barrels' dark steel the action read as one more plain grey box.
    /// </summary>
    public static readonly Material Silver = new("gun-silver", Rgba.Hex("#586069"))
    {
        Gloss = 0.3f,
        Variation = 0.08f,
        VariationScale = 0.01f,
    };

    /// <summary>
    /// A sub-machine gun's magazine, pressed in bright steel a long step over the receiver's, with
    /// a soft sheen down its ribs: in the receiver's dark steel, or the silvered action's, it hung
    /// under the gun in its own shade as one more dark slab.
    /// </summary>
    public static readonly Material MagazineSteel = new("gun-magazine-steel", Rgba.Hex("#6A7480"))
    {
        Gloss = 0.3f,
        Variation = 0.08f,
    };

    /// <summary>
    /// A modern receiver's lower half, parkerised: a matte, faintly warm charcoal under the
    /// upper's slate steel, so the two halves read as two parts with a seam between them. Floored
    /// in the recess's black, the stepped lower wall read as a hole along the gun, and its pins
    /// and marks were lost in it.
    /// </summary>
    public static readonly Material Parkerised = new("gun-parkerised", Rgba.Hex("#2D2E29"))
    {
        Gloss = 0.04f,
        Variation = 0.12f,
        VariationScale = 0.006f,
    };

    /// <summary>
    /// The paint a maker fills its stamped marks with: a pale, cool white, the one light thing on
    /// the flank besides the rubbed heads, so a few ticks and pips read as lettering on steel. A
    /// neutral grey-white took the evening's warm key and read as tan, rust or dirt in the steel,
    /// not as engraving.
    /// </summary>
    public static readonly Material Marking = new("gun-marking", Rgba.Hex("#BED8F0"))
    {
        Gloss = 0.05f,
    };

    /// <summary>The selector's fire pip: a small matte red beside the pale safe one.</summary>
    public static readonly Material FireMark = new("gun-fire-mark", Rgba.Hex("#B8261C"))
    {
        Gloss = 0.05f,
    };

    /// <summary>Where carving opens the metal: ports, bores, slots, the inside of a muzzle.</summary>
    public static readonly Material Bore = new("gun-bore", Rgba.Hex("#0A0B0D"));

    // Oiled, not varnished, and near matte: a glassy coat caught the key light as one long streak
    // down the stock, and even a satin one lit the stock nearest the eye in a broad pale smear
    // over its grain; a lighter, duller walnut turned the furniture a flat orange. Dark and warm, the grain and
    // the darker edges do the work. Its speckle, mottle and grain are kept faint: printed hard
    // across a stock's few long triangles, they broke it into dark shards that showed the facets.
    public static readonly Material Wood = new("gun-wood", Rgba.Hex("#2C170E"))
    {
        Tint = Tint.Cloth,
        Gloss = 0.07f,
        Variation = 0.15f,
        VariationScale = 0.01f,
        Mottle = Rgba.Hex("#1E0D07"),
        MottleAmount = 0.2f,
        MottleScale = 0.015f,
    };

    /// <summary>The darker lines of the grain, printed over the wood.</summary>
    public static readonly Material WoodGrain = new("gun-wood-grain", Rgba.Hex("#22100A"))
    {
        Tint = Tint.Cloth,
        Gloss = 0.07f,
    };

    // A warm charcoal with a satin sheen of its own, off the steel's cold slate: a cool grey
    // polymer sat so near the steel in value and hue that a grip or a magazine read as more of
    // the receiver.
    public static readonly Material Polymer = new("gun-polymer", Rgba.Hex("#322F2C"))
    {
        Gloss = 0.14f,
        Variation = 0.12f,
        VariationScale = 0.004f,
    };

    /// <summary>
    /// A wooden rifle's banana moulded in a dark chestnut resin, glossier than the walnut, its
    /// edges rubbed paler (see the guns' edge wear), so each rib stands as a lit lip over the
    /// shaded wall of the groove under it. In a pale sand polymer the banana was the lightest
    /// thing under the gun and read soft, its grooves only faint bands on a tan slab. It darkens
    /// with grime from the well down to the floor plate that meets the ground at every dropped
    /// reload, so the long curve shades from its lit top to a dull foot: in one even tone down
    /// its length, its flat flank read as a cut-out slab.
    /// </summary>
    public static readonly Material MagazineResin = new("gun-magazine-resin", Rgba.Hex("#281B16"))
    {
        Gloss = 0.22f,
        Variation = 0.1f,
        VariationScale = 0.004f,
        Soil = Rgba.Hex("#0A0706"),
        SoilLine = -0.02f,
        SoilFade = 0.19f,
    };

    /// <summary>
    /// The resin banana's front and back walls, moulded a long step darker than
    /// its flanks, so the magazine reads in two tones with its lit flank framed in dark.
    /// </summary>
    public static readonly Material MagazineResinSpine = MagazineResin with
    {
        Name = "gun-magazine-resin-spine",
        Colour = Rgba.Hex("#17100E"),
    };

    public static readonly Material Rubber = new("gun-rubber", Rgba.Hex("#24262B"))
    {
        Gloss = 0.08f,
    };

    public static readonly Material Brass = new("brass", Rgba.Hex("#B8924A"))
    {
        Gloss = 0.9f,
        Variation = 0.1f,
        VariationScale = 0.01f,
    };

    public static readonly Material Lead = new("bullet", Rgba.Hex("#9C7658")) { Gloss = 0.6f };

    /// <summary>
    /// Lenses and lit faces light themselves in their own paint; they sit in their own submesh
    /// for the glowing material. Painted at full strength, as the glow adds nothing of its own.
    /// </summary>
    public static readonly Material Lens = new("gun-lens", Rgba.Hex("#46E4EC"))
    {
        Glow = 0.5f,
        Submesh = 1,
    };

    /// <summary>A reflex sight's dot, small and hot, the one red on the gun.</summary>
    public static readonly Material RedDot = new("gun-red-dot", Rgba.Hex("#FF3A2E"))
    {
        Glow = 1f,
        Submesh = 1,
    };

    /// <summary>
    /// A reflex sight's pane: dark tinted glass, glossy so the key runs across it, in the
    /// see-through submesh so the target shows through it.
    /// </summary>
    public static readonly Material TintedGlass = new("gun-tinted-glass", Rgba.Hex("#14202A"))
    {
        Gloss = 0.95f,
        Submesh = 2,
    };

    /// <summary>The sky's faint reflection across the top of a sight's pane.</summary>
    public static readonly Material PaneSheen = TintedGlass with
    {
        Name = "gun-pane-sheen",
        Colour = Rgba.Hex("#3E5A68"),
    };

    /// <summary>Coated glass seen from behind: near black with a cold tint, lit rather than glowing.</summary>
    public static readonly Material Eyepiece = new("gun-eyepiece", Rgba.Hex("#26405A"))
    {
        Gloss = 0.95f,
    };

    /// <summary>A scope's eyepiece: its glass in a submesh of its own, after the reflex sights' pane, drawn as a window onto the street.</summary>
    public static readonly Material ScopeEyepiece = Eyepiece with
    {
        Name = "gun-scope-eyepiece",
        Submesh = 3,
    };

    public static readonly Material String = new("bow-string", Rgba.Hex("#C9C0A8"));

    /// <summary>The colour edges wear to where hands and holsters rub the finish away.</summary>
    public static readonly Rgba WornMetal = Rgba.Hex("#98A2B0");

    /// <summary>Tan furniture: lighter than the steel by a long way, so a gun in it is known at once.</summary>
    public static readonly Material TanPolymer = new("gun-polymer-tan", Rgba.Hex("#5E4E3A"))
    {
        Gloss = 0.08f,
        Variation = 0.12f,
        VariationScale = 0.004f,
    };

    public static readonly Material OlivePolymer = new("gun-polymer-olive", Rgba.Hex("#3A3F2C"))
    {
        Gloss = 0.08f,
        Variation = 0.12f,
        VariationScale = 0.004f,
    };

    public static Material Of(Furniture furniture) =>
        furniture switch
        {
            Furniture.Wood => Wood,
            Furniture.Tan => TanPolymer,
            Furniture.Olive => OlivePolymer,
            _ => Polymer,
        };
}
