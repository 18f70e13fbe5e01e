using Raylib_cs;

namespace Cordon.Desktop.Tests.Window;

/// <summary>A picture of a window, kept as a PNG beside the tests for a person to look at.</summary>
internal static class Screenshot
{
    public static string PathFor(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "window-shots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    /// <summary>Saves the RGBA pixels and returns how many colours they hold.</summary>
    public static unsafe int Save(string path, byte[] rgba, int width, int height)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.ExportImage(image, path);
        }
        var colours = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
            colours.Add(BitConverter.ToInt32(rgba, i));
        return colours.Count;
    }
}
