namespace Cordon.Content.Modelling;

/// <summary>A second version of a model's shape, baked as a blend shape the renderer can lean towards.</summary>
public sealed record BlendTarget(string Name, Shape Shape);
