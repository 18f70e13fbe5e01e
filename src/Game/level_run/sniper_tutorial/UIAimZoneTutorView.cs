using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Game.SniperTutorial;

/// <summary>
/// The finger over the sniper's aiming area, that comes to beckon after a while without a touch
/// and goes at the next one. Its wait runs in real seconds, so the bullet cam does not stretch it.
/// </summary>
public sealed class UIAimZoneTutorView : Component
{
    public static class AnimationsKeys
    {
        public static readonly int Idle = Animator.Hash("Idle");
        public static readonly int Reset = Animator.Hash("Reset");
    }

    public float MaxInactiveTime { get; init; } = 5f;

    public required RectTransform Container { get; init; }

    public required RectTransform FingerContainer { get; init; }

    public required CanvasGroup FingerGroup { get; init; }

    public Animator? ContainerAnimator { get; init; }

    public bool IsAnimating => ContainerAnimator is { Enabled: true };

    public void ChangeState(bool isEnabled)
    {
        KillPending();
        if (ContainerAnimator is null)
            return;
        if (isEnabled)
            StartTutorAnim();
        else
            StopTutorAnim();
    }

    public void StartTutorAnim()
    {
        KillPending();
        Tweening
            .Delay(MaxInactiveTime, () => SetAnimatorEnabled(true))
            .SetClock(TweenClock.Real)
            .SetTarget(this);
    }

    public void StopTutorAnim()
    {
        KillPending();
        if (ContainerAnimator is not { Enabled: true } animator)
            return;
        animator.Play("Reset");
        // The reset pose shows for one tween update before the finger goes for good.
        Tweening.Delay(0f, ResetTutorAnimation).SetClock(TweenClock.Real).SetTarget(this);
    }

    public void SetAnimatorEnabled(bool isEnabled)
    {
        if (ContainerAnimator is not null)
            ContainerAnimator.Enabled = isEnabled;
    }

    public void ResetTutorAnimation()
    {
        SetAnimatorEnabled(false);
        Container.AnchoredPosition = Vector2.Zero;
        Container.LocalScale = Vector3.One;
        FingerContainer.AnchoredPosition = Vector2.Zero;
        FingerContainer.LocalScale = Vector3.One;
        FingerGroup.Alpha = 0f;
    }

    protected override void OnCreate() => ResetTutorAnimation();

    protected override void OnDisable() => KillPending();

    private void KillPending() => Tweening.Kill(this);
}
