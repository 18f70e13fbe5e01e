using Cordon.Engine.Storage.Json;

namespace _project.Levels.Power;

/// <summary>From <see cref="Level"/> on, until the next row, levels have this power.</summary>
public sealed record LevelPowerConfig(
    [property: Stored("_level")] int Level,
    [property: Stored("_power")] int Power
);
