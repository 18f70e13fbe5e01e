/*
 * Copies four remote switches onto the renderer's features in Initialize, through
 * RenderPipelineUtils. Nothing here listens for later changes, so a switch that changes afterwards
 * has no effect until Initialize runs again. A feature missing from the pipeline is skipped
 * silently.
 */
using Cordon.Engine.Injection;

namespace _project.Game.PostEffects;

/// <summary>Switches the optional rendering effects once, from the remote layer current when the scene starts.</summary>
public sealed class PostEffectsController(PostEffectsRemoteConfig remoteConfig) : IInitializable
{
    public static class EffectsKeys
    {
        public const string AnalogGlitchFeature = "AnalogGlitchFeature";
        public const string GrayscaleRendererFeature = "GrayscaleRendererFeature";
        public const string RenderObjects = "RenderObjects";
        public const string EnemyEyeRenderObjects = "EnemyEyeRenderObjects";
        public const string DecalRendererFeature = "DecalRendererFeature";
    }

    public void Initialize()
    {
        RenderPipelineUtils.SetRendererFeatureActive(
            EffectsKeys.AnalogGlitchFeature,
            remoteConfig.IsGlitchesActive
        );
        RenderPipelineUtils.SetRendererFeatureActive(
            EffectsKeys.GrayscaleRendererFeature,
            remoteConfig.IsGrayscaleActive
        );
        // Uses the overload with a feature name: the kind alone would pick the first RenderObjects
        // pass, whichever it was, if the pipeline listed more than one.
        RenderPipelineUtils.SetRendererFeatureActive(
            EffectsKeys.RenderObjects,
            EffectsKeys.EnemyEyeRenderObjects,
            remoteConfig.IsRedEyesActive
        );
        RenderPipelineUtils.SetRendererFeatureActive(
            EffectsKeys.DecalRendererFeature,
            remoteConfig.IsDecalsActive
        );
    }
}
