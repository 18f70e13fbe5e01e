using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Renderers;

namespace _project.Enemies.Decals;

/// <summary>
/// One renderer's paint. The splats live on the renderer in the bones' bind space, not in its
/// materials, so they stay put when the zombie's material copies are swapped and need no re-binding.
/// </summary>
public sealed class PaintTexture(SkinnedMeshRenderer renderer)
{
    public SkinnedMeshRenderer Renderer { get; } = renderer;

    public bool IsActive { get; private set; }

    public void Activate() => IsActive = true;

    public void Deactivate() => IsActive = false;

    public void Clear()
    {
        if (Renderer.IsAlive())
            Renderer.ClearPaint();
    }

    public void Paint(Vector3 worldPoint, float radius, Color color)
    {
        if (IsActive && Renderer.IsAlive() && Renderer.Enabled)
            Renderer.Paint(worldPoint, radius, color);
    }
}
