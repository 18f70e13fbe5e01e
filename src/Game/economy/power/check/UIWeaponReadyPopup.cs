/*
 * Shows the current and required power with a play button and, where the data allows it, a close
 * button. Show stores the two callbacks, fills the view and then opens the enclosing UIPopup. A
 * press runs its callback and asks the popup to hide; when the hide starts, OnHideStarted drops
 * both callbacks, disables the buttons and raises HideStarted, by which
 * WeaponPowerPopupsController learns that it may open another.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Economy.Power;

/// <summary>The gun now matches the level: play at once.</summary>
public sealed class UIWeaponReadyPopup : Component
{
    public const string PopupName = nameof(UIWeaponReadyPopup);

    private UIPopup? _uiPopup;
    private Action? _playCallback;
    private Action? _closeCallback;

    public event Action? HideStarted;

    public required Button PlayButton { get; init; }

    public required Text CurrentPowerValue { get; init; }

    public required Text RequiredPowerValue { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>
    /// Found on first use and kept. OnDestroy reads the field instead, so tearing down a popup that
    /// never looked up its parent neither searches nor throws.
    /// </summary>
    private UIPopup Popup =>
        _uiPopup ??=
            GetComponentInParent<UIPopup>(includeInactive: true)
            ?? throw new InvalidOperationException(
                "UIWeaponReadyPopup->Popup: the popup lies outside a popup"
            );

    public void Show(WeaponPowerPopupData data, Action? playCallback, Action? closeCallback)
    {
        _playCallback = playCallback;
        _closeCallback = closeCallback;
        CurrentPowerValue.Value = data.CurrentPower.ToString(Localizer.Current.Numbers);
        RequiredPowerValue.Value = data.RequiredPower.ToString(Localizer.Current.Numbers);
        CloseButton.Owner.SetActive(data.CanClose);
        SetButtonsEnabled(true);
        // Back takes the close button's path, and nothing where a lesson leaves only play.
        Popup.View.Back = data.CanClose ? OnCloseClicked : null;
        Popup.View.BlocksBack = !data.CanClose;
        Popup.Show();
    }

    public void Hide() => Popup.Hide();

    protected override void OnCreate()
    {
        PlayButton.Clicked += OnPlayClicked;
        CloseButton.Clicked += OnCloseClicked;
    }

    protected override void OnStart() => Popup.View.HideStarted += OnHideStarted;

    protected override void OnDestroy()
    {
        if (PlayButton != null)
            PlayButton.Clicked -= OnPlayClicked;
        if (CloseButton != null)
            CloseButton.Clicked -= OnCloseClicked;
        if (_uiPopup != null)
            _uiPopup.View.HideStarted -= OnHideStarted;
    }

    private void SetButtonsEnabled(bool enabled)
    {
        PlayButton.Interactable = enabled;
        CloseButton.Interactable = enabled;
    }

    /// <summary>
    /// The callback runs before Hide, because the start of the hide clears it through
    /// OnHideStarted.
    /// </summary>
    private void OnPlayClicked()
    {
        _playCallback?.Invoke();
        Hide();
    }

    private void OnCloseClicked()
    {
        _closeCallback?.Invoke();
        Hide();
    }

    /// <summary>
    /// With the callbacks gone and the buttons off, a press during the hide cannot start play a
    /// second time; Show sets both up again.
    /// </summary>
    private void OnHideStarted()
    {
        _playCallback = null;
        _closeCallback = null;
        SetButtonsEnabled(false);
        HideStarted?.Invoke();
    }
}
