using _project.Damage;

namespace _project.Enemies.Companions;

/// <summary>The companion's health as her own container hands it out.</summary>
public sealed class NpcHealth(Health health)
{
    public Health Health { get; } = health;
}
