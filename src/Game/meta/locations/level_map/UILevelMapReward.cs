/*
 * Slides the reward marker to a new anchored position and can put it back where it stood at
 * creation. The tween is targeted at this component, so a new move or its destruction kills the
 * one before.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>The marker of a level that pays a reward, beside its point.</summary>
public sealed class UILevelMapReward : Component
{
    private Vector2 _initialPosition;

    public required RectTransform RectTransform { get; init; }

    public Vector2 LocalPosition => RectTransform.AnchoredPosition;

    protected override void OnCreate() => _initialPosition = RectTransform.AnchoredPosition;

    protected override void OnDestroy() => Tweening.Kill(this);

    public void SetActive(bool isActive) => Owner.SetActive(isActive);

    public void SetPosition(Vector2 position) => RectTransform.AnchoredPosition = position;

    public void ResetSetup() => RectTransform.AnchoredPosition = _initialPosition;

    public Tween GetTransformTween(Vector2 position, float duration)
    {
        // Ends an earlier move first, so that two tweens do not pull the marker to different
        // places.
        Tweening.Kill(this);
        return AnchorPositionTween(RectTransform, position, duration).SetTarget(this);
    }

    /// <summary>
    /// Sets no target itself: a caller must add one, as GetTransformTween does, for Tweening.Kill
    /// to find the tween.
    /// </summary>
    internal static ValueTween<Vector2> AnchorPositionTween(
        RectTransform rect,
        Vector2 position,
        float duration
    ) =>
        Tweening.To(
            () => rect.AnchoredPosition,
            p => rect.AnchoredPosition = p,
            position,
            duration
        );
}
