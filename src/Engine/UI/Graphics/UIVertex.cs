using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>One corner of a UI triangle: screen position, texture coordinate and packed RGBA colour.</summary>
public record struct UIVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>
/// One character to draw: its pen point on the baseline, the font's em size and the text's axes in
/// screen units (rotation and scale), so the host can rasterise it at the size it lands on screen.
/// </summary>
public record struct UIGlyph(
    Font Font,
    int Codepoint,
    Vector2 Origin,
    Vector2 AxisX,
    Vector2 AxisY,
    float EmSize,
    uint Color
);
