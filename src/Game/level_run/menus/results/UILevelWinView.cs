/*
 * Fills in the win side of the shared result view: its placements, its reward amounts and the
 * steps run on show, hide and a watched ad. The buttons are usable again before the show's start
 * handler returns, so the plain reward may fall due at the end of the show or at the start of the
 * hide, whichever comes first. The base class keeps the second call from paying again.
 */
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Tarvik.Currency;

namespace _project.Game.Menus.Results;

/// <summary>
/// The win view. Its buttons work while it still comes in, so continue can cut the show short; the
/// reward is paid all the same, once.
/// </summary>
public sealed class UILevelWinView : UILevelResultView
{
    private ILevelRewards? _rewards;

    protected override string ContinuePlacement => "win_view/continue";

    protected override string AdPlacement => "win_view/currency_multiply";

    protected override string RewardReason => "level_win";

    protected override string EarnPlacement => "win_view";

    public void Construct(
        ILevelRewards rewards,
        IGameController gameController,
        CurrenciesController currencies,
        [Inject(Optional = true)] IRewardedAds? ads
    )
    {
        _rewards = rewards;
        ConstructResult(ads, gameController, currencies);
    }

    public void SetMoneyByAdsUsed(bool used) => IsMoneyByAdsUsed = used;

    protected override int GetReward(bool withAds) =>
        _rewards?.GetCurrentLevelWinReward(withAds) ?? 0;

    protected override void OnShowStarted()
    {
        BeginShowing();
        // Must come before the visibility and ad button steps below, which read it; a flag left
        // from the last showing would hide the ad offer.
        IsMoneyByAdsUsed = false;
        SetButtonsEnabled(false);
        SetButtonsVisibility();
        LevelMoneyView.Show(LevelReward);
        SetAdButtonLabel();
        UpdateAdButtonState();
        SetButtonsEnabled(true);
        UpdateAdButtonState();
    }

    protected override void OnShowFinished() => PayLevelRewardOnce();

    protected override void OnHideStarted()
    {
        // Pays when continue cut the show short, and does nothing after a show that ran to its
        // end.
        PayLevelRewardOnce();
        UnsubscribeRewardedLoaded();
    }

    protected override void OnAdSucceeded()
    {
        // Set first because SetButtonsVisibility reads it to swap continue and the ad button for
        // next, and the later button update reads it to refuse a second ad.
        IsMoneyByAdsUsed = true;
        // Adds only the ad's share. An ad watched before the show ends leaves the plain reward
        // still due, and the end of the show or the hide pays it.
        PayAdMoney();
        SetButtonsVisibility();
    }
}
