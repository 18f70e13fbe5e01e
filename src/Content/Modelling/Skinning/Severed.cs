namespace Cordon.Content.Modelling;

/// <summary>A model cut at a bone: what stays on the body and the limb that flies off, both capped.</summary>
public sealed record Severed(MeshData Body, MeshData Limb);
