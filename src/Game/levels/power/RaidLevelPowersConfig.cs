using Cordon.Engine.Storage.Json;
using Tarvik.JsonConfigs;

namespace _project.Levels.Power;

/// <summary>The raid's power as a share of the player's best stored weapon power.</summary>
public sealed class RaidLevelPowersConfig : BaseJsonDataField
{
    [Stored("_levelPowerMultiplier")]
    public float LevelPowerMultiplier { get; init; } = 1f;
}
