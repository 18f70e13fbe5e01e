using Cordon.Engine.Rendering;

namespace _project.Game.PostEffects;

/// <summary>
/// Finds the renderer's switchable parts by the kind of pass (any kind whose name contains the
/// key) and, where a kind has several, by name.
/// </summary>
public static class RenderPipelineUtils
{
    /// <summary>The renderer's passes in drawing order, as this game's pipeline names their kinds.</summary>
    public static IReadOnlyList<PipelineFeature> GetRendererDataList(RenderWorld? world = null)
    {
        var features = (world ?? RenderWorld.Current).Features;
        return
        [
            new("OutlineRendererFeature", features.Outline.Name, features.Outline),
            new(
                "EdgeSmoothingRendererFeature",
                features.EdgeSmoothing.Name,
                features.EdgeSmoothing
            ),
            new("DecalRendererFeature", features.Decals.Name, features.Decals),
            new("PaintRendererFeature", features.Paint.Name, features.Paint),
            new("AnalogGlitchFeature", features.Glitch.Name, features.Glitch),
            new("GrayscaleRendererFeature", features.Grayscale.Name, features.Grayscale),
            new("VignetteRendererFeature", features.Vignette.Name, features.Vignette),
            // The pass that draws the zombies' eyes, named as the switches look for it.
            new("RenderObjects", "EnemyEyeRenderObjects", features.Eyes),
        ];
    }

    public static PipelineFeature? GetRendererFeature(string typeName, RenderWorld? world = null)
    {
        foreach (var feature in GetRendererDataList(world))
        {
            if (feature.TypeName.Contains(typeName, StringComparison.Ordinal))
                return feature;
        }
        return null;
    }

    public static PipelineFeature? GetRendererFeature(
        string typeName,
        string featureName,
        RenderWorld? world = null
    )
    {
        foreach (var feature in GetRendererDataList(world))
        {
            if (
                feature.TypeName.Contains(typeName, StringComparison.Ordinal)
                && feature.Name == featureName
            )
                return feature;
        }
        return null;
    }

    public static bool IsRendererFeatureActive(
        string typeName,
        bool defaultValue,
        RenderWorld? world = null
    ) => GetRendererFeature(typeName, world)?.Feature.IsActive ?? defaultValue;

    /// <summary>Nothing happens when the pipeline has no such pass.</summary>
    public static void SetRendererFeatureActive(
        string typeName,
        bool active,
        RenderWorld? world = null
    )
    {
        if (GetRendererFeature(typeName, world) is { } found)
            found.Feature.IsActive = active;
    }

    public static void SetRendererFeatureActive(
        string typeName,
        string featureName,
        bool active,
        RenderWorld? world = null
    )
    {
        if (GetRendererFeature(typeName, featureName, world) is { } found)
            found.Feature.IsActive = active;
    }
}
