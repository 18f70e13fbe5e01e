using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Game.HpBars;

/// <summary>The companion's bar: a fill from 0 to 1 in an opacity group, with its protect label.</summary>
public sealed class UIHpBarView : Component
{
    private bool _isOnScreen = true;

    public required Image FillImage { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>What goes off while the target stands behind the camera.</summary>
    public required SceneObject Content { get; init; }

    public Canvas? Canvas { get; init; }

    public required UITargetLabelContainer TargetLabelContainer { get; init; }

    public RectTransform Rect => (RectTransform)Transform;

    public float FillAmount => FillImage.FillAmount;

    public float Alpha => CanvasGroup.Alpha;

    public bool IsOnScreen => _isOnScreen;

    public void SetVisible(bool isVisible) => SetAlpha(isVisible ? 1f : 0f, 0f);

    public void SetAlpha(float alpha, float duration)
    {
        Tweening.KillById(CanvasGroup);
        if (duration > 0f)
            CanvasGroup.FadeTo(alpha, duration).SetId(CanvasGroup).SetTarget(this);
        else
            CanvasGroup.Alpha = alpha;
    }

    public void SetLocalScale(Vector3 scale) => Transform.LocalScale = scale;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void SetValue(float value) => SetFillAmount(value);

    public void SetFillAmount(float value) => FillImage.FillAmount = value;

    public void SetEnabled(bool isEnabled)
    {
        if (Canvas is not null)
            Canvas.Enabled = isEnabled;
    }

    /// <summary>A point behind the camera projects to the mirrored side of the screen, so the bar goes off there.</summary>
    public void SetOnScreen(bool isOnScreen)
    {
        if (isOnScreen == _isOnScreen)
            return;
        _isOnScreen = isOnScreen;
        Content.SetActive(isOnScreen);
    }

    protected override void OnDisable() => Tweening.Kill(this);
}
