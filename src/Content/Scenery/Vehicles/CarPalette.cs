using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// The colours of the street's cars. A colour's alpha is how much it glows, as the scenery reads
/// it, so everything that does not glow keeps none.
/// </summary>
public static class CarPalette
{
    public static Rgba Glass { get; } = Matte("#6C88A4");

    /// <summary>The dark of a cabin seen through its glass, where the sky's reflection thins out.</summary>
    public static Rgba Cabin { get; } = Matte("#10141C");

    /// <summary>
    /// A seat's fabric seen through the glass, a shade over the cabin's dark. The trace of glow
    /// is a mark, not a light: grime passes it by and the glass's shine tells it from the pane.
    /// </summary>
    public static Rgba Seat { get; } = Rgba.Hex("#2C2A2C") with { A = 1 };

    /// <summary>The dashboard's top, lit by the sky through the windscreen, marked as the seats are.</summary>
    public static Rgba Dash { get; } = Rgba.Hex("#3A383A") with { A = 1 };

    /// <summary>The steering wheel's rim, black against the dash and the seats behind it.</summary>
    public static Rgba WheelRim { get; } = Rgba.Hex("#141416") with { A = 1 };
    public static Rgba Grille { get; } = Matte("#0E1012");
    public static Rgba Trim { get; } = Matte("#24272C");
    public static Rgba Tyre { get; } = Matte("#161618");

    /// <summary>The strip across a bumper's face, a shade off the tyres' black.</summary>
    public static Rgba Rubber { get; } = Matte("#1A1B1E");

    // Pale enough to hold its own on a wheel in the shade under the arch, where the bake puts little.
    public static Rgba Hub { get; } = Matte("#8A929C");
    public static Rgba Plate { get; } = Matte("#D8D4C4");

    // A shade under white, so the light over the crease and the shade under it still show on
    // the doors: at full white the lit flank clipped to one flat sheet.
    public static Rgba PoliceWhite { get; } = Matte("#D4D2CC");
    public static Rgba Rust { get; } = Matte("#7A4426");
    public static Rgba Soot { get; } = Matte("#1A1716");

    /// <summary>Rust washed down a panel from a seam, darker and browner than the rust it bled from.</summary>
    public static Rgba RustRun { get; } = Matte("#56301E");

    /// <summary>The road's oily dirt run down a flank from a crease, darker than the dust.</summary>
    public static Rgba Grime { get; } = Matte("#3A3028");

    // A burnt car's bare steel, gone pale where the paint burnt off it, and the paint that
    // survived low down, blistered to a dull slate.
    public static Rgba Steel { get; } = Matte("#9C968E");
    public static Rgba Scorched { get; } = Matte("#3C555C");
    public static Rgba Ash { get; } = Matte("#6A625C");
    public static Rgba Hollow { get; } = Matte("#0C0A0A");

    // The road's dirt thrown up by the wheels and the city's smoke settled on it since, dull
    // enough that a black car's sills and tail show their shape through it.
    public static Rgba Dust { get; } = Matte("#44423F");

    // Chrome throws back whatever light there is, so it keeps a little of its own.
    public static Rgba Chrome { get; } = Glowing("#868E9A", 0.08f);

    // Left burning by whoever fled, the lamps glow hot at the bulb and deeper at the lens's edge;
    // the sirens and the taxi's sign still burn.
    public static Rgba HeadBulb { get; } = Glowing("#FFF8E0", 1f);
    public static Rgba HeadLamp { get; } = Glowing("#E8DCB0", 0.55f);
    public static Rgba TailBulb { get; } = Glowing("#FF4A30", 1f);
    public static Rgba TailLamp { get; } = Glowing("#A0180F", 0.6f);

    // Burning at full, with a paler heart: at a little under, the bar's red and blue sank into
    // the dusk behind the walkers and read as two dim chips on the roof.
    public static Rgba SirenRed { get; } = Glowing("#FF3A30", 1f);
    public static Rgba SirenBlue { get; } = Glowing("#3A78FF", 1f);
    public static Rgba SirenRedHeart { get; } = Glowing("#FF8A78", 1f);
    public static Rgba SirenBlueHeart { get; } = Glowing("#9CC0FF", 1f);
    public static Rgba TaxiSign { get; } = Glowing("#FFF0C0", 0.5f);

    public static Rgba Paint(CarKind kind, int seed) =>
        kind switch
        {
            CarKind.Taxi => Matte("#E0A820"),
            CarKind.Police => Matte("#1C2026"),
            CarKind.Van => Matte("#5E6A74"),
            CarKind.Wreck => Soot,
            _ => seed % 2 == 0 ? Matte("#2F6E7A") : Matte("#8A2C26"),
        };

    public static Rgba Matte(string hex) => Rgba.Hex(hex) with { A = 0 };

    private static Rgba Glowing(string hex, float glow) =>
        Rgba.Hex(hex) with
        {
            A = (byte)MathF.Round(glow * 255f),
        };
}
