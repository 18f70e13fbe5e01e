using _project.Analytics;
using _project.Game;
using _project.Levels.Power;
using _project.UI.Popups;
using Tarvibase.Quests;
using Tarvik.Currency;

namespace _project.Quests;

/// <summary>Grants a trophy reward's soft currency; the balance on screen catches up as its popup closes.</summary>
public sealed class LevelTrophyRewardCollectBehaviour(
    LevelRewardCalculateService levelRewards,
    CurrenciesController currencies,
    UIRewardPopupsController? rewardPopups = null
) : BaseTrophyRewardCollectBehaviour<LevelTrophyRewardData>
{
    public static class Keys
    {
        public const string SOFT = "Soft";
        public const string REASON = "daily_quest_reward";
        public const string PLACEMENT = "daily_quest";
    }

    private readonly CurrencyController? _soft = currencies.GetCurrency(Keys.SOFT, true);

    protected override void Collect(LevelTrophyRewardData reward)
    {
        if (_soft is null)
            return;
        var amount =
            levelRewards.GetCurrentLevelWinReward(EGameType.Campaign, false)
            * reward.LevelRewardMultiplier;
        var balance = (int)_soft.Amount;
        if (!_soft.TryEarn(amount, false))
            return;
        // A reward of 0 (a multiplier of 0) is earned but is not worth an event or a popup.
        if (amount <= 0)
            return;
        CurrenciesAnalytics.TrackCurrencyEarn(
            Keys.SOFT,
            amount,
            balance,
            Keys.REASON,
            Keys.REASON,
            Keys.PLACEMENT,
            false
        );
        rewardPopups?.TryShowSoftPopup(amount);
    }
}
