using Cordon.Desktop.Rendering;
using Cordon.Engine.Loop;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Rendering;

/// <summary>One frame of a scene drawn into a square picture of its own, read back on the CPU.</summary>
internal static class SceneShot
{
    /// <summary>Draws the scene once into a picture <paramref name="size"/> pixels a side and reads it.</summary>
    public static T Read<T>(Runtime runtime, int size, Func<Image, T> read)
    {
        using var renderer = new SceneRenderer();
        var target = Raylib.LoadRenderTexture(size, size);
        try
        {
            renderer.Render(runtime, new PixelBox(0, 0, size, size), size, size, target.Id);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                return read(image);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The middle pixel of one frame of the scene.</summary>
    public static Color Middle(Runtime runtime, int size) =>
        Read(runtime, size, image => Raylib.GetImageColor(image, size / 2, size / 2));
}
