namespace Cordon.Content.Characters;

/// <summary>How a face is set: the jaw's drop, the brow's anger, how sunken the cheeks are.</summary>
public sealed record Face
{
    /// <summary>Radians the jaw hangs open at rest; the clips open it further.</summary>
    public float JawOpen { get; init; } = 0.22f;

    /// <summary>0 level, 1 a heavy brow slanting down to the nose.</summary>
    public float Anger { get; init; } = 0.8f;

    public float Hollowness { get; init; } = 0.7f;

    public float NoseSize { get; init; } = 1f;

    /// <summary>Softer brow and jaw, fuller lips.</summary>
    public bool Soft { get; init; }
}
