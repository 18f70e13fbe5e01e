using System.Numerics;
using Cordon.Engine.Objects;
using Tarvik.Extensions;

namespace _project.Game.HpBars;

/// <summary>Turns one target's notices into changes of its bar.</summary>
public sealed class UINpcHpBarPresenter
{
    private UIHpBarModel? _model;

    public IHpBarTarget? Target => _model?.Target;

    public UIHpBarView? View => _model?.View;

    /// <summary>
    /// A second setup takes over the bar. The previous target is unhooked first: left hooked, an
    /// earlier companion's late notices (her death's hide a second on) would drive the new one's bar.
    /// </summary>
    public void Setup(UIHpBarModel model)
    {
        Unhook();
        _model = model;
        var target = model.Target;
        target.VisibilityChanged += OnVisibilityChanged;
        target.CurrentHealthValueChanged += OnCurrentHealthValueChanged;
        target.CurrentPositionChanged += UpdatePosition;
        target.CurrentScaleChanged += OnCurrentScaleChanged;
        target.ProtectAnimatorActiveStateChanged += OnProtectAnimatorActiveStateChanged;
        HideTargetLabel();
    }

    public void Reset()
    {
        if (_model is not { } model)
            return;
        Unhook();
        if (model.View is { } view && view.IsAlive())
        {
            SetViewScale(view, Vector3.One);
            SetViewVisible(view, false);
            view.TargetLabelContainer.HideInstant();
        }
        // Kept, the model held the companion and the camera of the actor that met her, and with
        // them that actor and its last level, until another companion came.
        _model = null;
    }

    /// <summary>Pins the bar over its target on screen; with no game camera it stays put.</summary>
    public void UpdatePosition()
    {
        if (_model is not { Camera: { } camera } model || !model.View.IsAlive())
            return;
        var target = model.Target.Transform;
        if (!target.Owner.IsAlive())
            return;
        var screen = camera.WorldToScreenPoint(target.Position);
        var isOnScreen = screen.Z > camera.NearClipPlane;
        model.View.SetOnScreen(isOnScreen);
        if (!isOnScreen)
            return;
        var position = model.View.Transform.Position;
        model.View.SetPosition(new Vector3(screen.X, screen.Y, position.Z));
    }

    public void ShowTargetLabel() => _model?.View.TargetLabelContainer.Show();

    public void HideTargetLabel() => _model?.View.TargetLabelContainer.HideInstant();

    public static void SetViewVisible(UIHpBarView view, bool isVisible) =>
        view.SetVisible(isVisible);

    public static void SetViewScale(UIHpBarView view, Vector3 scale) => view.SetLocalScale(scale);

    private void Unhook()
    {
        if (_model is not { } model)
            return;
        var target = model.Target;
        target.VisibilityChanged -= OnVisibilityChanged;
        target.CurrentHealthValueChanged -= OnCurrentHealthValueChanged;
        target.CurrentPositionChanged -= UpdatePosition;
        target.CurrentScaleChanged -= OnCurrentScaleChanged;
        target.ProtectAnimatorActiveStateChanged -= OnProtectAnimatorActiveStateChanged;
    }

    private void OnVisibilityChanged(bool isVisible)
    {
        if (_model is { } model)
            SetViewVisible(model.View, isVisible);
    }

    private void OnCurrentHealthValueChanged(float value)
    {
        if (_model is not { } model)
            return;
        var max = model.Target.MaxHealthValue;
        var fill = max > 0f ? value / max : 0f;
        if (!FloatComparison.Approximately(fill, model.View.FillAmount))
            model.View.SetFillAmount(fill);
    }

    private void OnCurrentScaleChanged(Vector3 scale)
    {
        if (_model is { } model)
            SetViewScale(model.View, scale);
    }

    private void OnProtectAnimatorActiveStateChanged(bool isActive)
    {
        if (isActive)
            ShowTargetLabel();
        else
            _model?.View.TargetLabelContainer.Hide();
    }
}
