using System.Numerics;
using System.Runtime.InteropServices;

namespace Cordon.Desktop.Rendering.Decals;

/// <summary>One corner of a batched decal, in the world, laid out as the world shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct DecalVertex(Vector3 position, Vector3 normal, Vector2 uv, Vector4 color)
{
    public const int PositionOffset = 0;
    public const int NormalOffset = 12;
    public const int UvOffset = 24;
    public const int ColorOffset = 32;

    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public Vector2 Uv = uv;
    public Vector4 Color = color;
}
