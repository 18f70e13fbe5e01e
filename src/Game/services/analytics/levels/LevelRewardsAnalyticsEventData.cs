/*
 * Copies the paid rewards out of a dictionary at construction, null giving none, and writes each
 * as its own event entry. A reward "Coins" of 50 becomes "reward_coins" = 50.
 */
namespace Tarvibase.Analytics;

/// <summary>What a finished run paid, built at the finish and never saved.</summary>
public sealed class LevelRewardsAnalyticsEventData(Dictionary<string, float>? rewards)
    : BaseAnalyticsEventData
{
    private readonly Reward[] _rewards = rewards is null
        ? []
        : [.. rewards.Select(r => new Reward(r.Key, r.Value))];

    public IReadOnlyList<Reward> Rewards => _rewards;

    public override void GetData(Dictionary<string, object> data)
    {
        foreach (var reward in _rewards)
            data[("reward_" + reward.Id).ToLowerInvariant()] = reward.Amount;
    }

    public sealed record Reward(string Id, float Amount);
}
