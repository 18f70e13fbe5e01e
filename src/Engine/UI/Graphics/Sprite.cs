using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// A part of a texture, in pixels from the texture's top left, with the borders (left, bottom, right,
/// top, in pixels) that stay unstretched when it is drawn sliced.
/// </summary>
public sealed record Sprite(
    string Name,
    UITexture Texture,
    Rect PixelRect,
    Vector4 Border = default
)
{
    public float Width => PixelRect.Width;
    public float Height => PixelRect.Height;
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The texture coordinates (0..1, v down) of a point given in 0..1 of the sprite, y up.</summary>
    public Vector2 Uv(Vector2 normalised) =>
        new(
            (PixelRect.XMin + PixelRect.Width * normalised.X) / Texture.Width,
            (PixelRect.YMin + PixelRect.Height * (1 - normalised.Y)) / Texture.Height
        );
}
