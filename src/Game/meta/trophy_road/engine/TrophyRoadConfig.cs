using Cordon.Engine.Objects;

namespace Tarvibase.Quests;

/// <summary>The road's rewards in config order; at least one, with a positive largest threshold.</summary>
public sealed class TrophyRoadConfig : DataAsset
{
    public IReadOnlyList<TrophyRoadRewardConfig> Rewards { get; init; } = [];

    /// <summary>The largest threshold; the views and analytics measure the road by it.</summary>
    public int MaxPoints => Rewards.Count == 0 ? 0 : Rewards.Max(r => r.PointsToClaim);
}
