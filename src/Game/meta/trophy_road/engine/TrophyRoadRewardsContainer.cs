namespace Tarvibase.Quests;

/// <summary>The road's rewards in play, in config order.</summary>
public sealed class TrophyRoadRewardsContainer
{
    private readonly List<TrophyRoadRewardWrapper> _rewards = [];

    public IReadOnlyList<TrophyRoadRewardWrapper> RewardWrappers => _rewards;

    public void Add(TrophyRoadRewardWrapper wrapper) => _rewards.Add(wrapper);
}
