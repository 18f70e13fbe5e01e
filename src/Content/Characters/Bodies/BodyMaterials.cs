using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// The surfaces every body shares, and the submesh each is drawn in: 0 flesh and cloth (lit),
/// 1 eyes (they glow), 2 the raw flesh of a cut, 3 a boss's pulsing growths.
/// </summary>
public static class BodyMaterials
{
    public const int BodySlot = 0;
    public const int EyesSlot = 1;
    public const int StumpSlot = 2;
    public const int GlowSlot = 3;

    /// <summary>
    /// A pale grey-mint, its blue held under its red: with more, the dusk's blue fill turned the
    /// walkers teal, and with the old olive they read as a sallow khaki under the warm key.
    /// </summary>
    public static Rgba ZombieSkin { get; } = Rgba.Hex("#A6B886");

    /// <summary>
    /// A dark dead slate, its red and green alike and its blue a touch under: the dusk's pink
    /// ambient and the blue fill from the player's side deepen it to a heavy blue-grey, and the
    /// sunset's rim picks out its outline. A grey with its red over its blue, under crowns painted
    /// twice as bright as the hide, lit the brute a pastel lavender; with more blue it glowed
    /// electric; a shade lighter, the street's key lit it as pale as its skull, and its face no
    /// longer stood out of it; a shade darker, it stood on the night quay as a black cut-out; with
    /// its green no higher than its red, the dusk lit it a violet periwinkle rather than a dead
    /// slate. With its blue a touch over its green and red, the dusk's fill pushed it to a
    /// saturated royal blue beside the street's dusky greys. At a third darker, under a face and
    /// chest painted paler than it, the dusk sank its arms, shoulders and hump to a dark navy
    /// that lost the brute's shape against the dark street.
    /// </summary>
    public static Rgba BossSkin { get; } = Rgba.Hex("#5A5E58");
    public static Rgba LivingSkin { get; } = Rgba.Hex("#E2AE8C");

    /// <summary>
    /// Skin as the player should see it in the street's low orange sun: the palette colour with
    /// some of that light's warmth divided out, or the green-grey bakes and lights to brown. Bruises
    /// mottle it in purple-grey patches, and it has the clammy sheen of the dead. The dead bruise
    /// wider and plum-brown, blood settled and dried under the skin; a living face keeps its few
    /// cool marks. A walker's hollows sink to a bruised brown; a boss keeps its own grey.
    /// </summary>
    public static Material SkinOf(BodyKind kind)
    {
        var walker = !kind.Living && kind.Mutation is null;
        // A walker's grey-mint keeps near its own saturation and may be baked lighter: pushed
        // as rich as a boss's hide and held as dark, it came out a saturated bottle green.
        var colour = walker
            ? UnderDusk(kind.Skin, richness: 1.15f, brightest: 0.85f)
            : UnderDusk(kind.Skin);
        return new Material("skin", colour)
        {
            Tint = Tint.Skin,
            // A walker's dead skin only just damp: at a boss's sheen the key's highlight laid a
            // white patch over the pale walkers' throats and arms, and their lit sides lost
            // their grey-green.
            Gloss = walker ? 0.15f : 0.3f,
            Variation = walker ? 0.26f : 0.16f,
            // Living skin varies finely, a faint freckling over her nose and cheeks: at a boss's
            // broad blotches her face was one even porcelain at a step and a half.
            VariationScale =
                walker ? 0.07f
                : kind.Living ? 0.018f
                : 0.05f,
            Mottle = UnderDusk(Rgba.Hex(kind.Living ? "#5E5068" : "#5C4450")),
            MottleAmount =
                kind.Living ? 0.1f
                : walker ? 0.3f
                : 0.26f,
            MottleScale = 0.07f,
            Hollows = walker ? Darkened(kind.Skin, 0.36f) : null,
            HollowAmount = walker ? 0.85f : 0f,
            Stains = SkinStains.Of(kind),
            Shadows =
                walker ? FaceShade.Of(kind)
                : kind.Living ? LivingShade.Of(kind)
                : [],
            // Every face is looked at from a step away, where even a share of the mesh's own
            // slope lit its cheeks' few long triangles as panes; so is a boss's chest, whose broad
            // triangles came out as pale facets over the shoulders.
            Rounded = 1f,
            Drape = walker ? WalkerSkinDrape : 0,
        }.Veined(kind);
    }

    // A walker's face and arms spread their light further still, across gentle bends as far as a
    // crease: the brow's and cheeks' long triangles met at their corners in pale stars, and the
    // face read as cut in facets at arm's length, where the sockets and mouth keep their edges.
    private const int WalkerSkinDrape = 4;

    /// <summary>
    /// The face's skin: the body's, or a boss's own paler hide over its skull, flushed with blood
    /// rather than bruised, and sunk dark only in its hollows. Blotched as its body is, a boss's
    /// face went the body's dark violet in the dusk and its snarl sank into the hunch.
    /// </summary>
    public static Material FaceOf(BodyKind kind) =>
        kind.Mutation?.FaceSkin is { } pale
            ? SkinOf(kind with { Skin = pale }) with
            {
                Mottle = UnderDusk(Rgba.Hex("#9A5058")),
                MottleAmount = 0.3f,
                MottleScale = 0.045f,
                Patches = [],
                Hollows = UnderDusk(Rgba.Hex("#341C22")),
                // A hanging gut's little eyes sunk the deeper in its pale fat face: at the others'
                // the sockets lit as pale as the cheeks and the glow sat on a blank mask.
                HollowAmount = kind.Mutation.Sag > 0f ? 0.85f : 0.6f,
                Gloss = 0.22f,
                // The face's features are finer than the hide's reach.
                NormalReach = 0f,
                Stains = FaceFade.Of(kind),
            }
        : kind.Living || kind.Mutation is not null ? SkinOf(kind)
        : WalkerFace(kind);

    /// <summary>
    /// A walker's face greyer than its body, bruised only where it is deepest: its carved sockets,
    /// nose, mouth and cheek dishes crowd one another, so at the body's hollows the whole face took
    /// their shade, and pushed as rich as the arms it read as a small dark green mask at fighting
    /// range, where the face is what the player looks at first. A pale yellow-green a step over
    /// the body's, which the key lights lime and the fill sinks olive: in the body's own grey-mint
    /// the dusk's fill turned the face a mid teal. No paler: baked near white, the key lit the
    /// forehead and upper cheeks one flat lime, and the warm shade laid in its hollows had
    /// nothing to sink from.
    /// A woman's finer face keeps her arms' own grey-green and near their lightness: greyed and
    /// darkened as a man's, her small face read a shade darker and bluer than her bare arms and
    /// shoulders, as if it were another's.
    /// </summary>
    private static Material WalkerFace(BodyKind kind) =>
        SkinOf(kind) with
        {
            Colour = kind.Face.Soft
                ? UnderDusk(kind.Skin, richness: 1.15f, brightest: 0.8f)
                : UnderDusk(Mixed(kind.Skin, Rot, 0.55f), richness: 1f, brightest: 0.75f),
            MottleAmount = 0.16f,
            Hollows = Darkened(kind.Skin, 0.5f),
            HollowAmount = 0.5f,
            Occlusion = 0.5f,
        };

    /// <summary>
    /// What a walker's face is lifted to on the crowns of its bones, its brow ridge and cheekbones:
    /// a step paler than the face and yellower, towards a pale lime, as the key catches a starved
    /// face where the skin is stretched over bone. Lit only by its own shape, the whole face took one mid green and
    /// the bones stood out of it no further than the fill's slope across them.
    /// </summary>
    internal static Rgba FaceLightOf(BodyKind kind) =>
        kind.Face.Soft
            ? UnderDusk(Mixed(kind.Skin, Rot, 0.08f), richness: 1.1f, brightest: 0.9f)
            : UnderDusk(Mixed(kind.Skin, BoneLight, 0.5f), richness: 1f, brightest: 0.85f);

    // The pale sallow green a dead face greys towards, its blue held under its red: darkened in
    // the body's own, the warm key and the warm shade in its hollows turned the face an olive
    // brown; towards a dark cool mint, the dusk's blue fill lit it a mid teal; towards a straw,
    // the warm key lit it khaki.
    private static readonly System.Numerics.Vector3 Rot = Rgba.Hex("#C8D8B0").ToVector();

    // The pale lime the key finds on the bone's crowns: the face's own colour there, only
    // uncapped, lit the brow and cheekbones no paler than the cheek beside them.
    private static readonly System.Numerics.Vector3 BoneLight = Rgba.Hex("#E0DC98").ToVector();

    /// <summary>`skin` sunk towards black, which a walker's hollows and furrows take on.</summary>
    private static Rgba Darkened(Rgba skin, float share) =>
        Rgba.FromLinear(skin.ToVector() * share);

    /// <summary>`colour` taken a share of the way towards `towards`, in linear light.</summary>
    private static Rgba Mixed(Rgba colour, System.Numerics.Vector3 towards, float share) =>
        Rgba.FromLinear(System.Numerics.Vector3.Lerp(colour.ToVector(), towards, share));

    // How far a hanging gut's hide reads its normal across, in metres.
    private const float HideReach = 0.05f;

    private static readonly Rgba Bruise = Rgba.Hex("#3A3044");

    // What a hanging gut bruises to: a dull olive rot under sallow fat, taken as it is rather
    // than darkened from the hide, which the dusk's richness pushed to a bottle green. Taken to
    // the others' plum, its blotches turned the yellow-grey hide lavender in the dusk, and to a
    // liver brown they read as dirt smeared on it.
    private static readonly Rgba Rotten = Rgba.Hex("#504E38");

    // What a hanging gut's hide sinks to under its overhangs: a darker, greener sallow.
    private static readonly Rgba Sunk = Rgba.Hex("#4A4E34");

    // Its bruises, blood gone bad under the fat: a dark olive gone brown.
    private static readonly Rgba Bruised = Rgba.Hex("#46342E");

    // The raw pink the hide is rubbed to round each tumour's crater, fading out into the sallow.
    private static readonly Rgba Raw = Rgba.Hex("#9C6452");

    // What a stretched gut pales towards: a grey sallow. Towards the face's straw, its belly lit
    // a lime green in the dusk.
    private static readonly System.Numerics.Vector3 Sallow = Rgba.Hex("#B4A898").ToVector();

    /// <summary>
    /// A boss's hide blotched darker than itself in patches as wide as a hand, so its big plain
    /// torso breaks up at a distance (finer, they averaged out into one flat grey), and dull. The
    /// blotches are its own hide bruised towards plum: one cold violet for every boss turned the
    /// liverish gut and its arms purple from any way off.
    /// </summary>
    private static Material Veined(this Material skin, BodyKind kind)
    {
        if (kind.Mutation is not { } mutation)
            return skin;
        var hanging = mutation.Sag > 0f;
        return Blotched(
            skin,
            hanging
                ? UnderDusk(Rotten, richness: 1f)
                : UnderDusk(
                    Rgba.FromLinear(
                        System.Numerics.Vector3.Lerp(
                            kind.Skin.ToVector() * 0.5f,
                            Bruise.ToVector(),
                            0.35f
                        )
                    )
                ),
            hanging
        ) with
        {
            VariationScale = 0.14f,
            // Its creases and the folds between its rolls sink to a dark bruised brown, so
            // the flesh reads as heaped on it: in its own grey, the gut was one pale pane. No
            // redder than the hide, or the figure's shader cut each crease a blood stain's rim.
            Hollows = UnderDusk(Rgba.Hex("#262026")),
            // A hanging gut's the deeper, or its folds lit as hairlines across one ball.
            HollowAmount = hanging ? 0.8f : 0.45f,
            // Dull as hide: with the walkers' sheen, a boss shone like wet metal under the
            // street lamps. A hanging gut's the duller, or the key laid a white sheen on each
            // swell and the fat read as a tan plastic.
            Gloss = hanging ? 0.06f : 0.12f,
            // Its light spread over the broad gentle swells of its chest and shoulders as a
            // coat's is, while the creases between its rolls keep their edges. A hanging gut's
            // the further, across the whole of its great curve: at a coat's reach its chest
            // and belly still lit as facets a hand across.
            Drape = hanging ? 7 : 3,
            // A hanging gut's normal read across the breadth of a hand and kept so: smoothed along
            // its long triangles, its chest and belly lit as facets however far it was spread.
            NormalReach = hanging ? HideReach : 0f,
            Shadows = GutShade.Of(kind),
            Stains = GutShade.TonesOf(
                kind,
                UnderDusk(Mixed(kind.Skin, Sunk.ToVector(), 0.6f)),
                UnderDusk(Mixed(kind.Skin, Sallow, 0.3f)),
                UnderDusk(Sunk, richness: 1f),
                UnderDusk(Bruised, richness: 1f),
                UnderDusk(Raw, richness: 1f)
            ),
        };
    }

    /// <summary>
    /// The blotches no finer than a boss's chest's triangles are long: at half this each corner
    /// took a blotch of its own, and the chest and shoulders lit as pale and lilac facets. A
    /// hanging gut's, the broadest plain hide of any, ramp over most of the noise's range: at
    /// the mottle's sharp rim a blotch still ended halfway along a long triangle, and up close
    /// its chest and shoulders were cut in pale and dark stars that lit as facets. The others keep
    /// the mottle's rim: softened on the brute, the dark round the bite in its neck shifted and
    /// the figure's shader ran the bite out across its hump as a red stain.
    /// </summary>
    private static Material Blotched(Material skin, Rgba bruised, bool broad) =>
        broad
            ? skin with
            {
                MottleAmount = 0f,
                // Bruised a grey-green in a few broad tracts, each wider than a hand and fading
                // out over as much again: with a sallow olive and a fine red-brown mottle laid over
                // them as well, the hide read up close as a rash of blotches, and its long
                // triangles' corners each took a blotch of their own and lit as facets.
                Patches =
                [
                    new(Colour: bruised, Amount: 0.4f, Scale: 0.26f, Seed: 436933, Softness: 1.6f),
                ],
                // Feet grimed with the street's filth up over the toes to the ankle's slump: in
                // the hide's own tone they stood under the gut as two pale stubs.
                Soil = UnderDusk(Rgba.Hex("#2A221E"), richness: 1f),
                SoilLine = 0.12f,
                SoilFade = 0.07f,
            }
            : skin with
            {
                Mottle = bruised,
                MottleAmount = BlotchAmount,
                MottleScale = BlotchScale,
            };

    private const float BlotchAmount = 0.55f;
    private const float BlotchScale = 0.16f;

    /// <summary>
    /// Part of the street's warmth, red 1. Dividing all of it out turned the green-grey cyan in the
    /// shade and the blue fill, where the warm light never reaches to take it back.
    /// </summary>
    private static readonly System.Numerics.Vector3 DuskWarmth = new(1f, 0.9f, 0.82f);

    public static Rgba UnderDusk(Rgba seen, float richness = 1.45f, float brightest = 0.75f)
    {
        var albedo = seen.ToVector() / DuskWarmth;
        // The pink ambient and the blue fill grey skin out on its way to the eye; start it richer.
        var grey = (albedo.X + albedo.Y + albedo.Z) / 3f;
        albedo = System.Numerics.Vector3.Max(
            System.Numerics.Vector3.Zero,
            new System.Numerics.Vector3(grey)
                + (albedo - new System.Numerics.Vector3(grey)) * richness
        );
        var most = MathF.Max(albedo.X, MathF.Max(albedo.Y, albedo.Z));
        var keep = MathF.Min(1f, brightest / most);
        return Rgba.FromLinear(albedo * keep);
    }

    /// <summary>
    /// Dark enough for the eyes to burn in, not so black that the socket's ragged rim reads as a
    /// star. Tinted as skin, so the dark sinks softly into the face across the long triangles
    /// round an eye: as a colour of its own it stopped in a hard edge halfway across each, and the
    /// brow and cheek broke into dark wedges.
    /// Rounded as the skin is: on the mesh's own normals the few long triangles round an eye and
    /// under a cheekbone shaded as flat panes, dark wedges where the face turns in.
    /// </summary>
    public static Material Socket { get; } =
        new("socket", Rgba.Hex("#30232A")) { Tint = Tint.Skin, Rounded = 0.85f };

    /// <summary>
    /// A walker's nostrils and the hole of a rotted nose, near black: in the sockets' plum they
    /// lit as the face's own shade under the tip, and the nose melted into the mouth's rim.
    /// </summary>
    public static Material Nostrils { get; } =
        new("nostrils", Rgba.Hex("#140A0A")) { Tint = Tint.Skin, Rounded = 0.85f };

    /// <summary>
    /// A hanging gut's navel, sunk in the fat's own dark: in a socket's plum, the dark slit read
    /// as a wound on the sallow hide.
    /// </summary>
    public static Material Navel { get; } =
        new("navel", Rgba.Hex("#2A2824")) { Tint = Tint.Skin, Rounded = 0.85f };

    /// <summary>A boss's lids, black under its jutting brow.</summary>
    public static Material Brow { get; } = new("brow", Rgba.Hex("#2A2622"));

    /// <summary>
    /// The heavy lids over a walker's eyes: skin sunk in shade, tinted as skin for the socket's
    /// reason, and still dark beside the face so the slant reads as anger down the street. Near
    /// black and a colour of their own, as a boss's are, each lid read as a flat black pane laid
    /// on the face.
    /// </summary>
    public static Material Lids { get; } =
        new("lids", Rgba.Hex("#4C463E")) { Tint = Tint.Skin, Rounded = 0.85f };
    public static Material Hollow { get; } =
        new("hollow", Rgba.Hex("#4A5242")) { Tint = Tint.Skin, Rounded = 0.85f };

    /// <summary>
    /// A walker's hollows under the cheekbones and its furrows, its own skin sunk in shade and
    /// bruised: in one green for every kind, a grey or a bruised face was painted green under its
    /// cheeks, and sunk near half to black, the paint's edge ran out along the cheek's few long
    /// triangles and the face lit in dark panes beside the pale ones.
    /// </summary>
    public static Material HollowOf(BodyKind kind) =>
        Hollow with
        {
            Colour = Mixed(Darkened(kind.Skin, 0.66f), Bruise.ToVector(), 0.25f),
        };

    /// <summary>
    /// The dish under a boss's cheekbones. A skull's pale face sinks in its own grey-blue, darkened
    /// and bruised: in the others' moss green the brute's cheeks and jaw lit teal in the dusk.
    /// </summary>
    public static Material BossHollowOf(BodyKind kind) =>
        kind.Mutation is { Brute: >= 1f, FaceSkin: { } pale }
            ? Hollow with
            {
                Colour = Mixed(Darkened(pale, 0.45f), Bruise.ToVector(), 0.3f),
            }
            : Hollow;

    /// <summary>The socket painted round a walker's eyes, red-rimmed where they are burst.</summary>
    public static Material SocketOf(EyeLook eyes) => Socket with { Colour = eyes.Socket };

    // Wet, but not so glossy that the key light stands in the open mouth as a white bulb.
    public static Material Gums { get; } = new("gums", Rgba.Hex("#7D0D14")) { Gloss = 0.55f };

    // Matte: wet, its back wall faced the key and the eye both and shone as a pink ball at the
    // heart of the open mouth, where the hole should be darkest.
    public static Material Throat { get; } = new("throat", Rgba.Hex("#1E0709"));
    public static Material Teeth { get; } =
        new("teeth", Rgba.Hex("#E6DCB8")) { Variation = 0.15f, Gloss = 0.6f };
    public static Material Claws { get; } = new("claws", Rgba.Hex("#3A3024")) { Gloss = 0.5f };

    /// <summary>
    /// A walker's lip, torn back raw and dark with blood round the teeth; skin still, for the
    /// lips' reason. Bloodless grey-mauve, the rim of the mouth sank into the face's shade and
    /// the teeth hung in a dark smudge.
    /// </summary>
    public static Material DeadLips { get; } =
        new("dead-lips", Rgba.Hex("#7E2C30"))
        {
            Tint = Tint.Skin,
            Rounded = 0.85f,
            Gloss = 0.2f,
        };

    /// <summary>
    /// Skin still, so they take its tint and shade softly into it: a hard edge showed their few
    /// triangles. A dusky rose a step off her skin and only a little wet: a full red with a wet
    /// shine read as a bleeding mouth beside the zombies'.
    /// </summary>
    public static Material Lashes { get; } = new("lashes", Rgba.Hex("#2E1C14"));

    public static Material Wound { get; } =
        new("wound", Rgba.Hex("#42181A"))
        {
            Gloss = 0.95f,
            Variation = 0.3f,
            VariationScale = 0.02f,
        };

    /// <summary>
    /// The hollow a torn chest opens onto, behind the ribs: near black, darker than a wound's
    /// floor, and only a little wet, so the pale ribs stand out over it; at a wound's dark red
    /// the warm key lit it as a red patch, not a deep hole. With a wound's wet shine, the dusk sky
    /// lit it a blue-grey as pale as the shaded shirt round it, and the hole read as cloth.
    /// </summary>
    public static Material Cavity { get; } =
        new("cavity", Rgba.Hex("#260A0C"))
        {
            Gloss = 0.3f,
            Variation = 0.3f,
            VariationScale = 0.02f,
        };

    /// <summary>The torn edge of a wound, redder and wetter than its depths.</summary>
    public static Material RawFlesh { get; } =
        new("raw", Rgba.Hex("#94302F"))
        {
            Gloss = 0.85f,
            Variation = 0.25f,
            VariationScale = 0.015f,
        };

    /// <summary>
    /// The walls of a gash seen through torn cloth, darker and duller than an open wound's: in
    /// the raw red, the few triangles round a cut in a knee or a sleeve lit as one red blob.
    /// </summary>
    public static Material Gashed { get; } =
        new("gashed", Rgba.Hex("#561A1A"))
        {
            Gloss = 0.5f,
            Variation = 0.25f,
            VariationScale = 0.015f,
        };

    /// <summary>
    /// Skin scraped raw and crusted over with dried blood round a gash, matte and dark: torn out
    /// raw and wet to a rip's whole outline, a knee read as a bright red oval with a shine on it.
    /// </summary>
    public static Material Crusted { get; } =
        new("crusted", Rgba.Hex("#1C100D"))
        {
            Gloss = 0.2f,
            Variation = 0.35f,
            VariationScale = 0.012f,
        };

    /// <summary>
    /// Skin bared by torn cloth and smeared over with the blood run from the wound under it: a
    /// dark brown-maroon, near matte. The clean skin round a gash showed through the tear in green
    /// spots, and the tear read as a red-and-green blob rather than a wound.
    /// </summary>
    public static Material Smeared { get; } =
        new("smeared", Rgba.Hex("#2C1412"))
        {
            Gloss = 0.15f,
            Variation = 0.3f,
            VariationScale = 0.012f,
        };

    /// <summary>
    /// The flesh swollen proud round a wound, inflamed and a little wet: a pit cut into flat skin
    /// read as a red patch painted on it, where a raised rim round it throws the dark inside into
    /// a hole. Lighter than the raw walls: dark, the rim round a bright floor read as a red knob.
    /// </summary>
    public static Material Swollen { get; } =
        new("swollen", Rgba.Hex("#A0504C"))
        {
            Gloss = 0.4f,
            Variation = 0.3f,
            VariationScale = 0.012f,
        };

    /// <summary>
    /// The skin gone bad round a torn chest, a sick olive under the swollen rim, greener than the
    /// skin: the plain grey-green ran straight on from the pale shirt round the hole, and the
    /// hole's edge never read; a dark olive ran into the dark hollow, and the hole read as a
    /// small red patch inside a wider dark smudge.
    /// </summary>
    public static Material Festering { get; } =
        new("festering", Rgba.Hex("#4A6A2E"))
        {
            Gloss = 0.3f,
            Variation = 0.35f,
            VariationScale = 0.015f,
        };

    public static Material Rib { get; } = new("rib", Rgba.Hex("#D8CDB0"));

    public static Material Stump { get; } =
        new("stump", Rgba.Hex("#9A2228"))
        {
            Gloss = 0.9f,
            Variation = 0.25f,
            VariationScale = 0.015f,
            Submesh = StumpSlot,
        };

    public static Material Growth { get; } =
        new("growth", Rgba.Hex("#FF8A2A"))
        {
            Glow = 1f,
            Variation = 0.2f,
            VariationScale = 0.03f,
            Submesh = GlowSlot,
        };
}
