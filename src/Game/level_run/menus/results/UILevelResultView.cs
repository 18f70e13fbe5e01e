using System.Globalization;
using _project.Analytics;
using _project.Economy.Money;
using _project.Player.Actor;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;
using Tarvik.Currency;

namespace _project.Game.Menus.Results;

/// <summary>
/// What the win and lose views share: the level's soft reward, paid once a showing, and a rewarded
/// ad that pays the reward times the multiplier on top.
/// </summary>
public abstract class UILevelResultView : Component, ILevelResultView
{
    private const string AdReason = "ads_r";
    private const string AdItem = "soft_mult";

    private ViewEventsHandler? _viewEvents;
    private IRewardedAds? _ads;
    private IGameController? _gameController;
    private bool _isSubscribedToRewardedLoaded;
    private bool _isLevelRewardPaid;

    public required UIView View { get; init; }

    public required Button ContinueButton { get; init; }

    public required Button NextButton { get; init; }

    public required Button GetMoneyWithAdsButton { get; init; }

    public required Text GetMoneyWithAdsAmountText { get; init; }

    public string GetMoneyWithAdsAmountTextFormat { get; init; } = "+{0}$";

    public required UILevelMoneyRewardView LevelMoneyView { get; init; }

    /// <summary>Carries the placement of the interstitial that the way back to the menu shows.</summary>
    public event Action<string>? ContinueClicked;

    public int LevelReward { get; private set; }

    public int RewardWithAd { get; private set; }

    public bool IsMoneyByAdsUsed { get; protected set; }

    protected CurrencyController? Soft { get; private set; }

    /// <summary>Where the interstitial after continue is shown.</summary>
    protected abstract string ContinuePlacement { get; }

    /// <summary>Where the rewarded ad is shown.</summary>
    protected abstract string AdPlacement { get; }

    /// <summary>Why the plain reward is earned, as the currency reports say it.</summary>
    protected abstract string RewardReason { get; }

    /// <summary>Where the currency reports say the money was earned.</summary>
    protected abstract string EarnPlacement { get; }

    /// <summary>The level's reward, plain or as the ad pays it.</summary>
    protected abstract int GetReward(bool withAds);

    protected void ConstructResult(
        IRewardedAds? ads,
        IGameController gameController,
        CurrenciesController currencies
    )
    {
        _ads = ads;
        _gameController = gameController;
        Soft = currencies.GetCurrency(CurrenciesKeys.Soft, true);
        // Subscribed here, not when first enabled: a hidden view stays switched off until its first
        // show, and the run that ends raises its change before that, while the level numbers are still its own.
        // Before any run no game type is chosen, so nothing reads the rewards sooner.
        gameController.GameActiveChanged += OnGameActiveChanged;
    }

    protected override void OnCreate()
    {
        ContinueButton.Clicked += OnContinue;
        NextButton.Clicked += OnContinue;
        GetMoneyWithAdsButton.Clicked += ShowRewarded;
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += OnShowStarted;
        _viewEvents.ShowFinished += OnShowFinished;
        _viewEvents.HideStarted += OnHideStarted;
    }

    protected override void OnDisable() => Tweening.Kill(this);

    protected override void OnDestroy()
    {
        if (ContinueButton != null)
            ContinueButton.Clicked -= OnContinue;
        if (NextButton != null)
            NextButton.Clicked -= OnContinue;
        if (GetMoneyWithAdsButton != null)
            GetMoneyWithAdsButton.Clicked -= ShowRewarded;
        if (_viewEvents is not null)
        {
            _viewEvents.ShowStarted -= OnShowStarted;
            _viewEvents.ShowFinished -= OnShowFinished;
            _viewEvents.HideStarted -= OnHideStarted;
            _viewEvents.Dispose();
        }
        UnsubscribeRewardedLoaded();
        if (_gameController is not null)
            _gameController.GameActiveChanged -= OnGameActiveChanged;
    }

    protected abstract void OnShowStarted();

    protected abstract void OnShowFinished();

    protected abstract void OnHideStarted();

    protected abstract void OnAdSucceeded();

    protected void BeginShowing()
    {
        SubscribeRewardedLoaded();
        _isLevelRewardPaid = false;
    }

    protected void SetButtonsEnabled(bool enabled)
    {
        ContinueButton.Enabled = enabled;
        NextButton.Enabled = enabled;
        GetMoneyWithAdsButton.Enabled = enabled;
    }

    protected void SetButtonsVisibility()
    {
        ContinueButton.Owner.SetActive(!IsMoneyByAdsUsed);
        GetMoneyWithAdsButton.Owner.SetActive(!IsMoneyByAdsUsed);
        NextButton.Owner.SetActive(IsMoneyByAdsUsed);
    }

    protected void SetAdButtonLabel() =>
        GetMoneyWithAdsAmountText.Value = string.Format(
            Localizer.Current.Numbers,
            GetMoneyWithAdsAmountTextFormat,
            RewardWithAd
        );

    protected void UpdateAdButtonState() =>
        GetMoneyWithAdsButton.Interactable =
            _ads is { IsRewardedAvailable: true } && !IsMoneyByAdsUsed;

    /// <summary>
    /// Pays the plain reward at most once a showing. A continue pressed while the show still runs
    /// hides the view before its show ends, so the hide pays what the show's end did not.
    /// </summary>
    protected void PayLevelRewardOnce()
    {
        if (_isLevelRewardPaid || Soft is null)
            return;
        _isLevelRewardPaid = true;
        var before = (int)Soft.Amount;
        Soft.TryEarn(LevelReward, updateVisual: true);
        ReportEarn(LevelReward, before, RewardReason);
    }

    protected void PayAdMoney()
    {
        if (Soft is null)
            return;
        var before = (int)Soft.Amount;
        Soft.TryEarn(RewardWithAd, updateVisual: true);
        LevelMoneyView.AnimateRewards(LevelReward, LevelReward + RewardWithAd);
        ReportEarn(RewardWithAd, before, AdReason);
        CollectorAnalytics.TrackItemReceive(
            AdItem,
            AdItem,
            1,
            ECostType.ADS,
            EarnPlacement,
            before
        );
    }

    // A level that pays nothing (a lost onboarding, say) earns nothing worth reporting, and the
    // reports take an empty earning for a fault.
    private void ReportEarn(int amount, int balanceBefore, string reason)
    {
        if (amount <= 0)
            return;
        CurrenciesAnalytics.TrackCurrencyEarn(
            CurrenciesKeys.Soft,
            amount,
            balanceBefore,
            reason,
            reason,
            EarnPlacement,
            isBought: false
        );
    }

    protected void UnsubscribeRewardedLoaded()
    {
        if (_isSubscribedToRewardedLoaded && _ads is not null)
            _ads.RewardedLoaded -= UpdateAdButtonState;
        _isSubscribedToRewardedLoaded = false;
    }

    private void SubscribeRewardedLoaded()
    {
        if (_isSubscribedToRewardedLoaded || _ads is null)
            return;
        _ads.RewardedLoaded += UpdateAdButtonState;
        _isSubscribedToRewardedLoaded = true;
    }

    private void OnGameActiveChanged(bool isActive) => RecalculateRewards();

    private void RecalculateRewards()
    {
        LevelReward = GetReward(false);
        RewardWithAd = GetReward(true);
    }

    protected void RaiseContinue() => ContinueClicked?.Invoke(ContinuePlacement);

    private void OnContinue()
    {
        SetButtonsEnabled(false);
        RaiseContinue();
    }

    private void ShowRewarded()
    {
        if (_ads is null)
            return;
        SetButtonsEnabled(false);
        _ads.TryShowRewardedVideo(
            AdPlacement,
            success =>
            {
                if (this == null)
                    return;
                SetButtonsEnabled(true);
                if (success && !IsMoneyByAdsUsed)
                    OnAdSucceeded();
                UpdateAdButtonState();
            }
        );
    }
}
