using Cordon.Engine.Storage.Json;

namespace _project.Levels.Power;

/// <summary>From <see cref="Level"/> on, until the next row, a win pays this reward.</summary>
public sealed record LevelRewardConfig(
    [property: Stored("_level")] int Level,
    [property: Stored("_reward")] int Reward
);
