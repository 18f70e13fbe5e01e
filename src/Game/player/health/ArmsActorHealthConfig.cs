namespace _project.Player.HealthRules;

public sealed record ArmsActorHealthConfig
{
    /// <summary>Health points regained per second while the run is active.</summary>
    public float RestoreRate { get; init; } = 0.2f;
}
