using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;

namespace Tarvik.Lifecycle;

/// <summary>
/// Repeats the renderer's texture by <see cref="Tiling"/> through its own property block, so
/// renderers that share one material keep their own tiling and the material itself never changes.
/// Set each time it is enabled; disabling leaves the tiling in place.
/// </summary>
public sealed class RendererMaterialRuntimeTiler : Component
{
    private Renderer? _renderer;
    private PropertyBlock? _materialPropertyBlock;

    // Our shaders name their values by text, so the name is its own identifier.
    private string? _tilingPropertyId;

    public string TilingPropertyName { get; init; } = ShaderProperties.Tiling;

    public Vector2 Tiling { get; init; } = Vector2.One;

    protected override void OnCreate() => _renderer = Owner.GetComponent<Renderer>();

    protected override void OnEnable()
    {
        if (!_renderer.IsAlive())
            return;
        _tilingPropertyId = TilingPropertyName;
        _materialPropertyBlock = new PropertyBlock();
        _materialPropertyBlock.CopyFrom(_renderer.PropertyBlock);
        try
        {
            _materialPropertyBlock.SetVector(
                _tilingPropertyId,
                new Vector4(Tiling.X, Tiling.Y, 0f, 0f)
            );
        }
        catch (ArgumentException exception)
        {
            Log.Warning($"RendererMaterialRuntimeTiler->OnEnable: {exception.Message}");
            return;
        }
        _renderer.PropertyBlock = _materialPropertyBlock;
    }
}
