/*
 * Plays whole runs through RunGame and checks how they end, what is reported as level events, and
 * what is stored for the next start. A test usually runs until the game is active, ends the run
 * through the level, the player's health or a button, then reads the events, the journal or the
 * preferences. Tests about restarts open a second RunGame on the same folder after disposing the
 * first, since stored preferences and earlier events carry over through it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using _project.Game;
using Cordon.Engine.UI.Framework;

namespace Cordon.Game.Tests.LevelRun;

public sealed class LevelRunTests : IDisposable
{
    /// <summary>
    /// Everything a game leaves behind lands here, so two games in one test share a profile while
    /// separate tests do not.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cordon-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public enum Ending
    {
        Win,
        Lose,
        Leave,
        CompanionsDie,
    }

    private static void End(RunGame game, Ending ending)
    {
        switch (ending)
        {
            case Ending.Win:
                game.Level.CompleteLevel();
                break;
            case Ending.Lose:
                // Needs a spawned actor even when the run is already over, because the later
                // endings are fired at a finished run as well.
                game.Spawner.Actor!.Health.AddDamage(1000f);
                break;
            case Ending.Leave:
                game.Level.ClickRestart();
                break;
            // Never used as a first ending; it only comes up among the later ones, as a loss that
            // reaches the finisher without the player's death.
            case Ending.CompanionsDie:
                game.Get<GameLevelFinisherController>().StopWithLose();
                break;
        }
    }

    [Theory]
    [InlineData(Ending.Win, "win")]
    [InlineData(Ending.Lose, "lose")]
    [InlineData(Ending.Leave, "leave")]
    public void A_run_ends_once_with_its_first_ending_and_every_later_one_is_ignored(
        Ending first,
        string result
    )
    {
        using var game = new RunGame(folder);
        game.RunUntilActive();
        Assert.Equal(["load", "activate"], game.Level.Heard);
        var finishes = new List<GameLevelDataController.StateId>();
        game.Get<GameLevelFinisherController>().Finished += finishes.Add;

        End(game, first);
        // The loop covers all four endings, including a repeat of the first, so both a double and
        // a contradicting finish have to be ignored.
        foreach (var later in Enum.GetValues<Ending>())
            End(game, later);

        Assert.False(game.Game.IsGameActive);
        Assert.Single(finishes);
        Assert.Equal([("level_start", null), ("level_finish", result)], game.LevelEvents());
    }

    [Fact]
    public void A_win_waits_for_the_bullet_cam_and_is_dropped_when_the_player_dies_meanwhile()
    {
        using var game = new RunGame(folder);
        game.RunUntilActive();
        // Slow motion holds a win back: the game stays active after CompleteLevel. The death then
        // ends the run as a loss, and switching slow motion off must not deliver the waiting win,
        // or the level number would move past 0.
        game.Level.SetSlowMotion(true);

        game.Level.CompleteLevel();
        Assert.True(game.Game.IsGameActive);
        game.Spawner.Actor!.Health.AddDamage(1000f);
        game.Level.SetSlowMotion(false);

        Assert.Equal([("level_start", null), ("level_finish", "lose")], game.LevelEvents());
        Assert.Equal(0, game.Level.ProgressionLevelNumber);
    }

    [Fact]
    public void A_win_stores_the_run_record_under_its_game_type_with_full_progress()
    {
        using var game = new RunGame(folder);
        game.RunUntilActive();
        // Set below full so that the 100 read back can only come from the win itself.
        game.Level.Progress = 40;

        game.Level.CompleteLevel();

        var stored = JsonDocument
            .Parse(game.Prefs.GetString("last_level_data_Campaign"))
            .RootElement;
        // Compares names in sequence, so reordering or renaming the first six members of the
        // record breaks this test.
        Assert.Equal(
            ["AbsoluteTryNum", "GameType", "LevelName", "LevelNumber", "LevelType", "LevelPower"],
            stored.EnumerateObject().Take(6).Select(p => p.Name)
        );
        Assert.Equal(1, stored.GetProperty("AbsoluteTryNum").GetInt32());
        Assert.Equal((int)EGameType.Campaign, stored.GetProperty("GameType").GetInt32());
        Assert.Equal(
            (int)GameLevelDataController.StateId.Win,
            stored.GetProperty("State").GetInt32()
        );
        Assert.Equal(100, stored.GetProperty("Progress").GetInt32());
        Assert.Equal(6, stored.GetProperty("CheckpointGoal").GetInt32());
        Assert.False(stored.GetProperty("IsGameStartedButNotCompleted").GetBoolean());
        // The win advanced the level only after its record and event.
        Assert.Equal(1, game.Level.ProgressionLevelNumber);
    }

    [Fact]
    public void Closing_the_window_mid_run_reports_one_close_at_the_next_start()
    {
        // Disposed in the middle of a run, so the stored record still says started but not
        // completed. The next game on the folder turns that into a close, ahead of its own
        // level_start.
        using (var first = new RunGame(folder))
            first.RunUntilActive();

        using var second = new RunGame(folder);
        second.RunUntilActive();
        second.Level.CompleteLevel();

        Assert.Equal(
            [
                ("level_start", null),
                ("level_finish", "close"),
                ("level_start", null),
                ("level_finish", "win"),
            ],
            second.LevelEvents()
        );
    }

    [Fact]
    public void A_run_that_ended_is_not_reported_again_when_the_app_is_closed_in_the_menu()
    {
        using (var first = new RunGame(folder))
        {
            first.RunUntilActive();
            // Focus is lost once during the run and once after the win. Neither may leave a record
            // that looks unfinished, or the second game would report a close after the win.
            first.Host.Runtime.SetFocus(false);
            first.Host.Runtime.SetFocus(true);
            first.Level.CompleteLevel();
            first.Host.Runtime.SetFocus(false);
        }

        using var second = new RunGame(folder);
        second.RunUntilActive();

        Assert.Equal(
            [("level_start", null), ("level_finish", "win"), ("level_start", null)],
            second.LevelEvents()
        );
    }

    [Fact]
    public void Leaving_or_closing_the_window_while_the_level_loads_logs_nothing_and_reports_nothing()
    {
        using (var first = new RunGame(folder, startsAtOnce: false))
        {
            first.Level.ClickStart();
            // Few enough frames that the level is still loading when restart is pressed; no run
            // has begun, so neither game has anything to finish.
            first.Host.RunFrames(2);
            first.Level.ClickRestart();
            first.Host.RunFrames(1);
            Assert.False(first.Game.IsGameActive);
        }

        using var second = new RunGame(folder);
        second.RunUntilActive();

        Assert.Equal([("level_start", null)], second.LevelEvents());
    }

    [Fact]
    public void A_level_is_built_only_once_the_builds_under_way_at_the_press_are_done()
    {
        var underWay = new BuildsUnderWay();
        using var game = new RunGame(folder, startsAtOnce: false, underWay: underWay);

        game.Level.ClickStart();
        // Frames alone must not start the load: the level waits for the task taken at the press,
        // and it is asked for once, not every frame.
        game.Host.RunFrames(10);
        Assert.Equal(1, underWay.Asked);
        Assert.DoesNotContain("load", game.Level.Heard);

        underWay.Made.SetResult();
        game.RunUntilActive();
        Assert.Equal(["load", "activate"], game.Level.Heard);
        Assert.Equal(1, underWay.Asked);
    }

    private sealed class BuildsUnderWay : IBuildsUnderWay
    {
        /// <summary>
        /// Completed by the test by hand, which decides the moment the waiting level may load.
        /// </summary>
        public TaskCompletionSource Made { get; } = new();

        public int Asked { get; private set; }

        public Task BegunSoFar()
        {
            Asked++;
            return Made.Task;
        }
    }

    [Fact]
    public void After_a_result_view_the_menu_comes_back_the_level_unloads_and_the_next_run_is_clean()
    {
        using var game = new RunGame(folder);
        game.RunUntilActive();
        game.Level.CompleteLevel();

        game.Level.ClickContinue("win_view/continue");
        // The actor disappearing is the sign that the level has been left.
        Assert.True(game.Host.RunUntil(() => game.Spawner.Actor == null, 30));
        Assert.Equal(["load", "activate", "off", "unload"], game.Level.Heard);
        // The ads' remote gating shows the first interstitial only after level 3: the way back
        // to the menu goes on without one.
        Assert.DoesNotContain(game.Journal(), line => line is ("ads", "ShowInterstitial", _));

        game.Level.ClickStart();
        // The second press is deliberate: the events below still hold only one level_start for
        // this run.
        game.Level.ClickStart();
        game.RunUntilActive();
        game.Spawner.Actor!.Health.AddDamage(1000f);
        game.Level.ClickContinue("lose_view");
        Assert.True(game.Host.RunUntil(() => game.Spawner.Actor == null, 30));

        Assert.Equal(
            [
                ("level_start", null),
                ("level_finish", "win"),
                ("level_start", null),
                ("level_finish", "lose"),
            ],
            game.LevelEvents()
        );
    }

    [Fact]
    public void Past_the_ads_gating_a_result_view_shows_an_interstitial_and_goes_to_the_menu_once_it_closes()
    {
        // The remote values and ad settings are written before the game is built, so it starts
        // with the level, request and cooldown gates at zero and a short ad.
        var services = Directory.CreateDirectory(Path.Combine(folder, "services")).FullName;
        File.WriteAllText(
            Path.Combine(services, "remote-config.json"),
            """{"ads_i_first_show_after_level":"0","ads_interstitial_requests_count":"0","ads_cooldown_after_showing_any_ad":"0"}"""
        );
        File.WriteAllText(
            Path.Combine(services, "settings.json"),
            """{"ads":{"adSeconds":2,"loadDelaySeconds":0.2}}"""
        );
        using var game = new RunGame(folder);
        game.RunUntilActive();
        game.Level.CompleteLevel();
        // Leaves time for the ad to load, which takes 0.2 seconds by the settings above.
        game.Host.RunFrames(60);

        game.Level.ClickContinue("win_view/continue");
        game.Host.RunFrames(30);

        Assert.Contains(
            game.Journal(),
            line => line is ("ads", "ShowInterstitial", "win_view/continue")
        );
        // The ad is still showing here, so the level must not have been left yet; the wait below
        // has a larger limit to cover the rest of the ad.
        Assert.NotNull(game.Spawner.Actor);
        Assert.True(game.Host.RunUntil(() => game.Spawner.Actor == null, 300));
        Assert.Contains(game.Journal(), line => line is ("ads", "AdClosed", "win_view/continue"));
    }

    [Fact]
    public void An_unreadable_run_record_is_logged_and_read_as_a_fresh_one()
    {
        // Opened and closed only to have a valid prefs.json written, which is then given a record
        // cut off in the middle of its JSON.
        using (new RunGame(folder, startsAtOnce: false)) { }
        var prefsFile = Path.Combine(folder, "prefs.json");
        var prefs = JsonNode.Parse(File.ReadAllText(prefsFile))!;
        prefs["strings"]!["last_level_data_Campaign"] = "{\"AbsoluteTryNum\":";
        File.WriteAllText(prefsFile, prefs.ToJsonString());

        using var second = new RunGame(folder, expectBrokenRecord: true);
        second.RunUntilActive();

        var stored = JsonDocument
            .Parse(second.Prefs.GetString("last_level_data_Campaign"))
            .RootElement;
        // A fresh record makes this the first try; nothing is salvaged from the broken text.
        Assert.Equal(1, stored.GetProperty("AbsoluteTryNum").GetInt32());
        Assert.Contains(
            second.Host.Logged.Entries,
            e =>
                e.Message.StartsWith(
                    "GamePrefsController->TryLoadLevelData [Campaign]: ",
                    StringComparison.Ordinal
                )
        );
    }

    [Fact]
    public void A_continue_during_a_run_is_ignored()
    {
        using var game = new RunGame(folder);
        game.RunUntilActive();

        game.Level.ClickContinue("lose_view");
        game.Host.RunFrames(5);

        Assert.NotNull(game.Spawner.Actor);
        Assert.DoesNotContain(game.Journal(), line => line is ("ads", "ShowInterstitial", _));
    }

    [Fact]
    public void Settings_stop_time_during_a_run_and_give_it_back_when_closed_after_the_run_ended()
    {
        using var game = new RunGame(folder);
        var time = game.Host.Runtime.Time;
        var views = UIViews.Of(game.Host.Runtime);
        var pauses = new List<bool>();
        game.Get<GamePauseController>().PauseStateChanged += pauses.Add;
        // Before a run starts, opening the settings is no pause, so no state change is raised.
        views.Show("Common", "Settings");
        views.Hide("Common", "Settings");
        Assert.Empty(pauses);

        game.RunUntilActive();
        // Not the usual 1, so giving back the earlier scale can be told from resetting it.
        time.TimeScale = 0.5f;
        views.Show("Common", "Settings");
        // Showing the view again must neither raise a second change nor remember the stopped 0 as
        // the scale to give back.
        views.Show("Common", "Settings");
        Assert.Equal(0f, time.TimeScale);
        game.Level.CompleteLevel();
        views.Hide("Common", "Settings");

        Assert.Equal(0.5f, time.TimeScale);
        Assert.Equal([true, false], pauses);
    }
}
