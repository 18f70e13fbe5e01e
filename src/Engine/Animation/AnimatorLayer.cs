namespace Cordon.Engine.Animation;

public enum LayerBlending
{
    /// <summary>What the layer animates replaces the layers below, by the layer's weight.</summary>
    Override,

    /// <summary>The layer's offset from the rest pose is added on top, by the layer's weight.</summary>
    Additive,
}

/// <summary>A state machine of its own, blended over the layers before it.</summary>
public sealed class AnimatorLayer(string name)
{
    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States { get; init; } = [];

    /// <summary>Null starts in the first state.</summary>
    public string? DefaultState { get; init; }

    /// <summary>Transitions tried from whatever state plays, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> FromAnyState { get; init; } = [];

    /// <summary>The first layer always counts fully; the others start at this weight.</summary>
    public float Weight { get; init; } = 1f;

    public LayerBlending Blending { get; init; }

    /// <summary>Null lets the layer animate everything.</summary>
    public BoneMask? Mask { get; init; }

    public override string ToString() => Name;
}
