/*
 * Fills one of two reward layouts and animates it in. Show resets the popup, picks the layout and
 * shrinks its icon to nothing before opening the view; the view's ShowStarted then runs one
 * sequence that grows the icon, waits, fades the close button in and enables it. Hiding finishes
 * that sequence early and locks the button again. The icon's container and full size pass from
 * Show to the sequence through two fields.
 */
using System.Globalization;
using System.Numerics;
using _project.Economy.Money;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.UI.Popups;

/// <summary>
/// Presents a reward just granted: the soft amount with its icon, or the removal of ads. The close
/// button fades in only once the icon has grown, so the reward is seen before it can be dismissed.
/// </summary>
public sealed class UIRewardPopup : Component
{
    public const string PopupName = nameof(UIRewardPopup);

    private Vector2 _initialIconContainerSize;
    private RectTransform? _targetIconContainer;

    /// <summary>The popup's view, handed to the content as it is built.</summary>
    public required UIView View { get; init; }

    public UIMoneyPanel? MoneyPanel { get; init; }

    public required CanvasGroup CloseButtonCanvasGroup { get; init; }

    public required Button CloseButton { get; init; }

    public float CloseButtonFadeDelay { get; init; } = 0.3f;

    public float CloseButtonFadeDuration { get; init; } = 0.3f;

    public required SceneObject NoAdsContainer { get; init; }

    public required RectTransform NoAdsIconContainer { get; init; }

    public required SceneObject SoftContainer { get; init; }

    public required Text SoftAmountText { get; init; }

    public string SoftAmountFormat { get; init; } = "+{0:N0}";

    public required RectTransform SoftIconContainer { get; init; }

    public required Image SoftIcon { get; init; }

    public float IconSizeAnimationDuration { get; init; } = 0.3f;

    public event Action? HideStarted;

    public void Show(RewardPopupData data)
    {
        CloseButtonCanvasGroup.Alpha = 0;
        CloseButton.Interactable = false;
        NoAdsContainer.SetActive(false);
        SoftContainer.SetActive(false);
        // Without this, a reward type with no case below would animate the icon container of an
        // earlier Show.
        _targetIconContainer = null;
        switch (data.RewardType)
        {
            case ERewardPopupType.SOFT:
                SoftContainer.SetActive(true);
                // With no icon given, the sprite already on the image stays.
                if (data.Icon is { } icon)
                    SoftIcon.Sprite = icon;
                // The localizer's number format sets the separators, so 1500 reads "+1,500" in
                // English; N0 rounds fractions away.
                SoftAmountText.Value = string.Format(
                    Localizer.Current.Numbers,
                    SoftAmountFormat,
                    data.SoftAmount
                );
                Target(SoftIconContainer);
                break;
            case ERewardPopupType.NO_ADS:
                NoAdsContainer.SetActive(true);
                Target(NoAdsIconContainer);
                break;
        }
        View.Show();
    }

    public void Hide() => View.Hide();

    public void SetCloseButtonEnabled(bool enabled) => CloseButton.Interactable = enabled;

    public void SetupShowMoneyPanel() => MoneyPanel?.SetupOnShow();

    public void SetupHideMoneyPanel() => MoneyPanel?.SetupOnHide();

    protected override void OnCreate()
    {
        CloseButton.Clicked += Hide;
        View.ShowStarted += OnShowStarted;
        View.HideStarted += OnHideStarted;
    }

    protected override void OnDestroy()
    {
        if (CloseButton != null)
            CloseButton.Clicked -= Hide;
        if (View != null)
        {
            View.ShowStarted -= OnShowStarted;
            View.HideStarted -= OnHideStarted;
        }
        Tweening.Kill(this);
    }

    private void Target(RectTransform container)
    {
        // Read before zeroing, as this is the only record of the size the icon must grow back to.
        _initialIconContainerSize = container.SizeDelta;
        container.SizeDelta = Vector2.Zero;
        _targetIconContainer = container;
    }

    private void OnShowStarted()
    {
        var sequence = Tweening.Sequence();
        if (_targetIconContainer is { } icon)
        {
            // Copied to a local, so the tween's end size doesn't depend on the field.
            var size = _initialIconContainerSize;
            sequence.Append(
                Tweening.Value(
                    Vector3.Zero,
                    new Vector3(size, 0),
                    IconSizeAnimationDuration,
                    v => icon.SizeDelta = new Vector2(v.X, v.Y)
                )
            );
        }
        // With the default times the button becomes clickable 0.3 + 0.3 + 0.3 = 0.9 seconds after
        // the show starts, or 0.6 when there is no icon to grow.
        sequence
            .AppendInterval(CloseButtonFadeDelay)
            .Append(CloseButtonCanvasGroup.FadeTo(1, CloseButtonFadeDuration))
            .AppendCallback(() => SetCloseButtonEnabled(true))
            // The popup halts nothing beneath it, yet a paused game must not freeze its close button.
            .SetClock(TweenClock.Real)
            .SetTarget(this);
        SetupShowMoneyPanel();
    }

    private void OnHideStarted()
    {
        // Raised first, so listeners run before the money panel is set up for hiding.
        HideStarted?.Invoke();
        // Completing, not just stopping, leaves the icon at full size, which the next Target call
        // would record as its goal.
        Tweening.Kill(this, complete: true);
        // Must follow the kill, since completing the sequence can run its last callback, which
        // enables the button.
        SetCloseButtonEnabled(false);
        SetupHideMoneyPanel();
    }
}
