using Cordon.Engine.Rendering.Features;

namespace _project.Game.PostEffects;

/// <summary>One switchable part of the renderer as the pipeline lists it: the kind of pass, its own name, its switch.</summary>
public sealed record PipelineFeature(string TypeName, string Name, RenderFeature Feature);
