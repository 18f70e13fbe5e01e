using System.Numerics;

namespace Cordon.Engine.Particles;

/// <summary>A texture cut into <see cref="Columns"/> by <see cref="Rows"/> equal tiles, counted along rows from the top left.</summary>
public readonly record struct SpriteSheet(int Columns, int Rows)
{
    public static SpriteSheet Whole => new(1, 1);

    /// <summary>The tile's corners in texture space: left, top, right, bottom.</summary>
    public Vector4 Rect(int tile)
    {
        var columns = Math.Max(Columns, 1);
        var rows = Math.Max(Rows, 1);
        var x = tile % columns;
        var y = tile / columns % rows;
        return new Vector4(
            (float)x / columns,
            (float)y / rows,
            (float)(x + 1) / columns,
            (float)(y + 1) / rows
        );
    }
}

/// <summary>Tiles <see cref="First"/> to <see cref="First"/> + <see cref="Count"/> - 1 of a sheet.</summary>
public readonly record struct TileRange(int First, int Count = 1)
{
    public int Count { get; } = Math.Max(Count, 1);

    public static implicit operator TileRange(int tile) => new(tile);
}
