/*
 * Covers the quest screen's moving parts: currency flights from a row to the counter, the progress
 * bar, hiding the popup, and the rule for which finished levels count. The flight tests share the
 * Flights fixture, which builds a small canvas, spawns through UIQuestFXCurrencySpawner and
 * records its events. A GameHost must be started before the fixture is built, and flights that
 * carry points move only as the host runs frames. The level rule is a pure function and needs no
 * host.
 */
using System.Numerics;
using _project.Game;
using _project.Player.Actor;
using _project.Quests;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Pools;
using Cordon.Engine.UI;
using Cordon.Game.Tests.Foundation;
using Tarvibase.Quests;
using Tarvibase.UI.Popups;

namespace Cordon.Game.Tests.Meta.Quests;

public sealed class QuestViewsTests
{
    /// <summary>
    /// Sets up a panel, a target away from the panel's centre, a spawner and one row under a single
    /// canvas. Both events are subscribed here, before any flight can start, so the lists miss
    /// nothing.
    /// </summary>
    private sealed class Flights
    {
        public Flights()
        {
            var root = RectTransform.Create("root");
            root.Add(new Canvas());
            var panel = (RectTransform)RectTransform.Create("panel", root.Transform).Transform;
            var target = (RectTransform)RectTransform.Create("target", root.Transform).Transform;
            target.AnchoredPosition = new(400, 300);
            Spawner = root.Add(
                new UIQuestFXCurrencySpawner
                {
                    PanelTransform = panel,
                    TargetTransform = target,
                    FlightTemplate = QuestFlightView.Template,
                }
            );
            Row = QuestRowView.Template.Instantiate(panel).GetComponent<UIQuestItem>()!;
            Spawner.CurrencyCollected += n => Collected.Add(n);
            Spawner.Completed += q => Landed.Add(q.Id);
        }

        public UIQuestFXCurrencySpawner Spawner { get; }

        public UIQuestItem Row { get; }

        /// <summary>
        /// Holds the amount of each CurrencyCollected event. The tests compare sums, so they do not
        /// depend on how a flight splits its points into events.
        /// </summary>
        public List<int> Collected { get; } = [];

        public List<string> Landed { get; } = [];

        /// <summary>
        /// Wraps a fresh quest for each flight. Its id comes back through Completed, which is how
        /// Landed tells the flights apart.
        /// </summary>
        public void Fly(string id, int points) =>
            Spawner.SpawnFor(
                Row,
                new QuestWrapper(new QuestConfig { Id = id, TrophyRewardAmount = points })
            );
    }

    [Fact]
    public void A_flight_reports_exactly_its_points_and_one_of_none_lands_at_once()
    {
        using var host = GameHost.Start();
        var flights = new Flights();

        flights.Fly("none", 0);
        // No frame has run since the call, so a flight without points must land inside SpawnFor
        // itself and raise no currency event.
        Assert.Equal(["none"], flights.Landed);
        Assert.Empty(flights.Collected);

        flights.Fly("five", 5);
        flights.Fly("three", 3);
        // Three landings are awaited because "none" is already in the list. The points must then
        // add up to 5 + 3 = 8.
        Assert.True(host.RunUntil(() => flights.Landed.Count == 3, 600));

        Assert.Equal(8, flights.Collected.Sum());
        Assert.Empty(flights.Spawner.Flights);
    }

    [Fact]
    public void A_flight_leaves_from_the_rows_star_and_is_drawn_to_the_counter_also_when_reused()
    {
        using var host = GameHost.Start();
        var flights = new Flights();
        host.RunFrames(2);
        // A flight of nothing lands at once and parks its clone, which the next flight takes again.
        flights.Fly("none", 0);
        // The row moves after the first clone was parked, so a reused clone that kept its old
        // start position would fail the distance check.
        flights.Row.RectTransform.AnchoredPosition = new(-300, 200);
        host.RunFrames(2);

        flights.Fly("five", 5);
        // A single frame keeps the flight at its start, within one unit of the star.
        host.RunFrames(1);

        var flight = flights.Spawner.Flights.Single();
        var star = flights.Row.CurrencyIconTransform.LocalToWorld.Translation;
        var target = flights.Spawner.TargetTransform.LocalToWorld.Translation;
        Assert.True(Vector3.Distance(star, flight.RectTransform.LocalToWorld.Translation) < 1);
        Assert.True(Vector3.Distance(target, flight.TargetTransform.LocalToWorld.Translation) < 1);
    }

    [Fact]
    public void Clearing_drops_running_flights_without_their_landing_and_keeps_none_parked()
    {
        using var host = GameHost.Start();
        var flights = new Flights();
        flights.Fly("five", 5);
        flights.Fly("three", 3);

        flights.Spawner.Clear();
        // Enough frames for a flight that had survived Clear to show itself by landing.
        host.RunFrames(200);

        Assert.Empty(flights.Landed);
        // A little may have been reported before Clear, but at most 2 of the 8 points launched.
        Assert.True(flights.Collected.Sum() <= 2);
        Assert.False(ObjectPools.Of(host.Runtime).HasDespawned(QuestFlightView.Template));

        // Takes the sum so far as a baseline, so the check below measures only the new flight and
        // shows that the spawner still works after Clear.
        var collected = flights.Collected.Sum();
        flights.Fly("two", 2);
        Assert.True(host.RunUntil(() => flights.Landed.Count == 1, 600));
        Assert.Equal(2, flights.Collected.Sum() - collected);
    }

    /// <summary>
    /// Done is capped at the total, so 5 of 3 reads "3/3" and fills the bar. A total of 0 gives a
    /// full bar instead of a division by zero, and 1 of 4 fills 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/0", 1f)]
    [InlineData(5, 3, "3/3", 1f)]
    [InlineData(1, 4, "1/4", 0.25f)]
    public void The_progress_never_shows_more_done_than_asked_and_nothing_to_do_is_a_full_bar(
        int done,
        int total,
        string text,
        float fill
    )
    {
        using var host = GameHost.Start();
        var row = QuestRowView.Template.Instantiate().GetComponent<UIQuestItem>()!;
        var widget = row.Widgets.OfType<QuestProgressWidget>().Single();

        // QuestData takes the total before the done count, the reverse of this method's
        // parameters.
        widget.UpdateContent(
            new QuestData("q", EQuestState.AVAILABLE, total, done, "quests.kill", 10)
        );

        Assert.Equal((text, fill), (widget.ProgressText.Value, widget.ProgressBar.FillAmount));
    }

    [Fact]
    public void Hiding_the_quests_with_no_popup_open_does_nothing()
    {
        using var host = GameHost.Start();
        // The factory's container has no bindings, so Hide has to manage without resolving a
        // popup.
        var view = new QuestViewController(new PopupsFactory(new Container()));

        view.Hide();

        Assert.False(view.IsPopupOpen);
    }

    /// <summary>
    /// A win counts when the level's type is in the mask: Sniper fits Sniper but not Raid, and Boss
    /// fits All. A level of type None fits Raid and Sniper alike. Losing or leaving never counts
    /// here, even where the type fits.
    /// </summary>
    [Theory]
    [InlineData(GameLevelDataController.StateId.Win, ELevelType.Sniper, ELevelType.Sniper, true)]
    [InlineData(GameLevelDataController.StateId.Win, ELevelType.Sniper, ELevelType.Raid, false)]
    [InlineData(GameLevelDataController.StateId.Win, ELevelType.None, ELevelType.Raid, true)]
    [InlineData(GameLevelDataController.StateId.Win, ELevelType.None, ELevelType.Sniper, true)]
    [InlineData(GameLevelDataController.StateId.Win, ELevelType.Boss, ELevelType.All, true)]
    [InlineData(GameLevelDataController.StateId.Lose, ELevelType.None, ELevelType.All, false)]
    [InlineData(GameLevelDataController.StateId.Leave, ELevelType.Raid, ELevelType.Raid, false)]
    public void Only_a_win_counts_and_a_level_of_type_none_fits_every_mask(
        GameLevelDataController.StateId state,
        ELevelType level,
        ELevelType mask,
        bool counts
    ) => Assert.Equal(counts, QuestRequirementLevelCompleteBehaviour.Counts(state, level, mask));
}
