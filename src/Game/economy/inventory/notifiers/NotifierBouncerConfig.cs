using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Economy.Inventory;

/// <summary>How a badge bounces: grows by a factor along a curve, rests, and again.</summary>
public sealed class NotifierBouncerConfig : DataAsset
{
    public override string Name => "NotifierBouncerConfig";

    public bool AutoStart { get; init; } = true;

    public float Interval { get; init; } = 1.5f;

    public float Duration { get; init; } = 2f;

    public float MaxSize { get; init; } = 1.5f;

    /// <summary>Read as the bounce's progress: a curve that rises and falls back makes a punch.</summary>
    public Curve? Ease { get; init; }
}
