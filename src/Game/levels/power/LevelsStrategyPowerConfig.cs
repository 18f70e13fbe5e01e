using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;
using Tarvik.JsonConfigs;

namespace _project.Levels.Power;

/// <summary>A numbered game type's enemy power by absolute level, remote-overridable.</summary>
public sealed class LevelsStrategyPowerConfig : BaseJsonDataConfig
{
    public const string EmptyMessage = "The _levelPowers array is empty.";

    [Stored("_levelPowers")]
    private LevelPowerConfig[]? _levelPowers = [];

    public IReadOnlyList<LevelPowerConfig> LevelPowers
    {
        get => _levelPowers ?? [];
        init => _levelPowers = [.. value];
    }

    public int GetLevelPower(int level) =>
        StepTable.Lookup(_levelPowers, level, r => r.Level, r => r.Power, EmptyMessage);

    /// <summary>
    /// A text that empties the table would make every later lookup throw, so it counts as malformed:
    /// logged, and the table kept.
    /// </summary>
    public void SetFromJson(string? json)
    {
        var kept = _levelPowers;
        FromJson(json);
        if (_levelPowers is { Length: > 0 } || ReferenceEquals(_levelPowers, kept))
            return;
        _levelPowers = kept;
        Log.Error($"{nameof(LevelsStrategyPowerConfig)}->FromJson : [{EmptyMessage}]");
    }
}
