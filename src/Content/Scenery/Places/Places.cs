using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>The three places the game is fought in.</summary>
public static class Places
{
    private static Rgba C(string hex) => Rgba.Hex(hex);

    /// <summary>A city street at dusk: a low orange sun at the far end, blue shade, warm lamps.</summary>
    public static Place Street { get; } =
        new()
        {
            Name = "street",
            Open = true,
            Light = new()
            {
                AmbientSky = C("#5A5A8C"),
                AmbientEquator = C("#8C5A5E"),
                AmbientGround = C("#2E2838"),
                SunToward = new Vector3(0.1f, 0.12f, 1f),
                SunColour = C("#FFB070"),
                SunIntensity = 1.1f,
                FogColour = C("#45406B"),
                FogSunColour = C("#F28C61"),
                FogStart = 22f,
                FogEnd = 230f,
                Sky = [C("#1A2448"), C("#3E3A6C"), C("#A84C6C"), C("#F5834E"), C("#FFC46E")],
                SunDisc = C("#FFE2A0"),
                SunSize = 0.9975f,
                BakedSun = new Vector3(1.25f, 0.82f, 0.52f),
                BakedShade = new Vector3(0.46f, 0.5f, 0.74f),
                LampColour = C("#FFA24A"),
            },
            Palette = new()
            {
                Walls = [C("#A4523C"), C("#4F7F7C"), C("#CFA868"), C("#8E4A3A"), C("#6B6F8A")],
                Trim = C("#D8C8A8"),
                Pavement = C("#7A7478"),
                Road = C("#63636A"),
                Metal = C("#343A44"),
                Wood = C("#8A6A44"),
                Glass = C("#283A58"),
                LitWindow = C("#FFC878"),
                Accents = [C("#2F7A5A"), C("#B03028"), C("#2E4C8A"), C("#D8A030")],
                Blood = C("#7D0D14"),
                Skyline = [C("#1E1A3C"), C("#2A2450"), C("#372C5C")],
            },
            Signs = ["PHARMACY", "DELI & GROCER", "HOTEL", "LAUNDRY", "PAWN", "BAR", "NO WAY OUT"],
        };

    /// <summary>An underground station: tiled walls, cold tubes overhead, a dark tunnel ahead.</summary>
    public static Place Station { get; } =
        new()
        {
            Name = "station",
            Open = false,
            Light = new()
            {
                AmbientSky = C("#7C8C8A"),
                AmbientEquator = C("#55605E"),
                AmbientGround = C("#26282A"),
                SunToward = new Vector3(0.15f, 1f, 0.25f),
                SunColour = C("#C8E0D8"),
                SunIntensity = 0.5f,
                FogColour = C("#121A1C"),
                FogSunColour = C("#1E2A28"),
                FogStart = 10f,
                FogEnd = 75f,
                Sky = [C("#0A0E10"), C("#0E1416"), C("#121A1C"), C("#141C1E"), C("#182022")],
                SunDisc = C("#182022"),
                SunSize = 1.1f,
                BakedSun = new Vector3(0.42f, 0.5f, 0.48f),
                BakedShade = new Vector3(0.34f, 0.4f, 0.4f),
                LampColour = C("#D8F0FF"),
                // Under the tubes: a pale key from above and a faint green fill off the tiles.
                FigureKey = new Vector3(0.62f, 0.72f, 0.7f),
                FigureFill = new Vector3(0.12f, 0.2f, 0.16f),
                LampReach = 8f,
            },
            Palette = new()
            {
                Walls = [C("#D8D0B0"), C("#C8C4A8")],
                Trim = C("#2F6A55"),
                Pavement = C("#8A8478"),
                Road = C("#4A4640"),
                Metal = C("#5A6068"),
                Wood = C("#7A5A3A"),
                Glass = C("#1A2A30"),
                LitWindow = C("#E8F4FF"),
                Accents = [C("#C8A020"), C("#A82A24"), C("#2A5A9A"), C("#2F6A55")],
                Blood = C("#6E0C12"),
                Skyline = [C("#0C1012"), C("#0C1012"), C("#0C1012")],
            },
            Signs = ["PLATFORM 2", "WAY OUT", "NO ENTRY", "MIND THE GAP", "CENTRAL", "QUARANTINE"],
        };

    /// <summary>An industrial dock at night: sodium floodlights, a cold moon, containers and cranes.</summary>
    public static Place Dock { get; } =
        new()
        {
            Name = "dock",
            Open = true,
            Light = new()
            {
                AmbientSky = C("#303C6C"),
                AmbientEquator = C("#38385A"),
                AmbientGround = C("#16141E"),
                SunToward = new Vector3(-0.55f, 0.38f, 0.75f),
                SunColour = C("#7E96D8"),
                SunIntensity = 0.55f,
                FogColour = C("#1A2036"),
                FogSunColour = C("#3A4670"),
                FogStart = 16f,
                FogEnd = 260f,
                Sky = [C("#060A18"), C("#0C1228"), C("#182042"), C("#2A2E58"), C("#463E68")],
                SunDisc = C("#E4ECFF"),
                SunSize = 0.9993f,
                BakedSun = new Vector3(0.4f, 0.48f, 0.74f),
                BakedShade = new Vector3(0.27f, 0.3f, 0.46f),
                LampColour = C("#FF9A3A"),
                // Sodium lamps behind the player, moonlight across the water.
                FigureKey = new Vector3(0.75f, 0.5f, 0.28f),
                FigureFill = new Vector3(0.16f, 0.22f, 0.42f),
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
                Blood = C("#6E0C12"),
                Skyline = [C("#04060E"), C("#070A16"), C("#0A0E1E")],
            },
            Signs = ["DOCK 7", "CARGO", "NO ENTRY", "WAREHOUSE 3", "DANGER", "QUARANTINE"],
        };

    public static IReadOnlyList<Place> All { get; } = [Street, Station, Dock];
}
