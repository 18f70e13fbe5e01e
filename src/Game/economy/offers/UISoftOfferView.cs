/*
 * Offers a multiple of the current level's win reward in soft currency for a rewarded ad. Each
 * show works out the amount and writes it on the label; a click locks the ad button and asks for
 * the ad, and a successful answer pays, sends two analytics events and starts a timed close.
 * Closing only raises Closed and calls Back, so hiding the view is up to those. Construct must
 * come before the first show, or the amount is 0.
 */
using System.Collections;
using System.Globalization;
using _project.Analytics;
using _project.Levels.Power;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.Advertisement;
using Tarvik.Currency;

namespace _project.Offers;

/// <summary>
/// Extra cash for a rewarded ad, tied to the current level's win reward: pays, reports, lets the
/// money counter catch up and closes.
/// </summary>
public sealed class UISoftOfferView : Component
{
    public static class CurrenciesKeys
    {
        public const string SOFT = "Soft";
        public const string ADS_REWARDED = "ads_r";
        public const string PLACEMENT = "offer_view";
    }

    public static class AdsKeys
    {
        public const string GET_EXTRA = "extra_currency";
        public const string PLACEMENT = "offer_view";
    }

    public static class AnalyticsKeys
    {
        public const string EXTRA_CURRENCY = "extra_currency";
        public const string PLACEMENT = "offer_view";
        public const int AD_COST = 1;
    }

    private Advertisement? _advertisement;
    private CurrencyController? _soft;
    private LevelRewardCalculateService? _rewards;
    /// <summary>
    /// Set while the timed close waits; null means there is nothing to stop.
    /// </summary>
    private Routine? _closeRoutine;
    /// <summary>
    /// Fixed at show time, so the sum paid is the one on the label even if the level's reward
    /// changes during the ad.
    /// </summary>
    private int _currentReward;

    public event Action? Closed;

    public required UIView View { get; init; }

    public IReadOnlyList<Button> CloseButtons { get; init; } = [];

    public required Button AdButton { get; init; }

    public required Text RewardText { get; init; }

    /// <summary>
    /// Groups thousands, so 12500 reads 12,500 in an English culture; 0 gives an empty text.
    /// </summary>
    public string Format { get; init; } = "{0:#,#}";

    public float RewardLevelMoneyMultiplier { get; init; } = 2.5f;

    /// <summary>The time the money counter takes to catch up before the view closes.</summary>
    public float MoneyUpdateDuration { get; init; } = 1.2f;

    /// <summary>Where the view goes back to when it closes.</summary>
    public Action? Back { get; set; }

    public int CurrentReward => _currentReward;

    public void Construct(
        Advertisement advertisement,
        CurrenciesController currencies,
        LevelRewardCalculateService rewards
    )
    {
        _advertisement = advertisement;
        _soft = currencies.GetCurrency(CurrenciesKeys.SOFT, true);
        _rewards = rewards;
    }

    public void CloseView()
    {
        Closed?.Invoke();
        Back?.Invoke();
    }

    protected override void OnCreate()
    {
        foreach (var button in CloseButtons)
            button.Clicked += CloseView;
        AdButton.Clicked += OnAdClicked;
        View.ShowStarted += OnShowStarted;
        View.Hidden += OnHidden;
    }

    protected override void OnDestroy()
    {
        foreach (var button in CloseButtons)
        {
            if (button != null)
                button.Clicked -= CloseView;
        }
        if (AdButton != null)
            AdButton.Clicked -= OnAdClicked;
        if (View != null)
        {
            View.ShowStarted -= OnShowStarted;
            View.Hidden -= OnHidden;
        }
        StopClose();
    }

    private void OnShowStarted()
    {
        AdButton.Interactable = true;
        // The cast drops the fraction: 2.5 times a win reward of 101 is 252.5, which becomes 252.
        // Without the reward service the amount is 0.
        _currentReward = (int)(
            RewardLevelMoneyMultiplier * (_rewards?.GetCurrentLevelWinReward(false) ?? 0)
        );
        RewardText.Value = string.Format(CultureInfo.CurrentCulture, Format, _currentReward);
    }

    private void OnHidden()
    {
        AdButton.Interactable = true;
        // A close still waiting would otherwise go off with the view hidden, or cut short its next
        // show.
        StopClose();
    }

    private void OnAdClicked()
    {
        AdButton.Interactable = false;
        // A refused request answers nothing, so the view must not stay locked.
        if (
            _advertisement is null
            || !_advertisement.TryShowRewardedVideo(
                AdsKeys.PLACEMENT + "/" + AdsKeys.GET_EXTRA,
                OnRewardCompleted
            )
        )
            CloseView();
    }

    private void OnRewardCompleted(bool success)
    {
        if (!success)
        {
            CloseView();
            return;
        }
        // Read before TryEarn, since the earn event reports the balance the payment started from.
        var before = (int)(_soft?.Amount ?? 0f);
        _soft?.TryEarn(_currentReward, updateVisual: true);
        CurrenciesAnalytics.TrackCurrencyEarn(
            CurrenciesKeys.SOFT,
            _currentReward,
            before,
            CurrenciesKeys.ADS_REWARDED,
            CurrenciesKeys.ADS_REWARDED,
            CurrenciesKeys.PLACEMENT,
            isBought: false
        );
        CollectorAnalytics.TrackItemReceive(
            AnalyticsKeys.EXTRA_CURRENCY,
            AnalyticsKeys.EXTRA_CURRENCY,
            AnalyticsKeys.AD_COST,
            ECostType.ADS,
            AnalyticsKeys.PLACEMENT,
            (int)(_soft?.Amount ?? 0f)
        );
        // A view already hiding or hidden gets no timed close, as it is on its way out and its
        // Hidden handler may have run already.
        if (View.State == ViewState.Shown)
            _closeRoutine = StartRoutine(CloseAfterMoney());
    }

    private IEnumerator CloseAfterMoney()
    {
        yield return new WaitSeconds(MoneyUpdateDuration);
        // Cleared first, so a hide set off by CloseView finds no routine to stop while this one is
        // still running.
        _closeRoutine = null;
        CloseView();
    }

    private void StopClose()
    {
        if (_closeRoutine is null)
            return;
        _closeRoutine.Stop();
        _closeRoutine = null;
    }
}
