using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Enemies.HudTargets;

/// <summary>A marker: an arrow whose local up points at its zombie, shown through its group's opacity.</summary>
public sealed class UIEnemyHudTargetView : Component
{
    public const float FADE_DURATION = 0.5f;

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
        Tweening.Kill(CanvasGroup);
        var target = isVisible ? 1f : 0f;
        if (isImmediate)
            CanvasGroup.Alpha = target;
        else
            CanvasGroup.FadeTo(target, FADE_DURATION);
    }

    public void ChangeParent(Transform parent) => Rect.SetParent(parent, false);

    public void GetWorldCorners(Span<Vector3> corners) => Rect.GetWorldCorners(corners);

    protected override void OnEnable()
    {
        ChangePosition(Vector3.Zero, true);
        Rect.Rotation = Quaternion.Identity;
    }

    protected override void OnDisable() => Tweening.Kill(CanvasGroup);
}
