using Cordon.Engine.Storage.Json;
using Tarvik.JsonConfigs;

namespace _project.Levels.Power;

/// <summary>The raid's rewards as a share of the campaign's current rewards.</summary>
public sealed class RaidLevelRewardsConfig : BaseJsonDataField
{
    [Stored("_levelRewardMultiplier")]
    public float LevelRewardMultiplier { get; init; } = 1f;
}
