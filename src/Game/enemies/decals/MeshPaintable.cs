using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Renderers;

namespace _project.Enemies.Decals;

/// <summary>
/// Paint laid over a skinned mesh, one paint layer a renderer. Off it takes no paint at all; set to
/// activate on first use it costs nothing until the first decal lands.
/// </summary>
public sealed class MeshPaintable : Component
{
    public enum ActivationMode
    {
        OnStart,
        OnFirstUse,
    }

    private readonly List<PaintTexture> _paintTextures = [];

    public required IReadOnlyList<SkinnedMeshRenderer> Renderers { get; init; }

    public ActivationMode Activation { get; set; } = ActivationMode.OnStart;

    public bool IsActivated { get; private set; }

    public IReadOnlyList<PaintTexture> PaintTextures => _paintTextures;

    protected override void OnStart()
    {
        if (Activation == ActivationMode.OnStart)
            Activate();
    }

    public void Activate()
    {
        if (!IsActivated)
        {
            foreach (var renderer in Renderers)
                _paintTextures.Add(new PaintTexture(renderer));
            IsActivated = true;
        }
        foreach (var texture in _paintTextures)
            texture.Activate();
    }

    /// <summary>A round splat on whichever of the meshes lies under the point.</summary>
    public void Paint(System.Numerics.Vector3 worldPoint, float radius, Color color)
    {
        if (!Enabled)
            return;
        if (!IsActivated)
        {
            if (Activation != ActivationMode.OnFirstUse)
                return;
            Activate();
        }
        foreach (var texture in _paintTextures)
            texture.Paint(worldPoint, radius, color);
    }
}
