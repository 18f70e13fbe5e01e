namespace Cordon.Content.Modelling;

/// <summary>An RGBA8 picture, rows from the top, four bytes a pixel.</summary>
public sealed record TextureData(int Width, int Height, byte[] Pixels)
{
    /// <summary>
    /// The texture drawn from this picture's own bytes: a picture kept for reading after (a sign
    /// atlas looked up for its slots) costs its memory once, not twice.
    /// </summary>
    public Engine.Rendering.Textures.Texture ToTexture(string name)
    {
        var texture = new Engine.Rendering.Textures.Texture(Width, Height, Pixels, name);
        texture.Apply();
        return texture;
    }

    public static TextureData Blank(int width, int height) =>
        new(width, height, new byte[width * height * 4]);

    public Rgba this[int x, int y]
    {
        get
        {
            var at = (y * Width + x) * 4;
            return new(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
        }
        set
        {
            var at = (y * Width + x) * 4;
            Pixels[at] = value.R;
            Pixels[at + 1] = value.G;
            Pixels[at + 2] = value.B;
            Pixels[at + 3] = value.A;
        }
    }
}
