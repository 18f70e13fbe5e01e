/*
 * Plays the whole game headless from a saved profile to check the location map in the menu:
 * tooltips of locked modes, choosing a mode, and moving to the next location after a win. Start
 * writes the profile into a temporary folder and runs the game to its main scene; Menu then waits
 * for the map to accept taps and returns the scene's container and view. Tap sends real pointer
 * input, so whatever covers a button would also stop the test's tap.
 */
using System.Numerics;
using _project.Game;
using _project.Game.Menus.Results;
using _project.Game.Menus.StartScreen;
using _project.Locations;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Cordon.Game.Tests.Foundation.Startup;
using Tarvibase.Tooltips;

namespace Cordon.Game.Tests.Meta.Locations;

/// <summary>The whole game's menu map, on a profile that has already played some of the street.</summary>
public sealed class LocationsRoadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("locations-road-").FullName;

    /// <summary>
    /// The tests hold their game in a using variable, so it is shut down before xUnit calls this
    /// and the folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_tap_on_a_locked_mode_brings_up_the_tooltip_of_what_opens_it()
    {
        using var game = Start(campaign: 1, sniper: 0);
        var (scene, view) = Menu(game);
        var sniper = view.CurrentView!.GameTypeElements.Single(e => e.GameType == EGameType.Sniper);
        // The listener sits inside the locked container, so this taps the padlock's own button and
        // not the mode's UiButton.
        var tap = sniper.LockedContainer.GetComponentInChildren<UITooltipButtonListener>()!;

        Tap(game, tap.Button);

        Assert.NotNull(scene.Resolve<UITooltipView>().CurrentTooltip);
        // The tap must only explain the lock: the chosen mode stays Campaign.
        Assert.Equal(EGameType.Campaign, scene.Resolve<GameTypeController>().CurrentGameType);
    }

    [Fact]
    public void In_the_menu_a_tap_on_an_open_mode_makes_it_the_next_runs()
    {
        using var game = Start(campaign: 4, sniper: 0);
        var (scene, view) = Menu(game);
        var raid = view.CurrentView!.GameTypeElements.Single(e => e.GameType == EGameType.Raid);

        Tap(game, raid.UiButton);

        Assert.Equal(EGameType.Raid, scene.Resolve<GameTypeController>().CurrentGameType);
        Assert.True(raid.IsSelected);
    }

    [Fact]
    public void Winning_the_streets_last_level_slides_the_station_in_behind_the_menu()
    {
        // Campaign level 7 is the street's last one, so a single win is enough to move the map
        // from location 0 to 1.
        using var game = Start(campaign: 7, sniper: 3);
        var (scene, view) = Menu(game);
        Assert.Equal(0, view.CurrentView!.LocationIndex);
        // Collects the value of each transition signal, true at the start of the slide and false
        // at its end. Subscribing before the run begins ensures that neither is missed.
        var signals = new List<bool?>();
        UISignals.Of(game.Host.Runtime).Sent += s =>
        {
            if (s.Is(UILocationsView.FlowKeys.GAME, UILocationsView.FlowKeys.LOCATIONS_TRANSITION))
                signals.Add(s.Value);
        };

        // The start the menu's button leads to, past the gun's power check.
        scene
            .ResolveAll<Cordon.Engine.Injection.IInitializable>()
            .OfType<GameLevelStarterController>()
            .Single()
            .TryStartGame();
        var run = scene.Resolve<GameController>();
        Assert.True(game.Host.RunUntilDone(() => run.IsGameActive));
        // Ends the run as won directly, with no fighting, so the test goes straight to the win
        // view.
        scene.Resolve<GameLevelFinisherController>().StopWithWin();
        var win = scene.Resolve<UILevelWinView>();
        Assert.True(game.Host.RunUntil(() => win.ContinueButton.Enabled, 1200));
        game.Host.RunFrames(60);
        Tap(game, win.ContinueButton);

        // Two signals mean that the slide has both begun and ended; the view and pool checks below
        // hold only after that.
        Assert.True(game.Host.RunUntil(() => signals.Count == 2, 3000));
        Assert.Equal([true, false], signals);
        Assert.Equal(1, view.CurrentView!.LocationIndex);
        Assert.Null(view.PreviousView);
        // The street's map was seen for the last time: it is let go, not parked for good.
        Assert.True(
            Cordon
                .Engine.Pools.ObjectPools.Of(game.Host.Runtime)
                .TryGetPoolOf(view.CurrentView.Owner, out var maps)
        );
        // One map is spawned, the station's, and none is waiting in the pool, so the street's was
        // removed and not returned for reuse.
        Assert.Equal((1, 0), (maps.SpawnedCount, maps.DespawnedCount));
        Assert.Equal("Zone 2", view.CurrentView.Title.Text.Value);
        Assert.Equal("Underground", view.CurrentView.Title.NameText!.Value);
        Assert.Empty(game.Host.Messages(Cordon.Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// Writes prefs.json before the game is created, since the game starts from that folder. Local
    /// and absolute level numbers get the same value, as for a player who has not looped. The
    /// caller disposes the returned game.
    /// </summary>
    private RoadGame Start(int campaign, int sniper)
    {
        var ints =
            $"\"campaign.saved_local_level_num\":{campaign},\"campaign.saved_absolute_level_num\":{campaign},"
            + $"\"sniper.saved_local_level_num\":{sniper},\"sniper.saved_absolute_level_num\":{sniper},"
            + "\"cutscene_watched\":1,"
            // The raid's lesson, which opens with the raid, already taken: its popup would hold
            // the taps this test makes on the map.
            + "\"tutorial_raid_strategy_finished\":1";
        File.WriteAllText(
            Path.Combine(_folder, "prefs.json"),
            "{\"ints\":{" + ints + "},\"floats\":{},\"strings\":{}}"
        );
        // No rent offer for the weak gun: a popup would hold the start.
        var game = new RoadGame(_folder, served: "{\"weapons_rent_is_enabled\":\"false\"}");
        Assert.True(game.RunUntilMainScene());
        return game;
    }

    /// <summary>
    /// Being visible is not enough: taps reach the map only once its canvas group blocks raycasts,
    /// so all three conditions are awaited, for up to 3000 frames. The 60 extra frames let the
    /// screen settle.
    /// </summary>
    private static (Container Scene, UILocationsView View) Menu(RoadGame game)
    {
        var scene = ContextRegistry
            .Of(game.Host.Runtime)
            .ForScene(game.Host.Runtime.Scenes.Active)!;
        var menu = scene.Resolve<UIGameMenu>();
        var view = scene.Resolve<UILocationsView>();
        Assert.True(
            game.Host.RunUntil(
                () =>
                    menu.IsVisible
                    && view.CurrentView is not null
                    && view.CanvasGroup.BlocksRaycasts,
                3000
            )
        );
        game.Host.RunFrames(60);
        return (scene, view);
    }

    /// <summary>
    /// Opposite corners 0 and 2 average to the button's centre: (100, 200) and (300, 260) give
    /// (200, 230). Press and release fall in separate frames, so that the UI sees the finger down
    /// before it sees it lifted.
    /// </summary>
    private static void Tap(RoadGame game, Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        var input = InputState.Of(game.Host.Runtime);
        input.PointerDown(0, at);
        game.Host.RunFrames(1);
        input.PointerUp(0, at);
        game.Host.RunFrames(1);
    }
}
