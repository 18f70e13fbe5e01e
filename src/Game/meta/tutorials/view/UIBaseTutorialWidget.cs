using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>One highlight animation of an element animator: the frame or the finger.</summary>
public abstract class UIBaseTutorialWidget : Component
{
    public required ETutorialAnimationId AnimationId { get; init; }

    public abstract void StartAnimation();

    public abstract void StopAnimation();

    public virtual void Activate(HighlightData data) => StartAnimation();

    public void Deactivate() => StopAnimation();

    protected override void OnDisable() => StopAnimation();
}
