using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace Tarvik.Lifecycle;

/// <summary>
/// Gives a template's renderers back the light-map places they had when the scene was baked; a
/// clone made at run time otherwise forgets them. Applied at creation and again on <see cref="Init"/>.
/// </summary>
public sealed class TemplateLightmapApplicator : Component
{
    private readonly RendererInfo[] _rendererInfo = [];

    public RendererInfo[] RendererInfo
    {
        get => _rendererInfo;
        init => _rendererInfo = value ?? [];
    }

    public void Init() => Apply();

    protected override void OnCreate() => Apply();

    private void Apply()
    {
        foreach (var info in _rendererInfo)
            ApplyRendererInfo(info);
    }

    private static void ApplyRendererInfo(RendererInfo info)
    {
        // One lost renderer must not leave the rest of the template unlit.
        if (!info.renderer.IsAlive())
        {
            Log.Warning("TemplateLightmapApplicator->ApplyRendererInfo->renderer = 'null'");
            return;
        }
        info.renderer.LightmapIndex = info.lightmapIndex;
        info.renderer.LightmapScaleOffset = info.lightmapOffsetScale;
    }
}
