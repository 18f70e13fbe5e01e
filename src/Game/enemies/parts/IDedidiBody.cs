using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Enemies.Parts;

using Damage = _project.Damage.Damage;

/// <summary>
/// What a zombie's parts, ragdoll and armour need of their zombie: its life events, the health it
/// loses through its parts, and the reactions a part's hit or loss asks of it.
/// </summary>
public interface IDedidiBody
{
    event Action? Reborn;

    event Action? Died;

    /// <summary>Its object was disabled, on its way back to the pool.</summary>
    event Action? Disabled;

    event Action<bool>? Activated;

    /// <summary>The entire health was lowered by a hit on a part.</summary>
    event Action<DedidiPart, Damage>? Damaged;

    bool IsActive { get; }

    bool IsDead { get; }

    float CurrentHealth { get; }

    Transform Root { get; }

    void ApplyDamage(DedidiPart part, Damage damage);

    /// <summary>A hit reaction on the side of <paramref name="hitPoint"/>.</summary>
    void Knock(Vector3 hitPoint, EPartType partType);

    /// <summary>A leg was lost: the zombie crawls from now on.</summary>
    void Fall(DedidiPart part);

    /// <summary>Shows or hides the whole-body mesh.</summary>
    void SetSkinState(bool isActive);
}
