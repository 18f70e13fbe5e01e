using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>How a zombie walks its route: the arrival radius and the stops at its points.</summary>
public sealed class DedidiFollowConfig : DataAsset
{
    /// <summary>Arrival radius around a route point, before the stuck factor widens it.</summary>
    public float PointRadius { get; init; } = 0.1f;

    public bool StopAtPoints { get; init; }

    /// <summary>Seconds standing before heading for the first point.</summary>
    public float FirstStopDuration { get; init; } = 1f;

    public float MinStopDuration { get; init; } = 3f;

    public float MaxStopDuration { get; init; } = 5f;

    public float GetRandomStopDuration() => Rng.Range(MinStopDuration, MaxStopDuration);
}
