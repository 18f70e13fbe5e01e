/*
 * Holds the maximum that Health copies into its model on each reset.
 */
namespace _project.Damage;

public sealed record HealthConfig
{
    public float MaxAmount { get; init; } = 5f;
}
