using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace Cordon.Content.Views;

/// <summary>Breathes its object's scale while it is shown: a finger's touch that invites one.</summary>
public sealed class Pulse : Component
{
    public float Scale { get; init; } = 1.25f;

    public float Duration { get; init; } = 0.6f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform
            .ScaleTo(new Vector3(Scale), Duration)
            .SetEase(Ease.InOutQuad)
            .SetLoops(-1, LoopMode.Yoyo)
            .SetTarget(this);
    }

    protected override void OnDisable() => Tweening.Kill(this);
}
