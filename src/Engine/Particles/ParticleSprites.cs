using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Engine.Particles;

/// <summary>The sprites effects are drawn with when they name none of their own.</summary>
public static class ParticleSprites
{
    private const int Size = 64;

    private static readonly Lazy<Texture> SoftRoundTexture = new(MakeSoftRound);

    /// <summary>
    /// A white disc whose alpha falls smoothly from the middle to nothing at the rim: smoke puffs,
    /// sparks and glows all read as round, and no edge ever shows as a square.
    /// </summary>
    public static Texture SoftRound => SoftRoundTexture.Value;

    private static Texture MakeSoftRound()
    {
        var texture = new Texture(Size, Size, "Soft round") { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Texel centres, so the disc is symmetric and the outermost ring is already clear.
            var dx = (x + 0.5f) / Size * 2f - 1f;
            var dy = (y + 0.5f) / Size * 2f - 1f;
            var fall = Math.Clamp(1f - (dx * dx + dy * dy), 0f, 1f);
            texture.SetPixel(x, y, Color.White.WithAlpha(fall * fall));
        }
        texture.Apply();
        return texture;
    }
}
