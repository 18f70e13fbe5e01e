namespace Cordon.Engine.Rendering.Features;

/// <summary>A part of the drawing that the game can switch off by name (remote switches, quality).</summary>
public sealed class RenderFeature(string name, bool isActive = true)
{
    public string Name { get; } = name;

    public bool IsActive { get; set; } = isActive;

    public override string ToString() => $"{Name} ({(IsActive ? "on" : "off")})";
}
