/*
 * Uploads a texture's pixels as RGBA8 and sets how GL samples them, all in the constructor. The
 * version is noted at upload, and GpuCache compares it with the texture's own to tell when this
 * copy is stale and must be disposed and replaced.
 */
using Cordon.Engine.Rendering.Textures;
using Raylib_cs;
using TextureFilter = Cordon.Engine.Rendering.Textures.TextureFilter;
using TextureWrap = Cordon.Engine.Rendering.Textures.TextureWrap;

namespace Cordon.Desktop.Rendering;

/// <summary>A code-made texture on the GPU, with mipmaps when it is filtered.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    public GpuTexture(Texture texture)
    {
        Version = texture.Version;
        fixed (byte* pixels = texture.Pixels)
            Id = Rlgl.LoadTexture(
                pixels,
                texture.Width,
                texture.Height,
                PixelFormat.UncompressedR8G8B8A8,
                1
            );
        var filtered = texture.Filter != TextureFilter.Point;
        if (filtered)
        {
            var levels = 0;
            // Both filtered modes below read from mip levels, so the chain must exist before the
            // texture is sampled.
            Rlgl.GenTextureMipmaps(
                Id,
                texture.Width,
                texture.Height,
                PixelFormat.UncompressedR8G8B8A8,
                &levels
            );
        }
        var wrap =
            texture.Wrap == TextureWrap.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        // Bilinear blends between two mip levels, Soft takes the nearest level only, and Point
        // reads the single uploaded level, so it needs no chain.
        Rlgl.TextureParameters(
            Id,
            Rlgl.TEXTURE_MIN_FILTER,
            texture.Filter switch
            {
                TextureFilter.Bilinear => Rlgl.TEXTURE_FILTER_MIP_LINEAR,
                TextureFilter.Soft => Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST,
                _ => Rlgl.TEXTURE_FILTER_NEAREST,
            }
        );
        // Magnifying never uses mip levels, so Bilinear and Soft come to the same here.
        Rlgl.TextureParameters(
            Id,
            Rlgl.TEXTURE_MAG_FILTER,
            filtered ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST
        );
    }

    public uint Id { get; }

    public int Version { get; }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
