namespace Cordon.Engine.UI.Immediate;

/// <summary>The developer GUI's look, in GUI units (before the global scale).</summary>
public sealed record ImmediateStyle
{
    public float FontSize { get; init; } = 15;
    public float LineHeight { get; init; } = 26;
    public float Padding { get; init; } = 6;
    public float Spacing { get; init; } = 4;
    public float ScrollBarWidth { get; init; } = 8;
    public Color Text { get; init; } = new(0.96f, 0.93f, 0.86f);
    public Color Box { get; init; } = new(0.055f, 0.07f, 0.125f, 0.86f);
    public Color Control { get; init; } = new(0.2f, 0.23f, 0.32f, 0.95f);
    public Color Hover { get; init; } = new(0.28f, 0.32f, 0.44f, 0.95f);
    public Color Pressed { get; init; } = new(0.13f, 0.15f, 0.22f, 0.95f);
    public Color Accent { get; init; } = new(1f, 0.71f, 0.18f);
    public Color AccentText { get; init; } = new(0.055f, 0.07f, 0.125f);

    /// <summary>How much of its colour a control keeps while the GUI is disabled.</summary>
    public float DisabledAlpha { get; init; } = 0.4f;

    public static ImmediateStyle Default { get; } = new();
}
