using Cordon.Engine.Rendering;

namespace _project.Enemies.Decals;

/// <summary>One splat of a decal painter; the seed of each paint varies its size by up to <paramref name="SizeJitter"/>.</summary>
public sealed record MeshDecal(float Radius, Color Color, float SizeJitter = 0f);
