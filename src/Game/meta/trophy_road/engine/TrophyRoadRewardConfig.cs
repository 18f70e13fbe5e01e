using Cordon.Engine.Objects;

namespace Tarvibase.Quests;

/// <summary>One reward on the road: the day's points it needs and what a claim grants.</summary>
public sealed class TrophyRoadRewardConfig : DataAsset
{
    public required string Id { get; init; }

    public override string Name => Id;

    public int PointsToClaim { get; init; }

    public IReadOnlyList<BaseRewardData> Rewards { get; init; } = [];
}
