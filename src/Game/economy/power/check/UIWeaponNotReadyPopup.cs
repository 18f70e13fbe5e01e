using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Economy.Power;

/// <summary>
/// A gun too weak for the next level: the two powers, a way into the inventory that the derived
/// popup names, and perhaps a play-anyway button.
/// </summary>
public abstract class UIWeaponNotReadyPopup : Component
{
    private UIPopup? _uiPopup;
    private bool _isListening;
    private Action? _closeCallback;
    private Action? _playAnywayCallback;
    private Action? _actionCallback;

    public event Action? ShowStarted;

    public event Action? HideStarted;

    public required SceneObject PlayAnywayButtonsContainer { get; init; }

    public required Button PlayAnywayActiveButton { get; init; }

    /// <summary>The look of a play-anyway that is not open yet; it does nothing.</summary>
    public required SceneObject PlayAnywayInactiveButton { get; init; }

    public required Text CurrentPowerValue { get; init; }

    public required Text RequiredPowerValue { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>The way into the inventory: choose a gun, or upgrade this one.</summary>
    public required Button ActionButton { get; init; }

    private UIPopup Popup =>
        _uiPopup ??=
            GetComponentInParent<UIPopup>(includeInactive: true)
            ?? throw new InvalidOperationException(
                "UIWeaponNotReadyPopup->Popup: the popup lies outside a popup"
            );

    public void Show(
        WeaponPowerPopupData data,
        Action? playAnywayCallback,
        Action? closeCallback,
        Action? actionCallback
    )
    {
        _closeCallback = closeCallback;
        _playAnywayCallback = playAnywayCallback;
        _actionCallback = actionCallback;
        CurrentPowerValue.Value = data.CurrentPower.ToString(Localizer.Current.Numbers);
        RequiredPowerValue.Value = data.RequiredPower.ToString(Localizer.Current.Numbers);
        PlayAnywayButtonsContainer.SetActive(data.IsPlayAnywayEnabled);
        PlayAnywayActiveButton.Owner.SetActive(data.IsPlayAnywayActive);
        PlayAnywayInactiveButton.SetActive(!data.IsPlayAnywayActive);
        SetButtonsEnabled(true);
        ListenToView();
        // Back is the close button, so the check hears of it as of a close.
        Popup.View.Back = OnCloseClicked;
        Popup.Show();
    }

    public void Hide() => Popup.Hide();

    protected virtual void SetButtonsEnabled(bool enabled)
    {
        CloseButton.Interactable = enabled;
        PlayAnywayActiveButton.Interactable = enabled;
        ActionButton.Interactable = enabled;
    }

    protected override void OnCreate()
    {
        ActionButton.Clicked += OnActionClicked;
        CloseButton.Clicked += OnCloseClicked;
        PlayAnywayActiveButton.Clicked += OnPlayAnywayClicked;
    }

    protected override void OnStart() => ListenToView();

    // The popup is shown in the frame it is made, before its first start: listening from the start
    // alone missed that show, and with it the hints that wait for it.
    private void ListenToView()
    {
        if (_isListening)
            return;
        Popup.View.ShowStarted += OnShowStarted;
        Popup.View.HideStarted += OnHideStarted;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (ActionButton != null)
            ActionButton.Clicked -= OnActionClicked;
        if (CloseButton != null)
            CloseButton.Clicked -= OnCloseClicked;
        if (PlayAnywayActiveButton != null)
            PlayAnywayActiveButton.Clicked -= OnPlayAnywayClicked;
        if (_uiPopup != null)
        {
            _uiPopup.View.ShowStarted -= OnShowStarted;
            _uiPopup.View.HideStarted -= OnHideStarted;
        }
    }

    private void OnActionClicked() => CallThenHide(_actionCallback);

    private void OnCloseClicked() => CallThenHide(_closeCallback);

    private void OnPlayAnywayClicked() => CallThenHide(_playAnywayCallback);

    private void CallThenHide(Action? callback)
    {
        callback?.Invoke();
        Hide();
    }

    private void OnShowStarted() => ShowStarted?.Invoke();

    private void OnHideStarted()
    {
        _closeCallback = null;
        _playAnywayCallback = null;
        _actionCallback = null;
        SetButtonsEnabled(false);
        HideStarted?.Invoke();
    }
}
