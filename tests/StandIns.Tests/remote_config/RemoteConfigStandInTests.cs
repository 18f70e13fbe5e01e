/*
 * Starts a small game against a remote config service that serves a fixed set of values, and
 * checks which values the game ends up with and where they came from. State tells the source:
 * Remote when this start activated fetched values, Saved when it went on with what it already had,
 * be that earlier values or the shipped defaults. Tests about later starts build a second game on
 * the same folder after disposing the first.
 */
using Cordon.Engine.Diagnostics;
using Tarvibase.RemoteConfigs;

namespace Cordon.StandIns.Tests.remote_config;

public sealed class RemoteConfigStandInTests : IDisposable
{
    /// <summary>
    /// Served values differ from the shipped defaults so that the source can be told from the
    /// value: the ads level is 7 here and 4 by default, and the cutscene flag is false here and
    /// true by default.
    /// </summary>
    private const string Served = """
        {"rc_min_app_version":"1.0","ads_i_first_show_after_level":"7","feat_cutscene_enabled":false,"ab_test":"t1"}
        """;

    /// <summary>
    /// The test framework makes a new instance for each test and each theory row, so the folder is
    /// shared by the starts within one test but not between tests.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("remote-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Served_values_become_current_and_a_later_start_keeps_them_without_activating_again()
    {
        using (var game = new StandInGame(folder, served: Served))
        {
            Assert.True(game.RunUntilReady());
            Assert.Equal(EStoragesState.Remote, game.State);
            Assert.Equal(7, game.Manager("ads").GetInt("ads_i_first_show_after_level"));
            // The fallback is the opposite of the served value, so a key that never arrived would
            // fail here.
            Assert.False(game.Manager("feat").GetBool("feat_cutscene_enabled", true));
            Assert.Equal("t1", game.Manager("ab_test").GetString("ab_test"));
            Assert.Contains(
                """{"service":"firebase","call":"RemoteConfig.FetchAsync","args":{"cacheExpirationHours":12""",
                game.Journal
            );
            Assert.Contains("RemoteConfig.ActivateAsync", game.Journal);
            // The journal records the calls to the service, not the values it served.
            Assert.DoesNotContain("\"7\"", game.Journal);
        }
        using (var game = new StandInGame(folder, served: Served))
        {
            Assert.True(game.RunUntilReady());
            // Nothing new is activated in this start, so the state is Saved, yet the 7 below is
            // still the served value, kept from the first start.
            Assert.Equal(EStoragesState.Saved, game.State);
            Assert.Equal(7, game.Manager("ads").GetInt("ads_i_first_show_after_level"));
        }
    }

    [Fact]
    public void Values_that_come_after_the_wait_are_kept_for_the_next_start()
    {
        // Settings, defaults and fetch take 1.2 s each: the fetch lands after the 3 s wait.
        using (
            var game = new StandInGame(folder, """{"remoteConfig":{"delaySeconds":1.2}}""", Served)
        )
        {
            Assert.True(game.RunUntilReady());
            // Three steps of 1.2 s make 3.6 s, past the 3 s wait, so the game is ready before the
            // fetch has landed.
            Assert.Equal(EStoragesState.Saved, game.State);
            // Runs long enough for the late fetch to arrive. It must then be stored without being
            // activated, so that values don't change under a running game: the level stays 4.
            game.Host.RunFrames(60 * 5);
            Assert.Contains("RemoteConfig.FetchAsync", game.Journal);
            Assert.DoesNotContain("RemoteConfig.ActivateAsync", game.Journal);
            Assert.Equal(4, game.Manager("ads").GetInt("ads_i_first_show_after_level"));
        }
        using (var game = new StandInGame(folder, "{}", Served))
        {
            Assert.True(game.RunUntilReady());
            // Without the delay this start activates in time, so the state is Remote and the level
            // goes from 4 to 7.
            Assert.Equal(EStoragesState.Remote, game.State);
            Assert.Equal(7, game.Manager("ads").GetInt("ads_i_first_show_after_level"));
        }
    }

    /// <summary>
    /// The two rows with a text are failures the game logs as errors. A fetch that never answers
    /// and a failed activation have none to announce, and there the start must get by on its own
    /// wait.
    /// </summary>
    [Theory]
    [InlineData("""{"remoteConfig":{"fail":"error"}}""", "Fetch encountered an error.")]
    [InlineData("""{"remoteConfig":{"throttled":true}}""", "Fetch throttled until")]
    [InlineData("""{"remoteConfig":{"fail":"hang"}}""", null)]
    [InlineData("""{"remoteConfig":{"fail":"activation"}}""", null)]
    public void A_service_that_fails_still_lets_the_game_start_on_its_defaults(
        string settings,
        string? error
    )
    {
        using var game = new StandInGame(folder, settings, Served);
        if (error is not null)
            game.Host.Logged.Expect(error);
        Assert.True(game.RunUntilReady());
        // Saved here does not mean that served values were kept: the folder is new, so the level
        // is the shipped 4.
        Assert.Equal(EStoragesState.Saved, game.State);
        Assert.Equal(4, game.Manager("ads").GetInt("ads_i_first_show_after_level"));
    }

    [Fact]
    public void Rubbish_from_the_server_is_refused_key_by_key()
    {
        using var game = new StandInGame(folder, """{"remoteConfig":{"rubbish":true}}""", Served);
        Assert.True(game.RunUntilReady());
        // Each bad value is refused on its own and its key keeps the default, 4 and true, with a
        // warning that names the key.
        Assert.Equal(4, game.Manager("ads").GetInt("ads_i_first_show_after_level"));
        Assert.True(game.Manager("feat").GetBool("feat_cutscene_enabled"));
        Assert.Contains(
            game.Host.Logged.Entries,
            e =>
                e.Level == LogLevel.Warning
                && e.Message.StartsWith("Failed to set ads_i_first_show_after_level.")
        );
    }

    [Fact]
    public void A_broken_settings_file_gives_the_defaults()
    {
        using var game = new StandInGame(folder, "{ not json", Served);
        Assert.True(game.RunUntilReady());
        // Default settings mean a working service, so the served values still arrive; the broken
        // file shows just as a log entry.
        Assert.Equal(EStoragesState.Remote, game.State);
        Assert.Contains(
            game.Host.Logged.Entries,
            e => e.Message.StartsWith("StandInSettings->Load:")
        );
    }
}
