using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>A step of the type scale: size on the 1080-unit screen, weight, colour, and capitals or not.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color, bool Upper = false)
{
    public TextStyle In(Color color) => this with { Color = color };
}

/// <summary>The type scale on Inter. Titles and buttons shout in bold capitals; reading text is regular.</summary>
public static class TypeScale
{
    public static readonly TextStyle Display = new(96, FontWeight.Bold, Palette.Cream, Upper: true);
    public static readonly TextStyle Title = new(54, FontWeight.Bold, Palette.Cream);
    public static readonly TextStyle Heading = new(36, FontWeight.Bold, Palette.Cream);
    public static readonly TextStyle Body = new(
        28,
        FontWeight.Regular,
        Palette.Cream.WithAlpha(0.86f)
    );
    public static readonly TextStyle Label = new(26, FontWeight.SemiBold, Palette.Cream);
    public static readonly TextStyle Button = new(32, FontWeight.Bold, Palette.Ink, Upper: true);
    public static readonly TextStyle Kicker = new(22, FontWeight.Bold, Palette.Amber, Upper: true);
    public static readonly TextStyle Caption = new(21, FontWeight.SemiBold, Palette.Muted);
    public static readonly TextStyle Number = new(40, FontWeight.Bold, Palette.Cream);

    public static IReadOnlyList<(string Name, TextStyle Style)> Scale { get; } =
    [
        ("Display", Display),
        ("Title", Title),
        ("Heading", Heading),
        ("Body", Body),
        ("Label", Label),
        ("Kicker", Kicker),
        ("Caption", Caption),
    ];
}
