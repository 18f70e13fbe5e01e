using System.Numerics;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Game.HpBars;

/// <summary>Something the HUD's health bar hangs over, and the changes it tells the bar of.</summary>
public interface IHpBarTarget
{
    event Action<bool>? VisibilityChanged;

    event Action<float>? CurrentHealthValueChanged;

    event Action? CurrentPositionChanged;

    event Action<Vector3>? CurrentScaleChanged;

    /// <summary>The target's "protect" presentation started or ended.</summary>
    event Action<bool>? ProtectAnimatorActiveStateChanged;

    Transform Transform { get; }

    float CurrentHealthValue { get; }

    float MaxHealthValue { get; }
}
