using _project.Enemies;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>The thirteen kinds of zombie, each a few lines on a base; the last four are bosses.</summary>
public static class Zombies
{
    // The head the walkers who come up close wear, over a man's 1.2.
    private const float NearHead = 1.26f;

    // The bareheaded ones', about a man's: at the officer's size, with no cap's peak to square it
    // off, the office walker's and the dress woman's heads stood on their shoulders wider than
    // half of them, a doll's, and the claws raised either side of his came up small beside it.
    private const float BareHead = 1.18f;

    // And the neck it sits on, longer than a man's and stood up off the hunched shoulders: at a
    // man's, jutting as far as his, the big head sat down on the collar and the nearest walker's
    // jaw met his shirt with no throat between them.
    private const float NearNeck = 1.7f;
    private const float NearThrust = 0.5f;

    public static BodyKind Boy { get; } =
        new()
        {
            Name = "boy",
            Seed = 10,
            // Agape: a mouth that hangs open reads as a zombie's from across the street. A clerk's
            // face, young and small-featured under the heavier ones of the street's other dead.
            // The street's plain dead: the base grey-green, yellow eyes and a clerk's bad teeth.
            Face = new()
            {
                JawOpen = 0.3f,
                Brow = 0.85f,
                Jaw = 0.94f,
                Chin = 0.9f,
                NoseSize = 0.9f,
                Teeth = TeethLook.Broken,
            },
            // Broad in the shoulders: at a man's, hunched at arm's length, his chest came out
            // narrow and squashed under his head.
            Build = new()
            {
                Shoulders = 1.1f,
                HeadSize = BareHead,
                // Longer again than the others', and his head carried higher over it: his open
                // collar sits low, and at theirs his jaw, jutting, still met it with only a
                // sliver of throat showing between.
                NeckLength = 2f,
                NeckThrust = 0.2f,
            },
            Hair = new(HairStyle.Crop, Rgba.Hex("#2A2420")),
            // Two hundred over a walker's: his broad shoulders' fronts and his shoes' soles ran
            // out in long edges at a walker's share, the near body stretched over more of him.
            TargetTriangles = BodyKind.WalkerTriangles + 200,
            Outfit = Wardrobe.OfficeWorker,
            Dyes = new()
            {
                // Office shirts, all of them pale: the pale shirt and dark trousers are the office
                // walker's mark down the street. None pink, which read as bare skin, and no mid
                // blue or grey, which the dusk turned purple.
                // A grey-green shirt, or a grey one the dusk turned green, passed for his bare
                // chest: worn whites, shirt blue and cream, well clear of his skin.
                Cloth =
                [
                    Wardrobe.OfficeWhite,
                    Dyes.Pale("#9CB8E4"),
                    Dyes.Pale("#E8DCB4"),
                    Dyes.Pale("#B8CCEC"),
                ],
                // Dark, brown-black to a deep brown: a brown or a fair crop caught the key as one
                // smooth shell over his face, a helmet where short hair should read as a shadow.
                // Not coal black either, which gave his tufts no lit side and the crop read as
                // one black cap cut out of the street.
                Hair =
                [
                    Rgba.Hex("#221A15"),
                    Rgba.Hex("#2A1F18"),
                    Rgba.Hex("#32251C"),
                    Rgba.Hex("#2E2824"),
                ],
            },
        };

    public static BodyKind BoyRunner { get; } =
        Boy with
        {
            Stance = Stances.Lunge,
            Name = "boy-runner",
            TargetTriangles = BodyKind.WalkerTriangles,
            Seed = 11,
            // Lanky: a hand taller than the office walker, lean, with long bare shins under his
            // shorts. At the walker's build, in the hood, he was the walker in orange; thin as a
            // rail, thirteen metres up the road he was a green stick with a ball on top; still
            // narrow in the shoulders, his top was a dark strip between his arms, and the hood
            // drawn round a man's head left a ball too small to show a face under it.
            Build = new()
            {
                Height = 1.07f,
                Girth = 0.95f,
                Shoulders = 1.06f,
                LegLength = 1.1f,
                ArmLength = 1.05f,
                HeadSize = 1.3f,
            },
            Hair = new(HairStyle.Hood, Rgba.Hex("#D0701C")),
            // A boy's narrow face out of the hood, gaunt from the running, the nose gone: in the
            // hood's shade the dark hole where it was is what reads.
            Face = new()
            {
                JawOpen = 0.38f,
                Brow = 0.8f,
                Jaw = 0.88f,
                Chin = 0.85f,
                Hollowness = 1f,
                Noseless = true,
                // Fresh and feral: fangs and the blood of his last kill still wet down his chin.
                Blood = 1.6f,
            },
            // A touch greyer than the office walker's. No yellower: it is pushed out from grey
            // down the street, and a yellow-green lit as lime on his bare arms and shins and on
            // the sunset's rim round them, a green stick under the hood. No bluer than its red
            // either, once the dusk's warmth is divided out: his bare arms read teal.
            Skin = Rgba.Hex("#A0A47C"),
            Outfit = Wardrobe.Jogger,
            Dyes = new()
            {
                // Warm and loud, never the blues and purples the dusk shades into, but deep: his
                // hood and top are dyed alike, and a bright orange, pushed out from grey down the
                // street, clipped to one flat ball on his shoulders that no light or shade moved.
                // No ochre: in a fire's light behind him it lit his hood as a gold ball. No red
                // either: under the blood down his front a red top, turned from the sunset, went
                // one dark maroon blot between his arms thirteen metres up the road.
                Cloth =
                [
                    Rgba.Hex("#9A4420"),
                    Rgba.Hex("#BC5E2A"),
                    Rgba.Hex("#A8502E"),
                    Rgba.Hex("#2E6A34"),
                ],
            },
        };

    public static BodyKind Girl { get; } =
        Boy with
        {
            Stance = Stances.Lolling,
            Name = "girl",
            Seed = 20,
            // Her print comes on top, a spot wherever a ray meets the cloth, and the creases
            // that catch the light lay more of them: the field gives those back.
            TargetTriangles = 4310,
            Build = new()
            {
                Height = 0.94f,
                Girth = 0.86f,
                Shoulders = 0.86f,
                Hips = 1.1f,
                Bust = 0.9f,
                Waist = 1f,
                HandSize = 1.2f,
                HeadSize = BareHead,
                NeckLength = NearNeck,
                NeckThrust = NearThrust,
            },
            // Young: a light brow, a small jaw and chin and nose, the sockets wide.
            Face = new()
            {
                Soft = true,
                JawOpen = 0.32f,
                Brow = 0.7f,
                Jaw = 0.9f,
                Chin = 0.8f,
                NoseSize = 0.8f,
                Sockets = 1.1f,
                // Drowned, her eyes clouded over above the red dress.
                Eyes = EyeLook.Milky,
                Teeth = TeethLook.Broken,
                Blood = 0.6f,
            },
            // A drowned pallor, the blood long gone out of her, but a grey-green as the street's
            // dead are: paler, the warm key took her face, throat and arms to paper white beside
            // the red dress, and with its blue over its red her bare arms read mint.
            Skin = Rgba.Hex("#9EA282"),
            Hair = new(HairStyle.Long, Rgba.Hex("#3A2418")),
            Outfit = Wardrobe.RedDress,
            Dyes = new()
            {
                // Mostly reds: the red dress is how she is known among the crowd, and a blue or a
                // purple one lost her in the dusk's shade.
                Cloth =
                [
                    Rgba.Hex("#A81C30"),
                    Rgba.Hex("#D8402E"),
                    Rgba.Hex("#8C1A2C"),
                    Rgba.Hex("#E0A020"),
                    Rgba.Hex("#2A8A5A"),
                ],
                Hair =
                [
                    Rgba.Hex("#1A1414"),
                    Rgba.Hex("#C8A050"),
                    Rgba.Hex("#8A3A1A"),
                    Rgba.Hex("#5A3A24"),
                    Rgba.Hex("#8A8078"),
                ],
            },
        };

    public static BodyKind GirlRunner { get; } =
        Girl with
        {
            Stance = Stances.Trailing,
            Name = "girl-runner",
            TargetTriangles = BodyKind.WalkerTriangles,
            Seed = 21,
            // The girl's face with its nose broken across, the cheeks drawn in and a firmer chin.
            Face = Girl.Face with
            {
                NoseBreak = 0.3f,
                Hollowness = 1f,
                Sockets = 1f,
                Chin = 0.95f,
                // Beaten: eyes burst red and fangs, the runner's bite.
                Eyes = EyeLook.Bloodshot,
                Teeth = TeethLook.Fangs,
                Blood = 1.3f,
            },
            // Bruised all over, a purple-grey.
            Skin = Rgba.Hex("#A8928A"),
            Hair = new(HairStyle.Ponytail, Rgba.Hex("#C8A050")),
            Outfit = Wardrobe.SportsTop,
            Dyes = new()
            {
                Cloth =
                [
                    Rgba.Hex("#22A0B4"),
                    Rgba.Hex("#90D030"),
                    Rgba.Hex("#E04080"),
                    Rgba.Hex("#F08020"),
                ],
                Hair = [Rgba.Hex("#3A2418"), Rgba.Hex("#1A1414"), Rgba.Hex("#8A3A1A")],
            },
        };

    public static BodyKind Armored { get; } =
        Boy with
        {
            Stance = Stances.Brute,
            Name = "armored",
            TargetTriangles = BodyKind.WalkerTriangles,
            Seed = 30,
            // Broad as a door under the helmet and vest: his bulk is his outline. The head a size
            // up with them, on a neck that stands it up out of the vest's collar: at a man's, the
            // helmet sat on his shoulders as a small ball with no face to see under its rim.
            Build = new()
            {
                Girth = 1.2f,
                Shoulders = 1.22f,
                Muscle = 0.6f,
                HeadSize = 1.42f,
                NeckLength = 1.5f,
            },
            Hair = Hair.Bald,
            // A soldier's heavy brow and jaw under the helmet's rim, the nose broken long ago and
            // the eyes deep in the brow's shade: the face is all that shows between helmet and vest.
            Face = new()
            {
                JawOpen = 0.3f,
                Brow = 1.35f,
                Jaw = 1.18f,
                Chin = 1.2f,
                Sockets = 1.15f,
                NoseSize = 1.1f,
                NoseBreak = -0.25f,
                // One eye shot out, the other still burning under the rim.
                OneEyed = true,
                Teeth = TeethLook.Broken,
                Blood = 0.8f,
            },
            // Gone grey, a body left out longest, the green rotted out of it.
            Skin = Rgba.Hex("#989C8C"),
            Outfit = Wardrobe.Fatigues,
            Dyes = new()
            {
                Cloth = [Rgba.Hex("#86764C"), Rgba.Hex("#6A6E66"), Rgba.Hex("#586A40")],
            },
            Armour =
            [
                new(GearKind.RiotHelmet, Rgba.Hex("#262A30")),
                new(GearKind.Vest, Rgba.Hex("#2C3036")),
            ],
        };

    public static BodyKind Cone { get; } =
        Boy with
        {
            Stance = Stances.Listing,
            Name = "cone",
            Seed = 40,
            Build = new() { Girth = 1.05f, Belly = 0.45f },
            // A fat man's face: jowls hung off the jaw, the cheeks full, a bulbous nose and small
            // eyes sunk in the fat.
            Face = new()
            {
                JawOpen = 0.3f,
                Hollowness = 0.25f,
                Jowls = 1f,
                Jaw = 1.1f,
                Chin = 1.1f,
                NoseSize = 1.2f,
                Sockets = 0.88f,
                Age = 0.4f,
                // A drinker's: the eyes burst red in the fat, the teeth gone brown.
                Eyes = EyeLook.Bloodshot,
                Teeth = TeethLook.Broken,
                Blood = 1.2f,
            },
            // Sallow, a bloated liver's grey with a little yellow in it. More yellow, pushed out
            // from grey down the street, it went the mustard of his vest and the two read as one.
            Skin = Rgba.Hex("#B4B096"),
            Hair = Hair.Bald,
            Outfit = Wardrobe.RoadWorker,
            Dyes = new()
            {
                Cloth =
                [
                    // No tan: under the warm key it went the vest's own mustard round its edges.
                    Rgba.Hex("#606258"),
                    Rgba.Hex("#4A6A4A"),
                    Rgba.Hex("#A84A3A"),
                ],
            },
            Armour = [new(GearKind.Cone, Rgba.Hex("#F05A1A")) { Trim = Dyes.Pale("#F2F0E8") }],
            // A few short of the common share: the rounder slope from neck to shoulder came out
            // eight triangles over what he had, and the runner behind him one.
            TargetTriangles = 4360,
        };

    public static BodyKind Police { get; } =
        Boy with
        {
            Stance = Stances.Arrest,
            Name = "police",
            TargetTriangles = BodyKind.WalkerTriangles,
            Seed = 50,
            // Square, a little taller and thicker than the office walker, his vest giving him the
            // rest of his bulk: at the walker's build, in the dusk, only the cap told them apart;
            // thicker again, his shirt's shoulders and upper arms swelled round the vest's straps
            // as two balloons. His shoulders a shade narrower than a man's and his upper arms
            // lean under his sleeves, his arms long: broader, the shoulders stood out past the
            // vest's top as two puffed caps and the vest sat on him as a box on a barrel; at his
            // girth's share, the sleeves and the caps of the shoulders ballooned round the vest's
            // straps, and on a man's reach his raised arms were two blue stubs beside his head.
            Build = new()
            {
                Height = 1.04f,
                Girth = 1.08f,
                Shoulders = 0.98f,
                ArmLength = 1.06f,
                UpperArms = 0.7f,
                HeadSize = NearHead,
                NeckLength = NearNeck,
                NeckThrust = NearThrust,
            },
            Hair = new(HairStyle.PeakedCap, Rgba.Hex("#1C2540")),
            // Heavy and square in the jaw under the cap's peak and a hard brow, lined lightly: deep
            // furrows in the peak's shade darkened his whole face into one blob round the eyes.
            Face = new()
            {
                JawOpen = 0.28f,
                Brow = 1.15f,
                Jaw = 1.2f,
                Chin = 1.3f,
                Anger = 1f,
                Age = 0.3f,
                Teeth = TeethLook.Broken,
            },
            // Rotted a grey-green, the yellow eyes hard in it under the cap. Well lighter than his
            // dark clothes: a step lighter only, his face in the peak's shade sank into one dark
            // blob with the cap and the vest up close; in a warm pale, the dusk took it to lilac.
            Skin = Rgba.Hex("#ACB69C"),
            Outfit = Wardrobe.PoliceUniform,
            Dyes = new()
            {
                // A mid blue, so the low sun on his shoulders lights it blue: a shade paler, the
                // tops of his sleeves lit near white and read as two puffed balls over the vest.
                Cloth = [Rgba.Hex("#5470B0"), Rgba.Hex("#6884BE"), Rgba.Hex("#4C68A8")],
            },
            Armour =
            [
                // White print on a grey patch, as such vests are marked, and the pouches in the
                // same grey: a shade off the vest's black, patch and pouches sank into it and the
                // vest read as one black sack.
                // A dark navy rather than black, a step off the trousers and the black belt, and
                // short of the belt, as a patrol vest is cut: in charcoal, the low sun lit it a
                // flat grey that read as a bucket round him rather than his uniform's cloth.
                new(GearKind.Vest, Rgba.Hex("#262C3C"))
                {
                    Hem = 0.14f,
                    Trim = Rgba.Hex("#454D60"),
                    Lettering = "POLICE",
                    Ink = Dyes.Pale("#F2F0EA") with { A = 0 },
                },
            ],
        };

    public static BodyKind Medic { get; } =
        Boy with
        {
            Stance = Stances.Hunched,
            Name = "medic",
            TargetTriangles = BodyKind.WalkerTriangles,
            Seed = 60,
            // Tall, narrow and stooped over his work on a long neck: at a walker's build, in his
            // coat to the knees, he was the girl in her dress grown a little.
            Build = new()
            {
                Height = 1.05f,
                Girth = 0.88f,
                Shoulders = 0.94f,
                NeckLength = 1.2f,
            },
            Hair = new(HairStyle.Cap, Rgba.Hex("#3A9A94")),
            // An old, thin face: cheeks fallen in under the bone, a narrow jaw, a long nose,
            // the eyes sunk deep and the forehead lined.
            Face = new()
            {
                JawOpen = 0.34f,
                Hollowness = 1.25f,
                Jaw = 0.86f,
                Chin = 0.95f,
                NoseSize = 1.15f,
                Sockets = 1.2f,
                Age = 1f,
                // An old man's eyes clouded white, his gums drawn back off long teeth.
                Eyes = EyeLook.Milky,
                Teeth = TeethLook.Broken with
                {
                    ShortestLength = 0.014f,
                    LongestLength = 0.021f,
                    Snapped = 0.15f,
                },
                Blood = 0.7f,
            },
            // Ashen: the grey of a body long dead under hospital light, the green gone out of it.
            // No paler: under his cap the brow lit near white and read as a pane.
            Skin = Rgba.Hex("#A4A08E"),
            Outfit = Wardrobe.DoctorsCoat,
            Dyes = new()
            {
                // Hospital greens and teals: a purple set went the dusk's colour.
                Cloth = [Rgba.Hex("#2E8A7A"), Rgba.Hex("#5A9A50"), Rgba.Hex("#3A7AA8")],
            },
        };

    public static BodyKind MedicRunner { get; } =
        Girl with
        {
            Stance = Stances.Flailing,
            Name = "medic-runner",
            TargetTriangles = BodyKind.WalkerTriangles,
            Seed = 61,
            // Short and stout, broad in the hip under a tunic that flares over it: slim as the
            // girl she ran beside the other runners as one more thin figure in a colour.
            Build = new()
            {
                Height = 0.9f,
                Girth = 1.1f,
                Shoulders = 0.96f,
                Hips = 1.15f,
                Bust = 1f,
                Belly = 0.3f,
                HandSize = 1.2f,
            },
            Hair = new(HairStyle.Bun, Rgba.Hex("#2A1A14")),
            // A thin, worn face: the cheeks drawn in, a narrow jaw, the eyes sunk in their
            // sockets and the lines of long nights round them.
            Face = new()
            {
                Soft = true,
                JawOpen = 0.32f,
                Hollowness = 1.05f,
                Jaw = 0.88f,
                Chin = 0.9f,
                Brow = 0.8f,
                Sockets = 1.15f,
                Age = 0.5f,
                // Eyes red from the long nights and then burst.
                Eyes = EyeLook.Bloodshot,
                Teeth = TeethLook.Broken,
                Blood = 1.2f,
            },
            // A waxy grey-green, paler than the office walker's.
            Skin = Rgba.Hex("#AEBC9C"),
            Outfit = Wardrobe.NurseScrubs,
            Dyes = new()
            {
                Cloth =
                [
                    Rgba.Hex("#7AA8E0"),
                    Rgba.Hex("#8AD0B0"),
                    Rgba.Hex("#D0609A"),
                    Rgba.Hex("#3A9A94"),
                ],
                Hair = [Rgba.Hex("#1A1414"), Rgba.Hex("#C8A050"), Rgba.Hex("#8A3A1A")],
            },
        };

    /// <summary>A brute with one arm grown past the other and glowing boils on that shoulder.</summary>
    public static BodyKind HumanMutant { get; } =
        Boy with
        {
            Stance = Stances.Ape,
            Name = "human-mutant",
            Seed = 212,
            Skin = BodyMaterials.BossSkin,
            Build = new()
            {
                // Head and hump over every walker's, stooped as it is: at a little less it met
                // the player as one of the crowd grown fat.
                Height = 1.55f,
                Girth = 1.25f,
                Muscle = 1f,
                Shoulders = 1.25f,
                // Long enough that the claws hang over the thighs, an ape's: at a man's reach
                // they closed at its belt, and at half again this the grown forearm turned its
                // flat side to the player as a blade.
                ArmLength = 1.24f,
                HandSize = 1.9f,
                // A big head on a neck that carries it out ahead of the hump, so the snarl reads
                // at ten metres: smaller and lower, it sank between the shoulders and the boils.
                // Grown out of its bull neck at a smaller skull, it read as a knob on the yoke.
                // Long, as the walk thrusts it out ahead and down: on a short one the skull sat
                // down in the hump with no throat under it. At 1.42 the skull was still a fist
                // on the hulk and the hump's shoulders stood level with its jaw, and at 1.54 its
                // snarl was still a few pixels between the shoulder spikes at the fight's range;
                // at 1.66, stood back from the player, it covered the chest under it and met the
                // player as a skull carried on a hump. Now that it is carried up clear of the
                // shoulders with its face lifted, at 1.6 the skull still read at the fight's
                // range as a dim knob over the hulk, its eyes and maw a few pixels of smear; a
                // quarter again bigger, sockets, embers and the open maw read at a glance.
                HeadSize = 2f,
                NeckLength = 2.2f,
                // Bowed over enough to hang its head ahead of its shoulders, but no further: at
                // ten degrees more the walk brought the skull down in front of the hump and the
                // chest, and the jaw and torso the player aims at went under it; at ten more
                // than this the skull hung level with the shoulders' masses, which rose to its
                // cheeks, and the player met its crown over a face sunk between them.
                Stoop = 16f,
                // Its long neck thrust out off the hunch less far than a walker's, so the
                // head rides up ahead of the hump with its jaw clear of the shoulders: thrust as
                // far as theirs, the long neck laid the skull down in front of the hump and its
                // jaw sat on the chest between the shoulders' spikes.
                NeckThrust = 0.7f,
                // Its face turned up on the player, lit: carried upright, the big skull showed
                // the player under it a dusky crown over a face in the brow's shade; tipped back
                // twice as far, only the eyes were left under the outline's top.
                ChinUp = 12f,
            },
            // Open on its teeth, but no wider: gaping, the mouth's hollow ate into the throat and
            // the skull sat on a stalk again. Its sockets wide and deep, so the embers burn out
            // of the dark in a skull's face, and its gums gone dark as old blood, so the maw is a
            // dark hole in it: in a walker's wet red the snarl read as a red smear at ten metres.
            // Opened low, in the lower half of the face under a nose's hole and the cheekbones:
            // hung where the other bosses' open, under the nose, the maw ran from just under the
            // eyes to the chin and left the skull no face between.
            Face = new()
            {
                JawOpen = 0.3f,
                MouthDrop = 0.016f,
                // A skull's hole where the nose was, dark over the maw.
                Noseless = true,
                Anger = 1f,
                Sockets = 1.3f,
                // Points burning deep in the sockets: at a boss's size and forward under the
                // brow, they flared across the face as two orange lamps.
                EyeSize = 0.7f,
                Teeth = TeethLook.Fangs with
                {
                    Gums = BodyMaterials.Gums with
                    {
                        Name = "dark-gums",
                        Colour = Rgba.Hex("#3A1014"),
                    },
                },
            },
            Hair = Hair.Bald,
            Outfit = Wardrobe.TornTrousers,
            Dyes = new()
            {
                // Worn olive and khaki, faded and dirty, a little under the hide: in a dark brown
                // the trousers were one slab filling half the figure, and at a mid olive as
                // bright as the hide a block between its legs. Browner than moss, or under the
                // dusk's key the olive lit lime and the folds went out in it. Not near black
                // either: at a dark drab its drapes went out in the dusk and the legs met the
                // player as one brown-black sack under the belt.
                Cloth = [Rgba.Hex("#5C5E4A"), Rgba.Hex("#625E4E"), Rgba.Hex("#5A5E4C")],
            },
            Mutation = new()
            {
                LeftArmGrowth = 1.35f,
                // Embers in a dark hide: the boils burn like coals split open, and nothing else
                // on it is bright.
                Glow = Rgba.Hex("#FF5A1E"),
                // Its eyes the same embers, glaring out of the pale skull.
                Eyes = Rgba.Hex("#FF5808"),
                Brute = 1f,
                // A face gone pale as the bone under it, flushed with blood, a skull's over the
                // slate hide: only a few shades off the hide, it went the body's dark violet in
                // the dusk's blue and its snarl was lost against the hump. A cold ash, the hide's
                // own grey lightened: in a warm bone white it met the player as a pink mask held
                // up over the slate. A step brighter again, so the face is the brightest thing on
                // it after the embers: at the slate's own light the snarl went grey at ten metres.
                // Cooled to a bone's grey-blue, so it reads as the same dead hide bleached: in the
                // ash's faint green the dusk turned the cheeks and jaw teal. Its green under its
                // red, a lilac bone: with the green over it, the jaw under the fill still went
                // teal-grey.
                FaceSkin = Rgba.Hex("#DCD6E2"),
                // Its chest and belly a pale grey, the dead hide stretched over the muscle, that the
                // dusk lights lilac: a shade cooler it lit periwinkle, a shade greener sea grey.
                // Well over the lit hide round it, or the chest ran into the flanks and shoulders.
                // But no paler than this, and a touch blue, so chest and belly are one blue-lilac
                // hide with the arms: a warm grey a step lighter lit as a pale lilac patch.
                Front = Rgba.Hex("#86848A"),
                // Its crown and brow a shade under the face, so the skull is one pale bone: in
                // the face's own pale the key lit the top of the skull near white, a cap of glare
                // over the snarl, and in a dusky flesh the crown met the player as a pink cap
                // pulled down over a grey face.
                Crown = Rgba.Hex("#B4BCC4"),
                // A cluster heaped on the swollen shoulder and spilling down its front, where the
                // player facing it sees them, each a coal big enough to burn at ten metres: a palm
                // across and nearly flush, they read there as dim specks; six a hand proud, as a
                // string of orange balls stuck on its shoulder. None on the chest or belly: small
                // there, they met the player as dull craters over its abdominals.
                // Heaped thick, nine of them and the biggest a fist across: at five, the largest
                // a palm, the shoulder read at the fight's range as a couple of orange dots.
                Growths =
                [
                    (new(-0.27f, 1.46f, 0.02f), 0.056f),
                    (new(-0.2f, 1.39f, 0.13f), 0.046f),
                    (new(-0.3f, 1.38f, 0.05f), 0.04f),
                    (new(-0.34f, 1.46f, -0.02f), 0.038f),
                    // Clear of the pectoral: on it the swollen muscle swallowed the growth and it
                    // burned black.
                    (new(-0.25f, 1.33f, 0.09f), 0.032f),
                    // Over the hump behind the shoulder, in the outline beside the skull.
                    (new(-0.2f, 1.52f, -0.06f), 0.04f),
                    // Down the outside of the grown arm.
                    (new(-0.38f, 1.36f, 0.0f), 0.034f),
                    (new(-0.36f, 1.28f, 0.03f), 0.028f),
                    // A few strays over the other shoulder, so the hide is sick all over and
                    // not only where it grew.
                    (new(0.25f, 1.46f, 0.04f), 0.03f),
                ],
                // Swelling out of the hide: at half this they sat flush and went out under the
                // key; at twice it they stood as balls.
                GrowthRise = 0.2f,
                // Embers to their rims: faint at their hearts, the small ones read as dull craters
                // beside the biggest.
                Heat = 1f,
                // Long hooks swept round past the fingers: at a cat's short claw the big hands
                // ended in lumps.
                TalonReach = 1.8f,
                // Raked down the flank opposite the boils, the same embers burning in the cuts:
                // the one wound on it the player sees face on. Three claws' width apart and long
                // from under the pectoral down over the ribs, or at ten metres two short cuts
                // were a pixel wide and went out under the outline; raked across the belly, they
                // burned over its abdominals and the middle of it read as one glowing hole.
                Splits =
                [
                    new(new(0.13f, 1.33f, 0.16f), new(0.21f, 1.17f, 0.13f), 0.04f),
                    new(new(0.12f, 1.27f, 0.16f), new(0.2f, 1.11f, 0.13f), 0.037f),
                    new(new(0.11f, 1.21f, 0.16f), new(0.18f, 1.06f, 0.13f), 0.032f),
                ],
                // Heaped like a bull's back, known by its outline before the glow.
                Hump = 1.4f,
                // Short straight cones of pale bone up the hump and over the shoulders, none
                // round the head: long and swept, in dark horn, the back's and the shoulders'
                // curled up either side of the skull and the brute met the player as a demon,
                // and horns on its brow crowned it so. Pointed up, so they stand in the outline
                // over the hump beside the head and not out across it.
                Bone = Rgba.Hex("#D8D2C0"),
                Spikes =
                [
                    .. Spike.Row(
                        new(new(0f, 1.54f, -0.2f), new(0f, 1f, -0.45f), 0.13f, 0.036f),
                        new(0f, 1.3f, -0.22f),
                        3,
                        0.7f
                    ),
                    // The swollen side's three, the tallest nearest the neck.
                    new(new(-0.2f, 1.55f, -0.12f), new(-0.25f, 1f, -0.3f), 0.15f, 0.04f),
                    new(new(-0.29f, 1.5f, -0.08f), new(-0.5f, 1f, -0.3f), 0.13f, 0.036f),
                    new(new(-0.37f, 1.42f, -0.06f), new(-0.8f, 1f, -0.3f), 0.1f, 0.03f),
                    new(new(0.25f, 1.5f, -0.1f), new(0.45f, 1f, -0.3f), 0.12f, 0.034f),
                ],
            },
            // Its growths are round and lit at arm's length: at four thousand four hundred what
            // they cost came out of its shins, which thinned to a single spike, and at four
            // thousand seven hundred its muscled chest was cut in flat planes. It meets the
            // player closer than any walker but the nearest, whole where they are thinned, and
            // its ridged horns and its upper chest take the rest. Ten short of six thousand four
            // hundred: the growths' veins came out of the rest and left the fight it stands in a
            // couple of triangles over what it had. Its arms' masses took another thousand, or
            // what they cost came out of its shins again, and its front six hundred more, or its
            // chest still lit in panes a hand wide. Its arms' edges held short took six hundred
            // more, or what they cost came out of its legs. Its four more growths took a
            // thousand, paid for here, or the body went back to panes under them. Its shoulders
            // heaped up beside the neck took a hundred more, or what they cost came out of its
            // trousers' folds and the crotch lit as brightly as the knees.
            TargetTriangles = 9700,
        };

    /// <summary>Hunched and long-armed, ribs laid open, boils down the back.</summary>
    public static BodyKind DedidiMutant { get; } =
        HumanMutant with
        {
            Stance = Stances.Twisted,
            Name = "dedidi-mutant",
            // The brute's skull face is its own: this one keeps the plain boss's snarl.
            Face = HumanMutant.Face with
            {
                JawOpen = 0.36f,
                MouthDrop = 0f,
                Noseless = false,
                EyeSize = 1f,
            },
            Seed = 222,
            // No brute's arms to pay for.
            TargetTriangles = 6390,
            // A drowned slate, cold and dark: the raw ribs and the glow are what show on it. A
            // step lighter or bluer, the dusk's fill lit it a pastel periwinkle, most on its legs.
            Skin = Rgba.Hex("#504E46"),
            Build = new()
            {
                // Hunched double, it still has to stand over the crowd: at the height of the others
                // its bent back brought its head down among theirs and it read as one of them.
                Height = 1.5f,
                Girth = 0.95f,
                Muscle = 0.4f,
                ArmLength = 1.45f,
                HandSize = 2f,
                LegLength = 0.86f,
                // Hung forward off the hunch it must still carry its spider's eyes and snarl to
                // the player: at little over a man's it read as a knob on the yoke, set on by a
                // dark line under the chin.
                HeadSize = 1.28f,
                ArmSpread = 30f,
            },
            Outfit = Wardrobe.Shorts,
            Dyes = new()
            {
                // Dull and dark, gone towards the dirt: in the fat boss's greens the shorts lit
                // as one bright green band round its middle.
                Cloth = [Rgba.Hex("#2C3224"), Rgba.Hex("#33303A"), Rgba.Hex("#40382C")],
            },
            Mutation = new()
            {
                OpenRibs = true,
                // Violet, cold beside the raw ribs.
                Glow = Rgba.Hex("#B45AFF"),
                // A spider's cluster of cold violet eyes in the slate.
                Eyes = Rgba.Hex("#9A48FF"),
                Brute = 0.5f,
                // The skull paler than the slate over it, as the brute's is: in the body's own
                // colour the face sank into the hunch.
                FaceSkin = Rgba.Hex("#C4C6B8"),
                // Three pairs of eyes, a spider's: one beside each of a man's and one high on the brow.
                MoreEyes =
                [
                    (new(0.07f, 0.122f, 0.08f), 0.0085f),
                    (new(0.026f, 0.176f, 0.097f), 0.0075f),
                ],
                // Feelers out of its back between the rows of bone, arching up off the hunch
                // and curling down behind: the hunch with its crown of them is its outline.
                Tentacles =
                [
                    new(new(0.1f, 1.3f, -0.14f), new(0.5f, 1f, -0.5f), 0.66f, 0.05f, 1.3f, 0.7f),
                    new(
                        new(-0.1f, 1.32f, -0.14f),
                        new(-0.5f, 1f, -0.4f),
                        0.74f,
                        0.052f,
                        1.3f,
                        -0.7f
                    ),
                    new(new(0.02f, 1.18f, -0.15f), new(0.2f, 0.7f, -1f), 0.54f, 0.042f, 1.2f, 0.5f),
                    // And one spilling out of the open chest, for the player it faces.
                    new(new(-0.09f, 1.2f, 0.1f), new(-0.2f, -0.3f, 1f), 0.34f, 0.02f, 1.2f, 0.6f),
                ],
                Growths =
                [
                    (new(0f, 1.32f, -0.14f), 0.045f),
                    (new(0.04f, 1.22f, -0.12f), 0.045f),
                    (new(-0.03f, 1.08f, -0.11f), 0.04f),
                    (new(0.2f, 1.4f, -0.04f), 0.035f),
                ],
                // Two rows of bone either side of the boils down its spine, spurs off both elbows.
                Hump = 1.1f,
                Spikes =
                [
                    .. Spike.Row(
                        new(new(0.07f, 1.42f, -0.16f), new(0.3f, 0.5f, -1f), 0.27f, 0.030f),
                        new(0.06f, 1f, -0.13f),
                        5,
                        0.5f
                    ),
                    .. Spike.Row(
                        new(new(-0.07f, 1.42f, -0.16f), new(-0.3f, 0.5f, -1f), 0.27f, 0.030f),
                        new(-0.06f, 1f, -0.13f),
                        5,
                        0.5f
                    ),
                    new(new(0.4f, 0.93f, -0.02f), new(0.3f, -0.3f, -1f), 0.23f, 0.027f),
                    new(new(-0.4f, 0.93f, -0.02f), new(-0.3f, -0.3f, -1f), 0.23f, 0.027f),
                ],
            },
        };

    /// <summary>A gut so big it glows through the tumours on it, swelling as they pulse.</summary>
    public static BodyKind DedidiFat { get; } =
        HumanMutant with
        {
            Stance = Stances.Gut,
            Name = "dedidi-fat",
            Seed = 231,
            // Bloated and going over: a liverish grey-brown, the gut lit from inside its only colour.
            // Pale enough to take the dusk's light: darker, with the sun behind it, the gut met
            // the player as a black ball with lamps on it and none of its rolls showed. A shade
            // paler and greyer, the key lit it as a silver balloon, and with its red as strong as
            // its green the dusk took it to a pastel lavender: a sallow yellow-grey keeps it flesh,
            // with its bruises and shade warm to match, and yellower still it came out a mustard
            // balloon. A shade greener and greyer than that sallow, or the dusk warmed it to a tan
            // dough and it read as plastic, not sick flesh.
            Skin = Rgba.Hex("#686650"),
            Build = new()
            {
                // Short legs and a hanging gut: only a frame this much larger keeps it a boss.
                Height = 1.42f,
                Girth = 1.5f,
                Belly = 1.5f,
                // Its weight low, a pear: hips and legs set wide under the hanging gut. With the
                // hips no wider than its shoulders, its outline ran from the neck to the knees as
                // one even egg.
                Hips = 1.5f,
                // Shoulders standing out past the chest over the gut: narrower, its outline ran
                // from the neck to the knees in one round balloon.
                Shoulders = 1.22f,
                LegLength = 0.84f,
                // The arms held a little out from its sides: at a man's spread they hung behind
                // the gut's widened flanks.
                ArmSpread = 44f,
                // A head a good third over a man's, sunk in its chins: at a man's size it sat on
                // the gut as a pale knob between the spikes, and at a fifth over, from down the
                // street it still read as a small skull on a balloon. Its neck longer for it,
                // the rolls still round it, or the larger jaw sat down on the chest and took the
                // skin under the chin with it when the head turned. A tenth larger again, or at
                // the fight's distance the head sat on the shoulders as a small knob perched on
                // the fat rather than the fat body's own head; a fifth, and its jowls hung out
                // over the shoulders and the chest under the chin took the jaw's weight.
                HeadSize = 1.5f,
                NeckLength = 0.85f,
                // Heavy hands at the ends of its heavy arms: a man's hung off them as a child's.
                HandSize = 2f,
            },
            // A heavy brow over little sunk eyes and jowls hung off a wide jaw into the chins:
            // on a lean skull's jaw the face stood on the fat as a small pale mask.
            Face = new()
            {
                JawOpen = 0.3f,
                // Cheeks filled out over the bone: hollowed as the dead's, the face read as a
                // skull set on the fat.
                Hollowness = 0.1f,
                Jowls = 1.3f,
                Jaw = 1.15f,
                Chin = 1.1f,
                Brow = 1.15f,
            },
            Outfit = Wardrobe.Rags,
            Dyes = new()
            {
                Cloth = [Rgba.Hex("#3E4A34"), Rgba.Hex("#4A4450"), Rgba.Hex("#6A5A40")],
            },
            Mutation = new()
            {
                Swelling = 0.04f,
                // Hanging in rolls to the thighs: held up round, the gut read as a barrel.
                Sag = 1f,
                // A hot magenta, the gut lit from inside.
                Glow = Rgba.Hex("#FF40C0"),
                // Little hot pink eyes sunk in the liverish face, lit as its gut is.
                Eyes = Rgba.Hex("#FF4ACC"),
                Brute = 0.8f,
                // A face drained well paler than the gut it sits on: a few shades over the hide,
                // the head went its colour in the dusk and read as a small skull of the same dough,
                // and against the sky darker still it was a dark knob on the shoulders. But still
                // warm flesh a shade towards the hide's sallow, or it stood on the fat as a
                // bone-white mask. Nearer the hide's green than its bone, so the neck's green
                // runs up into the face: a step paler, it read as a pale cap set on the body.
                FaceSkin = Rgba.Hex("#908E6E"),
                // Knobs of bone crowding the scalp, where the player facing it sees them: a
                // third behind cost what a hand's width of its gut did.
                Horns =
                [
                    new(new(0.05f, 0.22f, 0.03f), new(0.5f, 1f, 0.2f), 0.035f, 0.02f),
                    new(new(-0.06f, 0.21f, 0.0f), new(-0.6f, 1f, -0.2f), 0.04f, 0.022f),
                ],
                // Feelers as thick as fingers are long, hanging out of the gut to its knees:
                // thinner, at fifteen metres they were hairlines on the gut. Thick at the root
                // and thinning to whips, or they hung down it as even tubes.
                FeelerWhip = 1f,
                Tentacles =
                [
                    new(new(0.2f, 1.0f, 0.24f), new(0.6f, -0.2f, 1f), 0.62f, 0.055f, 1.7f, 0.4f),
                    new(
                        new(-0.18f, 0.94f, 0.26f),
                        new(-0.6f, -0.2f, 1f),
                        0.66f,
                        0.058f,
                        1.7f,
                        -0.4f
                    ),
                    new(new(0.04f, 0.88f, 0.3f), new(0.1f, -0.3f, 1f), 0.5f, 0.045f, 1.9f, 0.6f),
                    new(new(-0.26f, 1.12f, 0.16f), new(-1f, 0f, 0.5f), 0.55f, 0.048f, 1.5f, -0.5f),
                ],
                // Each burning down in a crater of the fat, ringed by its swollen rim: blistered
                // out of it, they sat on the gut as pink balls stuck on.
                GrowthRise = 0.8f,
                HeartSink = 1f,
                // Tumours swollen over the hanging gut, lit from inside: soft flesh round a
                // burning heart, never a pane of glass. Split open in lines between them, the
                // glow read as shards of pink crystal stuck on it at arm's length; gone bad with
                // pus, as green balls. Spread clear of the crease under the roll above them:
                // crowded together at the top they read at ten metres as one lamp, and one laid
                // across the crease stood off it as a dark square. No bigger, or their mounds,
                // each in the one tone of the skin round it, covered the gut between them and
                // it read as a smooth grey ball.
                Growths =
                [
                    (new(0.15f, 0.9f, 0.4f), 0.04f),
                    (new(-0.14f, 0.9f, 0.4f), 0.034f),
                    (new(-0.2f, 0.8f, 0.36f), 0.03f),
                    (new(0.26f, 0.93f, 0.32f), 0.03f),
                    (new(-0.05f, 0.8f, 0.4f), 0.024f),
                ],
                // Sores weeping down its flanks, over its chest and on its thighs, where the
                // tumours leave the hide bare: with the tumours alone, the hide between them was
                // one smooth grey. Clear of the crooks of its arms: in the fold between the arm
                // and the breast or flank, a pit squeezed thin, its raw red run out along the
                // fold as a bright smear.
                Sores =
                [
                    (new(0.3f, 0.72f, 0.25f), 0.026f),
                    (new(-0.33f, 0.93f, 0.2f), 0.022f),
                    (new(0.12f, 1.22f, 0.26f), 0.02f),
                    (new(-0.12f, 0.56f, 0.14f), 0.022f),
                    (new(0.36f, 0.86f, 0.2f), 0.018f),
                ],
                // Short thick horns crowning its shoulders: from behind, the gut hides the rest.
                // As thick at the root as a wrist, or against the sky the row read as a fence of
                // pale shards.
                Hump = 0.9f,
                Spikes =
                [
                    .. Spike.Row(
                        new(new(0.22f, 1.36f, -0.12f), new(0.45f, 1f, -0.5f), 0.27f, 0.068f),
                        new(0.07f, 1.38f, -0.2f),
                        3,
                        0.7f
                    ),
                    .. Spike.Row(
                        new(new(-0.22f, 1.36f, -0.12f), new(-0.45f, 1f, -0.5f), 0.27f, 0.068f),
                        new(-0.07f, 1.38f, -0.2f),
                        3,
                        0.7f
                    ),
                ],
            },
            // The most skin of any: at the brute's share its hanging gut was cut in flat planes,
            // and at a thousand more than that its chest and arms still lit in facets bigger than
            // a hand at arm's length, its spikes, tumours, feelers and teeth taking half of it. It
            // never comes on with the street's crowd, whose frame the walkers' budgets are set by.
            // Six hundred more for the rounded caps of its shoulders and its navel, or they took
            // theirs from the gut's front and its tumours' craters.
            TargetTriangles = 9600,
        };

    /// <summary>Too tall and too thin, with a grin wider than a face should hold and glowing splits down its front.</summary>
    public static BodyKind Slender { get; } =
        HumanMutant with
        {
            Stance = Stances.Mast,
            Name = "slender",
            Seed = 241,
            TargetTriangles = 6390,
            // Ash grey, a corpse's: pale enough to stand out of the black coat, never blue. A
            // step lighter and cooler, the dusk's fill lit its hands and shins a pastel lilac.
            Skin = Rgba.Hex("#766A5E"),
            Build = new()
            {
                Height = 1.42f,
                Girth = 0.64f,
                Shoulders = 0.92f,
                ArmLength = 1.38f,
                LegLength = 1.2f,
                HandSize = 1.7f,
                // Big enough on its long neck for the grin to carry down the street: at a man's
                // the head sat up there as a small pale bead.
                HeadSize = 1.2f,
                NeckLength = 1.9f,
                ArmSpread = 26f,
            },
            Face = new()
            {
                JawOpen = 0.42f,
                Hollowness = 1.2f,
                Anger = 1f,
            },
            Outfit = Wardrobe.Undertaker,
            Mutation = new()
            {
                MouthWidth = 1.45f,
                // A cold cyan against the black coat.
                Glow = Rgba.Hex("#40D8FF"),
                // Ice in the ash-grey face over the black coat.
                Eyes = Rgba.Hex("#80F0FF"),
                // A second pair of eyes over the first, and the skull drawn out behind in two
                // swept horns.
                MoreEyes = [(new(0.03f, 0.172f, 0.099f), 0.008f)],
                Horns =
                [
                    new(new(0.045f, 0.2f, -0.06f), new(0.25f, 0.5f, -1f), 0.11f, 0.022f),
                    new(new(-0.045f, 0.2f, -0.06f), new(-0.25f, 0.5f, -1f), 0.11f, 0.022f),
                ],
                // Torn down its open front, the ice burning in the cuts: three boils stacked
                // down the middle met the player as cyan balls stuck on the coat.
                Splits =
                [
                    new(new(0.06f, 1.33f, 0.09f), new(-0.01f, 1.15f, 0.085f), 0.03f),
                    new(new(0.1f, 1.27f, 0.085f), new(0.04f, 1.12f, 0.08f), 0.024f),
                ],
                // Quills fanned from its shoulder blades through the coat like broken wings, and
                // a short row down its neck.
                Spikes =
                [
                    new(new(0.08f, 1.55f, -0.08f), new(0.35f, 1f, -0.5f), 0.46f, 0.033f),
                    new(new(0.1f, 1.48f, -0.08f), new(0.7f, 0.6f, -0.6f), 0.36f, 0.030f),
                    new(new(-0.08f, 1.55f, -0.08f), new(-0.35f, 1f, -0.5f), 0.46f, 0.033f),
                    new(new(-0.1f, 1.48f, -0.08f), new(-0.7f, 0.6f, -0.6f), 0.36f, 0.030f),
                    .. Spike.Row(
                        new(new(0f, 1.7f, -0.06f), new(0f, 0.3f, -1f), 0.13f, 0.019f),
                        new(0f, 1.5f, -0.08f),
                        3
                    ),
                ],
            },
        };

    public static IReadOnlyDictionary<EDedidiId, BodyKind> ById { get; } =
        new Dictionary<EDedidiId, BodyKind>
        {
            [EDedidiId.BOY] = Boy,
            [EDedidiId.BOY_RUNNER] = BoyRunner,
            [EDedidiId.GIRL] = Girl,
            [EDedidiId.GIRL_RUNNER] = GirlRunner,
            [EDedidiId.ARMORED] = Armored,
            [EDedidiId.CONE] = Cone,
            [EDedidiId.POLICE] = Police,
            [EDedidiId.MEDIC] = Medic,
            [EDedidiId.MEDIC_RUNNER] = MedicRunner,
            [EDedidiId.HUMAN_MUTANT_2] = HumanMutant,
            [EDedidiId.DEDIDI_MUTANT_2] = DedidiMutant,
            [EDedidiId.DEDIDI_FAT] = DedidiFat,
            [EDedidiId.SLENDER] = Slender,
        };

    public static bool IsBoss(EDedidiId id) => ById[id].Mutation is not null;
}
