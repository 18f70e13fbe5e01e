/*
 * Runs a rewarded-ad offer that pays soft currency, with the amount and the closing delay supplied
 * by subclasses. SetEnabled(true) unlocks the button and fixes the amount; the inherited click
 * handler asks for the ad, and the answer reaches OnShowRewardCompleted, which pays, reports and
 * starts the timed close. Both Construct overloads are needed: the inherited one brings the ads,
 * the one here the currency to pay into.
 */
using System.Collections;
using _project.Analytics;
using Cordon.Engine.Localization;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.Currency;

namespace _project.Offers;

/// <summary>
/// Soft currency for a rewarded ad: the kind says how much and how long the counter needs; this
/// pays, reports, and closes once the counter has caught up.
/// </summary>
public abstract class UICurrencyAdOfferView : UIAdOfferView
{
    public static class CurrenciesKeys
    {
        public const string SOFT = "Soft";
        public const string ADS_REWARDED = "ads_r";
    }

    public static class AnalyticsKeys
    {
        public const int AD_COST = 1;
    }

    private CurrencyController? _soft;
    private Routine? _closeRoutine;
    private int _currentRewardAmount;

    /// <summary>
    /// With the default, 150 reads +150$.
    /// </summary>
    public string RewardAmountFormat { get; init; } = "+{0}$";

    public required Text RewardText { get; init; }

    public required string CurrencyPlacement { get; init; }

    public required string AnalyticsPlacement { get; init; }

    public required string AnalyticsReceivedItemType { get; init; }

    public int CurrentRewardAmount => _currentRewardAmount;

    public void Construct(CurrenciesController currencies) =>
        _soft = currencies.GetCurrency(CurrenciesKeys.SOFT, true);

    protected abstract int GetCurrentReward();

    protected abstract float GetCloseViewDelay();

    protected override void SetEnabled(bool isEnabled)
    {
        // Hiding sets the flag too, so an ad that loads while the view is hidden leaves the button
        // alone until the next show.
        IsAdButtonClicked = !isEnabled;
        if (!isEnabled)
        {
            StopClose();
            return;
        }
        RefreshAdElements();
        _currentRewardAmount = GetCurrentReward();
        RewardText.Value = string.Format(
            Localizer.Current.Numbers,
            RewardAmountFormat,
            _currentRewardAmount
        );
    }

    protected override void OnShowRewardCompleted(bool isSuccess)
    {
        if (!isSuccess)
        {
            // The base is not called: a failed ad closes the offer instead of leaving it open for
            // another try.
            IsAdButtonClicked = false;
            CloseView();
            return;
        }
        var before = (int)(_soft?.Amount ?? 0f);
        // The earn event goes out only when the currency took the payment; the item event below
        // follows a successful ad either way.
        if (_soft?.TryEarn(_currentRewardAmount, updateVisual: true) == true)
            CurrenciesAnalytics.TrackCurrencyEarn(
                CurrenciesKeys.SOFT,
                _currentRewardAmount,
                before,
                CurrenciesKeys.ADS_REWARDED,
                CurrenciesKeys.ADS_REWARDED,
                CurrencyPlacement,
                isBought: false
            );
        CollectorAnalytics.TrackItemReceive(
            AnalyticsReceivedItemType,
            AnalyticsReceivedItemType,
            AnalyticsKeys.AD_COST,
            ECostType.ADS,
            AnalyticsPlacement,
            (int)(_soft?.Amount ?? 0f)
        );
        if (VisibilityState == ViewState.Shown)
            _closeRoutine = StartRoutine(CloseAfter(GetCloseViewDelay()));
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        StopClose();
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return new WaitSeconds(seconds);
        // Cleared before CloseView, so that SetEnabled(false), if the close hides the view, does
        // not stop the routine still running.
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
