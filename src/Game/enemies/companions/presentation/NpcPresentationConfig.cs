using Cordon.Engine.Objects;

namespace _project.Enemies.Companions;

/// <summary>The timings of the camera's flight to the companion and back.</summary>
public sealed class NpcPresentationConfig : DataAsset
{
    /// <summary>Between holding the zombies and the flight out.</summary>
    public float StartDelay { get; init; } = 0.1f;

    /// <summary>Time spent at the viewpoint.</summary>
    public float PresentationPauseDuration { get; init; } = 1f;

    /// <summary>Each flight, out and back.</summary>
    public float PresentationMovementDuration { get; init; } = 1f;
}
