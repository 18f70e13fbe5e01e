namespace Cordon.Engine.Rendering.Cameras;

/// <summary>A part of the screen in 0..1 of its width and height, from the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0, 0, 1, 1);
}
