namespace Cordon.Desktop.Screen;

/// <summary>A rectangle in window pixels, from its top-left corner.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;
}
