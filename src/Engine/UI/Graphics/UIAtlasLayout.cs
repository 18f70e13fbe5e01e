using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// Where the pictures of the shared UI atlas lie: the UI sheet in its top left corner, and beside it,
/// in the same band, every texture made with <see cref="UITexture.SharesAtlas"/> (icon sheets, the
/// menu backdrop), so panels, icons, backdrops and characters go to the GPU as one draw. Characters
/// take the rows below the band. Draw-list coordinates of the atlas are 0..1 of <see cref="Size"/>.
/// </summary>
/// <remarks>
/// Process-wide on purpose: the shared sheets are built once a process and are not reset with a host,
/// so neither are their places. A texture is placed the first time it is drawn; one that no longer
/// fits stays a texture of its own (a draw more, never a wrong picture).
/// </remarks>
public static class UIAtlasLayout
{
    public const int Size = 2048;

    /// <summary>Pixels kept around each picture; hosts fill them with the picture's own edge.</summary>
    public const int Padding = 2;

    private static readonly Lock gate = new();
    private static readonly List<UITexture> placed = [];
    private static int shelfX = -1;
    private static int shelfY;
    private static int shelfHeight;

    /// <summary>The height of the band of pictures; characters start below it.</summary>
    public static int BandHeight => UISprites.Sheet.Height;

    /// <summary>How many shared textures have a place (the UI sheet is not counted).</summary>
    public static int PlacedCount
    {
        get
        {
            lock (gate)
                return placed.Count;
        }
    }

    /// <summary>The <paramref name="index"/>th placed texture, in the order they were placed.</summary>
    public static UITexture Placed(int index)
    {
        lock (gate)
            return placed[index];
    }

    /// <summary>
    /// Whether triangles of <paramref name="texture"/> (null: the UI sheet) come from the atlas, and how
    /// its 0..1 coordinates map into the atlas's: <c>offset + uv * scale</c>.
    /// </summary>
    public static bool TryMap(UITexture? texture, out Vector2 offset, out Vector2 scale)
    {
        texture ??= UISprites.Sheet;
        if (texture == UISprites.Sheet)
        {
            offset = Vector2.Zero;
            scale = new Vector2(texture.Width, texture.Height) / Size;
            return true;
        }
        offset = scale = default;
        if (!texture.SharesAtlas || !TryPlace(texture))
            return false;
        var pixels = texture.AtlasPixels;
        offset = new Vector2(pixels.XMin, pixels.YMin) / Size;
        scale = new Vector2(pixels.Width, pixels.Height) / Size;
        return true;
    }

    private static bool TryPlace(UITexture texture)
    {
        if (texture.AtlasState != 0)
            return texture.AtlasState > 0;
        lock (gate)
        {
            if (texture.AtlasState != 0)
                return texture.AtlasState > 0;
            if (shelfX < 0)
                shelfX = UISprites.Sheet.Width + Padding;
            var width = texture.Width + Padding;
            var height = texture.Height + Padding;
            if (shelfX + width > Size)
            {
                shelfY += shelfHeight;
                shelfX = UISprites.Sheet.Width + Padding;
                shelfHeight = 0;
            }
            if (shelfX + width > Size || shelfY + height > BandHeight)
            {
                texture.AtlasState = -1;
                return false;
            }
            texture.AtlasPixels = new Rect(
                shelfX + Padding / 2,
                shelfY + Padding / 2,
                texture.Width,
                texture.Height
            );
            shelfX += width;
            shelfHeight = Math.Max(shelfHeight, height);
            placed.Add(texture);
            texture.AtlasState = 1;
            return true;
        }
    }
}
