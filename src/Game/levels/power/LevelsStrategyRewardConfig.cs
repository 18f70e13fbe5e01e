using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;
using Tarvik.JsonConfigs;

namespace _project.Levels.Power;

/// <summary>A numbered game type's win reward by absolute level and the share a loss pays, remote-overridable.</summary>
public sealed class LevelsStrategyRewardConfig : BaseJsonDataConfig
{
    public const string EmptyMessage = "The _levelReward array is empty.";

    [Stored("_levelRewards")]
    private LevelRewardConfig[]? _levelRewards = [];

    [Stored("_loseMultiplier")]
    private float _loseMultiplier;

    public float LoseMultiplier
    {
        get => _loseMultiplier;
        init => _loseMultiplier = value;
    }

    public IReadOnlyList<LevelRewardConfig> LevelRewards
    {
        get => _levelRewards ?? [];
        init => _levelRewards = [.. value];
    }

    public int GetLevelReward(int level) =>
        StepTable.Lookup(_levelRewards, level, r => r.Level, r => r.Reward, EmptyMessage);

    /// <summary>Truncated toward zero after a single-precision product.</summary>
    public int GetLevelLoseReward(int level) => (int)(GetLevelReward(level) * _loseMultiplier);

    /// <summary>As for the power table: a text that empties the table is logged and the table kept.</summary>
    public void SetFromJson(string? json)
    {
        var kept = _levelRewards;
        FromJson(json);
        if (_levelRewards is { Length: > 0 } || ReferenceEquals(_levelRewards, kept))
            return;
        _levelRewards = kept;
        Log.Error($"{nameof(LevelsStrategyRewardConfig)}->FromJson : [{EmptyMessage}]");
    }
}
