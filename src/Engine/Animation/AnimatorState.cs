namespace Cordon.Engine.Animation;

/// <summary>A clip played at a speed, and the ways out of it. A state without a clip holds the rest pose.</summary>
public sealed class AnimatorState(string name)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; init; }

    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter that multiplies the speed ("FireSpeedMult").</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Null takes the clip's own looping.</summary>
    public bool? Loop { get; init; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; init; } = [];

    public override string ToString() => Name;
}
