using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>The three places the game is fought in.</summary>
public static class Places
{
    private static Rgba C(string hex) => Rgba.Hex(hex);

    private static Rgba[] Colours(string hexes) =>
        [.. hexes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Rgba.Hex)];

    /// <summary>
    /// A place's light in the order it is set: the ambient from above, level and below; the sun
    /// (or moon, or the tubes overhead) with its colour and strength; the fog's colour away from the
    /// sun and towards it, with where it starts and ends; the sky from zenith to horizon; the disc;
    /// what the bake multiplies into lit and shaded walls; the lamps.
    /// </summary>
    private static PlaceLight LightOf(
        string ambient,
        (Vector3 Toward, string Colour, float Intensity) sun,
        (string Away, string Toward, float Start, float End) fog,
        string sky,
        (string Colour, float Size) disc,
        (Vector3 Sun, Vector3 Shade) bake,
        string lamps
    )
    {
        var around = Colours(ambient);
        return new()
        {
            AmbientSky = around[0],
            AmbientEquator = around[1],
            AmbientGround = around[2],
            SunToward = sun.Toward,
            SunColour = C(sun.Colour),
            SunIntensity = sun.Intensity,
            FogColour = C(fog.Away),
            FogSunColour = C(fog.Toward),
            FogStart = fog.Start,
            FogEnd = fog.End,
            Sky = Colours(sky),
            SunDisc = C(disc.Colour),
            SunSize = disc.Size,
            BakedSun = bake.Sun,
            BakedShade = bake.Shade,
            LampColour = C(lamps),
        };
    }

    /// <summary>A city street at dusk: a low orange sun at the far end, blue shade, warm lamps.</summary>
    public static Place Street { get; } =
        new()
        {
            Name = "street",
            Open = true,
            Light = LightOf(
                ambient: "#5A5A8C #8C5A5E #2E2838",
                // Low over the far end of the street, high enough to clear the roofs there.
                sun: (new(0.02f, 0.19f, 1f), "#FFB070", 1.1f),
                fog: ("#45406B", "#F28C61", 18f, 200f),
                // The sun sits in the middle band: orange there, the rose and violet kept above it,
                // or the dusk round the disc reads pink.
                sky: "#1C2450 #563C74 #F0784A #FB9A52 #FFC870",
                disc: ("#FFE6A0", 0.9984f),
                bake: (new(1.25f, 0.82f, 0.52f), new(0.46f, 0.5f, 0.74f)),
                lamps: "#FFA24A"
            ) with
            {
                // Wide enough that each lamp lays a warm pool on the road beneath it, which is
                // what breaks the dusk's blue shade along the street.
                LampReach = 12f,
                // The street's warm light on the walkers, paler than the lamps' orange: as deep as
                // theirs, it turned every pale shirt pink and left the nearest walker a dim mass.
                // Only a touch warm: the warmth is the sunset's rim and the lamps' pools, while
                // the key keeps a white coat white and a blue uniform blue down the road.
                FigureKey = new Vector3(0.97f, 0.91f, 0.84f),
                // Less of the dusk's violet ambient and a strong warm edge from the sunset ahead:
                // with more ambient the walkers down the road read as flat pale cut-outs against
                // the walls, their shaded side as light as their lit one.
                FigureAmbient = 0.32f,
                FigureRim = 0.95f,
            },
            Palette = new()
            {
                Walls = [C("#A4523C"), C("#4F7F7C"), C("#CFA868"), C("#8E4A3A"), C("#6B6F8A")],
                Trim = C("#D8C8A8"),
                Pavement = C("#7A7478"),
                // A warm, light grey: the dusk's blue shade falls on the road from the whole
                // sky, and a cool dark grey read under it as a slab of dark blue.
                Road = C("#7E726E"),
                Metal = C("#343A44"),
                Wood = C("#8A6A44"),
                Glass = C("#283A58"),
                LitWindow = C("#FFC878"),
                Accents = [C("#2F7A5A"), C("#B03028"), C("#2E4C8A"), C("#D8A030")],
                Blood = C("#6C2220"),
                Skyline = [C("#1E1A3C"), C("#2A2450"), C("#372C5C")],
                Smoke = C("#241E26"),
                // Warm, for the dusk over the far end that the water mirrors.
                Sheen = C("#FFD6B4"),
            },
            Signs =
            [
                "PHARMACY",
                "DELI & GROCER",
                "HOTEL",
                "LAUNDRY",
                "PAWN",
                "BAR",
                StreetFurniture.Closed,
                BlockBuilder.Cordoned,
                CarModel.PoliceWords,
                "LIQUOR",
                "DINER",
                // Up the road's far end, so it reads as more street, not the near shops again.
                "TATTOO",
                "PIZZA",
                "HARDWARE",
                "BOOKS",
                "CAFE",
                "SHOES",
                "BAKERY",
                // Last: the barricades across the road read the last word of their place.
                "NO WAY OUT",
            ],
            Upright = [("HOTEL", C("#FF4FA8"))],
            Striped = [StreetFurniture.Closed],
            Narrow = ["DELI & GROCER"],
            // The board's face is painted as it looks lit; the white ones sit a little below white,
            // so they read as boards at dusk, not as holes in the picture.
            Painted =
            [
                // Mint, not cream: white letters glared flat on the lit green at the fight's range.
                ("PHARMACY", C("#1E7A4E"), C("#96E8BE")),
                ("PAWN", C("#1C1A22"), C("#F2B230")),
                ("LAUNDRY", C("#2A4E8C"), C("#F6EEDC")),
                // Warm letters on a deep red, lit by the shop's own light over the pavement.
                ("DELI & GROCER", C("#8E1E1C"), C("#FFE2AE")),
                (StreetFurniture.Closed, C("#D8D4CA"), C("#1C1A22")),
                ("NO WAY OUT", C("#D8D4CA"), C("#A81E1A")),
                // Navy on the doors' white: white on a navy band, the band read across the
                // street as the car's colour and the doors as dark as its nose.
                (CarModel.PoliceWords, C("#ECEAE4"), C("#16204A")),
                ("LIQUOR", C("#7A1620"), C("#F6EEDC")),
                ("DINER", C("#1E6A6E"), C("#FFD45A")),
                ("TATTOO", C("#1C1A22"), C("#E04A3A")),
                ("PIZZA", C("#F0E4C8"), C("#B8261E")),
                ("HARDWARE", C("#D87A22"), C("#1C1A22")),
                ("BOOKS", C("#24305E"), C("#E8C060")),
                ("CAFE", C("#4A2E22"), C("#F6E2B8")),
                ("SHOES", C("#6A2A5E"), C("#F6EEDC")),
                ("BAKERY", C("#E2C89A"), C("#7A3A1E")),
            ],
            // What the town put up as it emptied, over what was billed before.
            Posters =
            [
                new("MISSING", "CALL 555 0142", PosterArt.Portrait, C("#CEC2A4"), C("#1C1A22")),
                new("CURFEW", "DUSK TO DAWN", PosterArt.Notice, C("#D0C09E"), C("#A82620")),
                new("LIVE", "FRI 9PM", PosterArt.Gig, C("#2A2850"), C("#F2B230")),
                new("EVACUATE", "ROUTE 9", PosterArt.Arrow, C("#C8942C"), C("#1C1A22")),
            ],
        };

    /// <summary>An underground station: tiled walls, cold tubes overhead, a dark tunnel ahead.</summary>
    public static Place Station { get; } =
        new()
        {
            Name = "station",
            Open = false,
            Light = LightOf(
                // Low, as the bake's shade is: crates and barrels lit brighter than the walls
                // round them stood out of the gloom as if pasted in.
                ambient: "#4A5654 #343B3A #17181A",
                sun: (new(0.15f, 1f, 0.25f), "#C8E0D8", 0.32f),
                fog: ("#101719", "#1A2624", 7f, 62f),
                sky: "#0A0E10 #0E1416 #121A1C #141C1E #182022",
                disc: ("#182022", 1.1f),
                // The ceiling keeps the tubes' "sun" off every wall, so the shade is what the
                // tiles show where no tube reaches: low, so the station lies dark between the
                // tubes' pools and the light reads as the tubes' and not an office's.
                bake: (new(0.54f, 0.56f, 0.52f), new(0.13f, 0.145f, 0.15f)),
                lamps: "#D8F0FF"
            ) with
            {
                // Under the tubes: a pale key and a faint fill off the tiles, both near white, so
                // the zombies' green skin stays green instead of turning cyan. Dimmer than the
                // street's, with the tubes' own pools doing the rest: as bright, the walkers lit
                // evenly down the whole gloomy platform, as no tube does; at three fifths of this,
                // they came down it as dark shapes whose faces were no lighter than the tiles.
                FigureKey = new Vector3(0.62f, 0.66f, 0.6f),
                FigureFill = new Vector3(0.12f, 0.14f, 0.14f),
                FigureAmbient = 0.35f,
                // Short, so each pair of tubes lays its own pool on the platform with dimmer
                // floor between, and the way ahead reads in steps of light.
                LampReach = 5.6f,
            },
            Palette = new()
            {
                Walls = [C("#D8D0B0"), C("#C8C4A8")],
                Trim = C("#8A2A30"),
                // A buff terrazzo, warm against the tiles' cold glaze under the tubes.
                Pavement = C("#9C8C72"),
                Road = C("#4A4640"),
                Metal = C("#5A6068"),
                Wood = C("#7A5A3A"),
                Glass = C("#1A2A30"),
                LitWindow = C("#E8F4FF"),
                Accents = [C("#C8A020"), C("#A82A24"), C("#2A5A9A"), C("#2F6A55")],
                Blood = C("#5E1E1C"),
                Skyline = [C("#0C1012"), C("#0C1012"), C("#0C1012")],
            },
            Signs = ["PLATFORM 2", "WAY OUT", "NO ENTRY", "MIND THE GAP", "CENTRAL", "QUARANTINE"],
            Enamel = true,
        };

    /// <summary>An industrial dock at night: sodium floodlights, a cold moon, containers and cranes.</summary>
    public static Place Dock { get; } =
        new()
        {
            Name = "dock",
            Open = true,
            Light = LightOf(
                ambient: "#303C6C #38385A #16141E",
                sun: (new(-0.55f, 0.38f, 0.75f), "#7E96D8", 0.55f),
                fog: ("#1A2036", "#3A4670", 16f, 260f),
                sky: "#060A18 #0C1228 #182042 #2A2E58 #463E68",
                disc: ("#E4ECFF", 0.9993f),
                bake: (new(0.4f, 0.48f, 0.74f), new(0.27f, 0.3f, 0.46f)),
                lamps: "#FF9A3A"
            ) with
            {
                // Sodium lamps far behind the player, moonlight across the water. The lamps'
                // orange is in their pools; on the walkers it is softened, or every coat and
                // uniform on the quay reads the same tan. Two thirds of the street's key, under a
                // cold fill from the moonlit sky: at a quarter, the walkers and the brute's chest
                // went near black against the quay they crossed; as strong as the dusk's, they
                // stood lit on a dark quay as if pasted in from another place. The floodlights'
                // pools bring them up where they pass under one, and their glowing eyes and the
                // moon's cold edge keep them readable against the containers.
                FigureKey = new Vector3(0.62f, 0.52f, 0.4f),
                FigureFill = new Vector3(0.1f, 0.13f, 0.3f),
                FigureAmbient = 0.3f,
                FigureRim = 0.6f,
                LampReach = 13f,
            },
            Palette = new()
            {
                Walls = [C("#6D7479"), C("#5C6670"), C("#7A6E5E")],
                Trim = C("#C8A020"),
                Pavement = C("#5A5E62"),
                Road = C("#45484E"),
                Metal = C("#3A4048"),
                Wood = C("#7A5E3E"),
                Glass = C("#1A2438"),
                LitWindow = C("#FFB860"),
                Accents = [C("#8E2F26"), C("#2D4F7A"), C("#3E6B45"), C("#B8662A")],
                Blood = C("#5E1E1C"),
                Skyline = [C("#04060E"), C("#070A16"), C("#0A0E1E")],
                Markings = RoadMarkings.Yard,
                Sheen = C("#5E6A98"),
                Mirror = (1.4f, 2f),
                // Wet ground under a floodlight: its own orange over the cold sky, not a glare.
                Gleam = 0.5f,
                Gore = 0.5f,
            },
            Signs = ["DOCK 7", "CARGO", "NO ENTRY", "WAREHOUSE 3", "DANGER", "QUARANTINE"],
        };

    public static IReadOnlyList<Place> All { get; } = [Street, Station, Dock];
}
