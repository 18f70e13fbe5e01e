using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// The clothes the kinds wear: one loud colour each, so a type reads across the street. The dyed
/// layer is the one that changes from one zombie to the next, among its kind's dyes.
/// </summary>
public static class Wardrobe
{
    public static Garment Shoes(string colour) =>
        new(GarmentKind.Shoes, Rgba.Hex(colour)) { Thickness = 0.01f, Torn = false };

    /// <summary>Trainers and nurses' clogs, white with the dusk's pink taken out like a pale shirt.</summary>
    public static Garment WhiteShoes { get; } =
        Shoes("#E6E4DC") with
        {
            Colour = Dyes.Pale("#E6E4DC"),
        };

    public static Garment Belt { get; } =
        new(GarmentKind.Belt, Rgba.Hex("#2A201A")) { Torn = false };

    /// <summary>The office walker's shirt: a day's wear and a week's dying off white.</summary>
    public static Rgba OfficeWhite { get; } = Dyes.Pale("#ECEAE2");

    public static Outfit OfficeWorker { get; } =
        new([
            // A white shirt, the brightest thing on the nearest walker: in a mid grey or blue it
            // went lilac and purple under the dusk and the walker read as one dim mass, and
            // in a dingy grey off-white it passed for his grey-green skin. A worn, warm white,
            // though: a crisp one clipped to a blank pane under the key light up close.
            new(GarmentKind.Shirt, OfficeWhite)
            {
                Length = 0.55f,
                Dyed = true,
                Collar = true,
                // Clean but for the blood round his wound and a few patches of dirt: grimed as
                // the others are, the white went a dull lilac grey at ten metres, and at half
                // that it still read up close as a cream shirt smeared brown all over.
                Dirt = 0.3f,
                // Worn to a torn hem hanging out over his trousers, not cut straight across.
                Ragged = 0.035f,
            },
            // A dark blue-grey a step above the asphalt, so the legs do not drop out of the
            // picture, and greyer than a slate: the dusk's blue fill took a slate to a bright
            // royal blue under the pale shirt, and a neutral charcoal to a flat black.
            new(GarmentKind.Trousers, Rgba.Hex("#42444E")) { Length = 0.92f },
            // A dark navy, an office tie's, and a greyed one: a bright blue was the loudest
            // thing on him and read as a toy's, and a deep pure navy the figure's colour push
            // still took to a royal blue.
            new(GarmentKind.Tie, Rgba.Hex("#22283C"))
            {
                Torn = false,
                Stripe = Rgba.Hex("#D0AC38"),
            },
            // No belt: his shirt hangs out over his trousers' top, and a belt under it showed
            // only through the tear above it.
            Shoes("#3A2E28"),
        ]);

    public static Outfit Jogger { get; } =
        new([
            // Whole, only bloodied down the front: torn open, the soak round the tears ran the
            // deep dye to a dark maroon wherever his chest turned from the light.
            new(GarmentKind.Shirt, Rgba.Hex("#A25424"))
            {
                Length = 0.08f,
                // A shirt's own weight of cloth, so it drags in creases as deep as one's: at a
                // vest's thinness its folds were too shallow to take any shade.
                Thickness = 0.012f,
                Dyed = true,
                Torn = false,
                // Filthier than an office shirt, from the running and the falls: at a shirt's
                // soiling the deep orange showed no grime, and read as one flat plastic top.
                Dirt = 1.8f,
            },
            // Grey sweat shorts, lighter than the deep-dyed top: as dark, with the sunset behind
            // him, top and shorts ran into one dark strip down to his bare knees.
            new(GarmentKind.Trousers, Rgba.Hex("#727682")) { Length = 0.32f },
            WhiteShoes,
        ]);

    public static Outfit RedDress { get; } =
        new([
            // Whole, only bloodied: torn open, the wet wound in the red showed as a pink glare
            // in the middle of the dress down the street, red on red with nothing to frame it.
            new(GarmentKind.Dress, Rgba.Hex("#C8242C"))
            {
                Length = 0.5f,
                Dyed = true,
                Dotted = true,
                Torn = false,
                // Belted at the waist and flared, as a tube from the armpits to the hem she read
                // as wearing a red sack; the hem worn to tatters round her knees.
                Waisted = true,
                Ragged = 0.045f,
            },
            // Black, a hard line between the red bodice and skirt: in the trousers' brown it sank
            // into the red's shade and the waist read as a smudge.
            Belt with
            {
                Colour = Rgba.Hex("#141214"),
            },
            // A darker red than the dress, strapped over the instep: in the dress's own red her
            // feet read as two red blobs under the hem.
            Shoes("#74141E") with
            {
                Strapped = true,
            },
        ]);

    public static Outfit SportsTop { get; } =
        new([
            new(GarmentKind.Shirt, Rgba.Hex("#2EB8C8"))
            {
                Length = 0.05f,
                Thickness = 0.007f,
                Dyed = true,
            },
            new(GarmentKind.Trousers, Rgba.Hex("#2A2A38")) { Length = 0.8f, Thickness = 0.006f },
            WhiteShoes,
        ]);

    public static Outfit Fatigues { get; } =
        new([
            // Olive drab a good step lighter than the black helmet and vest over it, so the gear
            // reads as gear and not as more of one dark figure. A drab gone grey with wear: its
            // green's lead over red, pushed out from grey down the street, lit his legs lime.
            // Trousers a dark earth brown under it: in the shirt's drab, ten metres up the road
            // shirt and legs ran together into one olive sack.
            new(GarmentKind.Shirt, Rgba.Hex("#6A7050")) { Length = 1f, Dyed = true },
            // Hung in painted drapes, shaded at the crotch and lit down each thigh and knee:
            // evenly lit, his two legs ran into one brown slab up the road.
            new(GarmentKind.Trousers, Rgba.Hex("#4A3E30")) { Length = 0.95f, Draped = true },
            Belt,
            Shoes("#1E1E1E"),
        ]);

    public static Outfit RoadWorker { get; } =
        new([
            // A dark tee under the vest, so its shoulders and sleeves stand apart from the yellow and
            // from the jeans: in a light blue it ran on into the jeans and he read as one blue man
            // in a yellow box.
            new(GarmentKind.Shirt, Rgba.Hex("#4E525C")) { Length = 0.3f, Dyed = true },
            // A safety yellow a shade short of full lemon: the figure's paint is pushed out from
            // grey on its way to the eye, and a full lemon clipped to one flat yellow that no light
            // or shade moved, so only the tape may be that bright; as green as lemon but darker, it
            // read as an olive drab smock over the sallow skin; with its green under its red, the
            // warm key took it to mustard. Its green level with its red, it lights lemon.
            new(GarmentKind.Vest, Rgba.Hex("#E0E23A"))
            {
                Stripe = Dyes.Pale("#F6F6EE"),
                Torn = false,
                // Wiped plastic-coated cloth: grimed and blotched as a shirt is, its yellow went a
                // dull olive mottled brown down the street.
                Dirt = 0.55f,
            },
            // Denim a mid blue greyed well down: pushed out from grey down the street, a blue as rich
            // as a new pair's lit as one flat primary from the belt to the boots. Hung in painted
            // drapes with the knees' fronts lit, or the legs read as two even blue tubes.
            new(GarmentKind.Trousers, Rgba.Hex("#526A84")) { Length = 0.94f, Draped = true },
            Shoes("#5A3E24"),
        ]);

    public static Outfit PoliceUniform { get; } =
        new([
            // A patrolman's mid blue round the charcoal vest: navy sank into the vest and the
            // dusk, and the officer read as a shadow at ten metres; a saturated blue as deep as
            // the trousers ran on into them and he read as one blue sack; a pale one lit near
            // white over his shoulders and sleeves, which swelled as two balloons beside the plate.
            new(GarmentKind.Shirt, Rgba.Hex("#5E7AB8"))
            {
                Length = 0.5f,
                Dyed = true,
                Collar = true,
                Uniform = true,
                // Whole: its tear lay under the vest, where it never showed, and torn, the yoke
                // over the plates, all of the shirt they leave bare, came out round his neck in
                // jagged blue shards over a red gap.
                Torn = false,
            },
            // A darker, greyer navy than the shirt: nearer its blue, the shirt ran on down into the
            // legs and the officer read as one blue sack. Still a greyed blue: near black, the
            // dusk took the light off its folds and crease and his legs read as one dark stump.
            new(GarmentKind.Trousers, Rgba.Hex("#282E44")) { Length = 0.95f, Pressed = true },
            Belt with
            {
                Colour = Rgba.Hex("#0C0C0E"),
                Duty = true,
            },
            Shoes("#141414"),
        ]);

    public static Outfit DoctorsCoat { get; } =
        new([
            // Whole under the open coat: a tear down there showed its wound down the gap as
            // one red smear.
            new(GarmentKind.Shirt, Rgba.Hex("#3A9A94"))
            {
                Length = 0.3f,
                Dyed = true,
                Torn = false,
            },
            new(GarmentKind.Trousers, Rgba.Hex("#3A9A94")) { Length = 0.95f, Dyed = true },
            // A coat to the knees: cut at the thigh it read as a white top, and the doctor as a nurse.
            // Worn grey a shade to the blue, to stand against the street's warm key: with the
            // dusk's pink taken out it kept a green cast, and pushed out from grey down the street
            // that and the warm light read cream-yellow; pinker, it glowed lilac. Filthy from the ward:
            // kept as clean as a shirt, the long coat read as one flat sheet from the shoulders
            // to the knees across the street.
            new(GarmentKind.Dress, Rgba.Hex("#B0B6BC"))
            {
                Length = 0.5f,
                Thickness = 0.028f,
                Dirt = 0.8f,
                // Its blood in a few stains where he was bitten and where he grabbed: a tear
                // in the chest, soaked and run to the hem, read as one red smear down the middle.
                Torn = false,
                Collar = true,
                // Hung nearly straight from the hips: flared as a skirt, it was a bell.
                Flare = 0.76f,
            },
            WhiteShoes,
        ]);

    public static Outfit NurseScrubs { get; } =
        new([
            new(GarmentKind.Shirt, Rgba.Hex("#E07AA8")) { Length = 0.28f, Dyed = true },
            new(GarmentKind.Trousers, Rgba.Hex("#E07AA8"))
            {
                Length = 0.95f,
                Thickness = 0.02f,
                Dyed = true,
            },
            // The scrubs' tunic, in the same dye as the rest of the set, worn loose and flaring
            // out over the hips: her outline at any distance. To mid-thigh, its flare stood out
            // behind her stoop like a bustle.
            new(GarmentKind.Dress, Rgba.Hex("#E07AA8"))
            {
                Length = 0.05f,
                Thickness = 0.018f,
                Dyed = true,
            },
            WhiteShoes,
        ]);

    /// <summary>
    /// What is left of a big man's work trousers on a brute: to below the knee and hanging there in
    /// rags, bunched in deep folds. Cut at the knee with one hole in the thigh, they read as a
    /// block over its legs, and the hole with the wound in it as a face painted on.
    /// </summary>
    public static Outfit TornTrousers { get; } =
        new([
            new(GarmentKind.Trousers, Rgba.Hex("#3E4036"))
            {
                // Down over the shin, so the bent knee is inside the cloth and the rags hang
                // below it: cut off at the top of the shin, the legs ended at the knee as two
                // olive blocks on the hide.
                Length = 0.8f,
                // Low on the hips, under the belly: riding as high as a walker's, the waistband
                // cut across the lowest row of its abdominals, and its stoop folded the rest
                // away under the chest.
                Rise = 0.04f,
                // Thick and filthy, so its folds sink deep and go dark: thinner and cleaner,
                // they read as one flat olive slab over the legs. Filthier again, or at the
                // fight's framing its folds still went out under the key and the legs lit flat;
                // but no filthier, or its old blood's blotches came out black on the olive and
                // read as holes cut in wedges over the thighs.
                Thickness = 0.03f,
                Dirt = 1.15f,
                Dyed = true,
                Torn = false,
                // Torn to long rags at the hem, or it ended in a straight cut; a little longer
                // than a hand, or at the fight's range the tongues still closed into one line.
                Ragged = 0.18f,
                // In drapes painted on, as the folds cut into it for a walker took its big hand's
                // triangles.
                Draped = true,
            },
            // Thick and worn paler than a walker's, standing proud of the filthy cloth: at a
            // walker's thickness it sank under the trousers' waistband and the hide ran into
            // the olive with no waist between them.
            Belt with
            {
                Colour = Rgba.Hex("#3C2C20"),
                Thickness = 0.036f,
            },
        ]);

    public static Outfit Rags { get; } =
        new([
            new(GarmentKind.Trousers, Rgba.Hex("#5A3E2A"))
            {
                Length = 0.3f,
                Thickness = 0.018f,
                Dyed = true,
                // A trouser leg tears over the knee, and these stop short of it: torn, the flesh
                // under the tear lay on the bare thigh as a flat red strip.
                Torn = false,
            },
        ]);

    /// <summary>
    /// A hunched mutant's shorts: worn to rags at the hem and held up by a belt gone dark with
    /// it. Cut off clean and hung straight from the hips, they read as a bucket round its middle.
    /// </summary>
    public static Outfit Shorts { get; } =
        new([
            new(GarmentKind.Trousers, Rgba.Hex("#5A3E2A"))
            {
                Length = 0.34f,
                Thickness = 0.014f,
                Dyed = true,
                Torn = false,
                Ragged = 0.05f,
                // Slept in and crawled in: as soiled as a shirt, they lit as one flat colour.
                Dirt = 1.15f,
            },
            Belt,
        ]);

    public static Outfit Undertaker { get; } =
        new([
            // Whole, only stained: torn open over the chest, the raw flesh under it met the
            // player as a flat red slab above the glow in its front.
            new(GarmentKind.Shirt, Rgba.Hex("#24222A")) { Length = 0.85f, Torn = false },
            new(GarmentKind.Trousers, Rgba.Hex("#24222A")) { Length = 0.85f },
        ]);

    public static Outfit Raincoat { get; } =
        new([
            new(GarmentKind.Shirt, Rgba.Hex("#F0B424"))
            {
                Length = 0.85f,
                Thickness = 0.016f,
                Torn = false,
                HighNeck = true,
                Coat = true,
            },
            // Down to the shoes: a hand short of them, her bare ankles showed between as two
            // pale bands.
            new(GarmentKind.Trousers, Rgba.Hex("#3A5A8A")) { Length = 1f, Torn = false },
            // Thick rubber: at a walker's thickness on her small feet, each toe cap meshed as a
            // lump of its own in front of the shoe.
            Shoes("#D84848") with
            {
                Thickness = 0.02f,
            },
        ]);
}
