using System.Numerics;
using System.Runtime.InteropServices;

namespace Cordon.Desktop.Rendering.Effects;

/// <summary>One corner of an effect quad, laid out as the effect shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct EffectVertex(Vector3 position, Vector2 uv, Vector4 color, float added)
{
    public const int PositionOffset = 0;
    public const int UvOffset = 12;
    public const int ColorOffset = 20;
    public const int AddedOffset = 36;

    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Vector4 Color = color;

    /// <summary>1 where the quad's light is added to what lies behind, 0 where it covers it.</summary>
    public float Added = added;
}
