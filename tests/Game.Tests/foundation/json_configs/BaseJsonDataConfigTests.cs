/*
 * Checks how BaseJsonDataConfig lays JSON over a config's fields and when it ignores remote data.
 * LevelPowers supplies defaults, so a test can tell an overwritten field from one left alone.
 */
using Cordon.Engine.Diagnostics;
using Tarvik.JsonConfigs;

namespace Cordon.Game.Tests.foundation.json_configs;

public sealed class BaseJsonDataConfigTests
{
    public sealed class LevelRow
    {
        public int _level;
        public float _power;
    }

    private sealed class LevelPowers : BaseJsonDataConfig
    {
        public LevelRow[] _levels = [new() { _level = 1, _power = 10 }];
        public float _step = 5;
    }

    [Fact]
    public void Named_fields_take_the_texts_values_and_the_rest_keep_theirs()
    {
        using var host = FoundationHost.Start();
        var table = new LevelPowers();
        table.FromJson("""{"_levels":[{"_level":1,"_power":12},{"_level":2,"_power":20}]}""");
        // The array is replaced whole: the default row with power 10 is gone, not merged or added
        // to.
        Assert.Equal([12f, 20f], table._levels.Select(l => l._power));
        Assert.Equal(5, table._step);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("""{"_step":""")]
    public void Empty_or_broken_text_changes_nothing(string? text)
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("LevelPowers->FromJson : [");
        var table = new LevelPowers();
        table.FromJson(text);
        // The last text breaks off right after naming _step, so 5 shows that a failed parse leaves
        // the field alone.
        Assert.Equal(5, table._step);
        // The comparison is false for null and for empty text, so only the broken JSON may log an
        // error.
        Assert.Equal(text?.Length > 0, host.Messages(LogLevel.Error).Any());
    }

    /// <summary>
    /// Only the switch for the current place counts: the first row runs as a build with just the
    /// editor switch on, the last the other way round, and neither ignores remote data.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, false)]
    public void Remote_data_is_ignored_by_the_switch_of_where_the_game_runs(
        bool inEditor,
        bool ignoreInBuild,
        bool ignoreInEditor,
        bool ignored
    )
    {
        using var host = FoundationHost.Start();
        host.Runtime.Application.IsEditor = inEditor;
        var table = new LevelPowers
        {
            IgnoreRemoteConfigInBuild = ignoreInBuild,
            IgnoreRemoteConfigInEditor = ignoreInEditor,
        };
        Assert.Equal(ignored, table.IsIgnoreRemoteConfig);
    }
}
