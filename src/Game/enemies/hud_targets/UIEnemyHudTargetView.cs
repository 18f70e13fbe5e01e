using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Enemies.HudTargets;

/// <summary>A marker: an arrow whose local up points at its zombie, shown through its group's opacity.</summary>
public sealed class UIEnemyHudTargetView : Component
{
    public const float FADE_DURATION = 0.5f;

    private float fadeFrom;
    private float fadeTo;
    private float fadeElapsed = FADE_DURATION;

    public required RectTransform Rect { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public bool IsVisible => MathF.Abs(CanvasGroup.Alpha) > 1e-4f;

    public void ChangePosition(Vector3 position, bool ignoreZ)
    {
        if (ignoreZ)
            position.Z = Rect.Position.Z;
        Rect.SetWorldPosition(position);
    }

    public void ChangeRotation(Quaternion rotation) => Rect.Rotation = rotation;

    public void ChangeVisible(bool isVisible, bool isImmediate)
    {
        var target = isVisible ? 1f : 0f;
        if (isImmediate)
        {
            CanvasGroup.Alpha = target;
            fadeElapsed = FADE_DURATION;
            return;
        }
        fadeFrom = CanvasGroup.Alpha;
        fadeTo = target;
        fadeElapsed = 0f;
    }

    /// <summary>
    /// Steps a fade under way by game time. The markers' one walk a frame calls it, in place of a
    /// tween a show: under fire markers come and go every few frames, and each tween would be garbage.
    /// </summary>
    public void StepFade(float seconds)
    {
        if (fadeElapsed >= FADE_DURATION)
            return;
        fadeElapsed = MathF.Min(FADE_DURATION, fadeElapsed + seconds);
        var t = Eases.Evaluate(Ease.OutQuad, fadeElapsed / FADE_DURATION);
        CanvasGroup.Alpha = fadeFrom + (fadeTo - fadeFrom) * t;
    }

    public void ChangeParent(Transform parent) => Rect.SetParent(parent, false);

    public void GetWorldCorners(Span<Vector3> corners) => Rect.GetWorldCorners(corners);

    protected override void OnEnable()
    {
        ChangePosition(Vector3.Zero, true);
        Rect.Rotation = Quaternion.Identity;
    }

    // A view given back mid-fade comes out of the pool still.
    protected override void OnDisable() => fadeElapsed = FADE_DURATION;
}
