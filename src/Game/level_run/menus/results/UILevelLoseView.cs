/*
 * Fills in the lose side of the shared result view: its placements, its reward amounts and the
 * order of steps as it shows, hides and pays for an ad. The buttons go off when the show starts
 * and come back once its end has paid the plain reward; a hide pays it if the show never finished.
 */
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Tarvik.Currency;

namespace _project.Game.Menus.Results;

/// <summary>The lose view: nothing can be pressed until the consolation reward is paid.</summary>
public sealed class UILevelLoseView : UILevelResultView
{
    private ILevelRewards? _rewards;

    protected override string ContinuePlacement => "lose_view";

    protected override string AdPlacement => "lose_view/currency_multiply";

    protected override string RewardReason => "level_lose";

    protected override string EarnPlacement => "lose_view";

    public void Construct(
        ILevelRewards rewards,
        IGameController gameController,
        CurrenciesController currencies,
        [Inject(Optional = true)] IRewardedAds? ads
    )
    {
        // Set before ConstructResult, which subscribes to the game event whose handler calls
        // GetReward; without it the reward would come out as 0.
        _rewards = rewards;
        ConstructResult(ads, gameController, currencies);
    }

    public void RaiseContinueClicked() => RaiseContinue();

    protected override int GetReward(bool withAds) =>
        _rewards?.GetCurrentLevelLoseReward(withAds) ?? 0;

    protected override void OnShowStarted()
    {
        BeginShowing();
        SetButtonsEnabled(false);
        SetButtonsVisibility();
        LevelMoneyView.Show(LevelReward);
        SetAdButtonLabel();
        UpdateAdButtonState();
    }

    protected override void OnShowFinished()
    {
        PayLevelRewardOnce();
        SetButtonsEnabled(true);
    }

    protected override void OnHideStarted()
    {
        // Does nothing if the end of the show has already paid.
        PayLevelRewardOnce();
        UnsubscribeRewardedLoaded();
        SetButtonsEnabled(false);
        // Cleared for the next showing, whose start reads it to choose between the ad offer and
        // the next button.
        IsMoneyByAdsUsed = false;
    }

    protected override void OnAdSucceeded()
    {
        IsMoneyByAdsUsed = true;
        SetButtonsVisibility();
        // Puts the plain reward up first, because PayAdMoney then animates from it to the sum:
        // with 50 plain and 150 for the ad, from 50 to 200.
        LevelMoneyView.Show(LevelReward);
        PayAdMoney();
    }
}
