using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Enemies.HudTargets;

/// <summary>Where enemy markers show on the HUD, and what they look like.</summary>
public sealed class EnemiesHudsTargetsConfig : DataAsset
{
    public override string Name => "EnemiesHudsTargetsConfig";

    /// <summary>Inset of the inner area, where no marker shows, from the left, bottom, right and top edges, in marker sizes.</summary>
    public Vector4 VisibleArea { get; init; } = new(0f, 0f, 1f, 1f);

    /// <summary>Added to the zombie's position before it is projected.</summary>
    public Vector3 WorldOffset { get; init; }

    /// <summary>Added to the projected screen point.</summary>
    public Vector3 UIOffset { get; init; }

    /// <summary>Inset of the area markers are clamped into, as <see cref="VisibleArea"/>.</summary>
    public Vector4 UIAreaOffset { get; init; } = new(0f, 0f, 1f, 1f);

    /// <summary>The markers' circle, as a share of the smaller of the container centre's coordinates.</summary>
    public float MaxDistanceFromCenter { get; init; }

    /// <summary>Its root holds a <see cref="UIEnemyHudTargetView"/>.</summary>
    public required Template HudTargetViewTemplate { get; init; }
}
