using _project.Damage;
using _project.Enemies.Parts;

namespace Cordon.Content.Characters;

/// <summary>How one kind's body takes hits beyond the common rules: its head, its gut, its gear.</summary>
public sealed record PartStyle
{
    /// <summary>Swap leaves a stump and tears the head off; Disable puts it out where it sits.</summary>
    public EPartDestroyType HeadDestroyType { get; init; } = EPartDestroyType.Swap;

    /// <summary>A trunk part with health of its own that the kind dies of when it bursts.</summary>
    public string? BurstingPart { get; init; }

    public DamageMultiplierData ChestMultiplier { get; init; } = new(0.9f, 1.1f);

    /// <summary>Gear that never comes off: it rides the zombie for its whole life.</summary>
    public bool StaticArmour { get; init; }
}
