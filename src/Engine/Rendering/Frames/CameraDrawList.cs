using Cordon.Engine.Rendering.Decals;

namespace Cordon.Engine.Rendering.Frames;

/// <summary>What one camera draws this frame, in drawing order. Reused frame after frame.</summary>
public sealed class CameraDrawList
{
    /// <summary>Near to far by where each ends, so hidden pixels are rejected before they are shaded.</summary>
    public List<DrawItem> Opaque { get; } = [];

    /// <summary>Far to near, so each mixes over what lies behind it.</summary>
    public List<DrawItem> Transparent { get; } = [];

    public List<Decal> Decals { get; } = [];

    /// <summary>Particles, trails and halos, far to near like <see cref="Transparent"/>, to be drawn in turn with it.</summary>
    public List<EffectItem> Effects { get; } = [];

    public int Triangles { get; private set; }

    /// <summary>Whether a window is drawn: windows go first among the opaque things.</summary>
    public bool HasWindow => Opaque.Count > 0 && Opaque[0].Material.Window;

    public void Clear()
    {
        Opaque.Clear();
        Transparent.Clear();
        Decals.Clear();
        Effects.Clear();
        Triangles = 0;
    }

    internal void Count(int triangles) => Triangles += triangles;
}
