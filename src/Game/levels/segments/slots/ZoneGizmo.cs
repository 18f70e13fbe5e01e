using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;

namespace _project.Levels.Segments;

/// <summary>
/// A small area around its object: where a follow point scatters its zombies and a spawn area
/// drops new ones. Both sizes come in by a tenth so a point drawn at the edge stays inside.
/// </summary>
public sealed class ZoneGizmo : Component
{
    private const float Inset = 0.1f;

    public enum ZoneType
    {
        Sphere = 0,
        Cube = 1,
    }

    private Color _color = new(1f, 1f, 1f);

    public Color Color
    {
        get => _color;
        init => _color = value;
    }

    public ZoneType Type { get; init; }

    public float AuthoredRadius { get; init; } = 1f;

    public Vector3 AuthoredSize { get; init; } = Vector3.One;

    /// <summary>Whether the level's debug drawing shows the zone.</summary>
    public bool IsDrawing { get; init; } = true;

    public float Radius => (Type == ZoneType.Sphere ? AuthoredRadius : AuthoredSize.X) - Inset;

    public Vector3 Size =>
        Type == ZoneType.Cube
            ? AuthoredSize - new Vector3(Inset)
            : new Vector3(AuthoredRadius - Inset);

    /// <summary>The alpha stays, so a faded zone stays faded in its new colour.</summary>
    public void SetColor(Color color) => _color = color with { A = _color.A };
}
