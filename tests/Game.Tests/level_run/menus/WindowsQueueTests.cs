/*
 * Checks the order in which queued menu windows are shown, when a pass stops early, and how
 * entering the menu starts one. The first tests drive the queue controller by hand with small fake
 * windows that write their ids to a shared list, which is then compared with the expected order.
 * One test compares the menu's id list with the shipped queue data, and the last wires the
 * installers into a container with a two-node flow graph and moves through that graph.
 */
using _project.Game.Menus.WindowsQueue;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Tarvibase.UI.Flow;
using Tarvik.Routines;

namespace Cordon.Game.Tests.LevelRun.Menus;

public sealed class WindowsQueueTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> shown = [];

    public void Dispose() => host.Dispose();

    /// <summary>A window that completes at once, or holds its completion until told.</summary>
    private sealed class Window(string id, List<string> shown, bool holds = false)
        : IOrderedShowWindow
    {
        /// <summary>
        /// Stays null unless the window holds. Every new request replaces it, so a test must read
        /// it again after a second RequestShow.
        /// </summary>
        public Action? Pending { get; private set; }

        public string WindowOrderId => id;

        public void RequestShowWindow(Action completed, string placement)
        {
            // Written down before completing, because completing may show the next window inside
            // the same call; the other way round, the ids would be listed in reverse.
            shown.Add(id);
            if (holds)
                Pending = completed;
            else
                completed();
        }
    }

    // One class a window, since the queue keeps one placement a window type.
    private sealed class RateUs(List<string> shown) : IOrderedShowWindow
    {
        public string WindowOrderId => "RateUs";

        public void RequestShowWindow(Action completed, string placement)
        {
            shown.Add(WindowOrderId);
            completed();
        }
    }

    private sealed class Always(bool met) : IWindowsQueueConditionsChecker
    {
        /// <summary>
        /// Settable, so that a test can withdraw the conditions while a pass is under way.
        /// </summary>
        public bool Met { get; set; } = met;

        public bool AreConditionsMet() => Met;
    }

    /// <summary>
    /// In the second case the two fives tie and keep their listed order, while Unknown has no
    /// window behind it and is passed over. In the third, RateUs is added to the queue but missing
    /// from the order, so it is not shown.
    /// </summary>
    [Theory]
    [InlineData("RateUs:1,GameTypeSelect:0", "GameTypeSelect,RateUs")]
    [InlineData("RateUs:5,GameTypeSelect:5,Unknown:0", "RateUs,GameTypeSelect")]
    [InlineData("GameTypeSelect:3", "GameTypeSelect")]
    public void Windows_run_by_ascending_priority_ties_in_order_and_unlisted_ones_never(
        string order,
        string expected
    )
    {
        var queue = new WindowsQueueController();
        queue.SetupOrder([
            .. order
                .Split(',')
                .Select(e => e.Split(':'))
                .Select(p => new WindowQueueElement(p[0], int.Parse(p[1]))),
        ]);
        queue.SetupConditionsChecker(new Always(true));
        queue.AddWindow(new RateUs(shown), "");
        queue.AddWindow(new Window("GameTypeSelect", shown), "");
        var done = 0;

        // Both fakes complete at once, so the whole pass runs inside this call and done is already
        // 1 when it returns.
        Assert.True(queue.RequestShow(() => done++));

        Assert.Equal(expected, string.Join(",", shown));
        Assert.Equal(1, done);
    }

    [Fact]
    public void Leaving_the_menu_ends_the_pass_and_the_rest_waits_for_the_next_arrival()
    {
        var queue = new WindowsQueueController();
        var conditions = new Always(true);
        queue.SetupOrder([new("A", 0), new("RateUs", 1)]);
        queue.SetupConditionsChecker(conditions);
        var first = new Window("A", shown, holds: true);
        queue.AddWindow(first, "");
        queue.AddWindow(new RateUs(shown), "");
        var allShown = 0;

        queue.RequestShow(() => allShown++);
        // A request during a running pass is refused. Its callback adds 10, so that if it were
        // kept and called, the counts checked below would give it away.
        Assert.False(queue.RequestShow(() => allShown += 10));
        // Must come before the completion: the conditions are looked at between windows, so
        // finishing A now ends the pass without showing RateUs and without calling the callback.
        conditions.Met = false;
        first.Pending!();

        Assert.Equal(["A"], shown);
        Assert.False(queue.IsRunning);
        Assert.Equal(0, allShown);

        conditions.Met = true;
        // The new pass begins again at A instead of resuming at RateUs, and it gives A a fresh
        // completion to hold. The ended pass's callback stays unused, hence a final count of 1.
        queue.RequestShow(() => allShown++);
        first.Pending!();
        Assert.Equal(["A", "A", "RateUs"], shown);
        Assert.Equal(1, allShown);
    }

    [Fact]
    public void A_window_type_registered_twice_is_a_set_up_mistake()
    {
        var queue = new WindowsQueueController();
        queue.AddWindow(new RateUs(shown), "");
        // The two objects are different instances; it is their shared type that makes the second
        // one a duplicate.
        Assert.Throws<ArgumentException>(() => queue.AddWindow(new RateUs(shown), ""));
    }

    [Fact]
    public void The_menu_lists_its_ten_windows_beginning_with_the_location_and_game_type_steps()
    {
        Assert.Equal(10, GameMenuWindowsQueueController.WindowIds.Count);
        Assert.Equal(
            ["LocationNumberIncrement", "GameTypeSelect", "GameLevelDataMenuSaver"],
            GameMenuWindowsQueueController.WindowIds.Take(3)
        );
        // Both sides are sorted, so this compares which ids exist and not their order.
        Assert.Equal(
            GameMenuWindowsQueueController.WindowIds.Order(),
            Cordon.Content.Scenes.Main.Menus.WindowsQueue.WindowsQueue.Select(e => e.Id).Order()
        );
        // Index 3 is the fourth window by ascending priority.
        Assert.Equal(
            "UILocationsTransition",
            Cordon
                .Content.Scenes.Main.Menus.WindowsQueue.WindowsQueue.OrderBy(e => e.Priority)
                .ElementAt(3)
                .Id
        );
    }

    [Fact]
    public void Entering_the_menu_twice_in_a_frame_starts_one_pass_a_frame_later()
    {
        var graph = new FlowGraph().Add(new UINode("UIStart")).Add(new UINode(NodesKeys.MENU_NODE));
        var flow = new FlowController(graph, host.Runtime);
        var container = new Container();
        container.BindInstance(flow);
        container
            .Bind<SceneRoutinesRunner>()
            .FromNewComponentOnNewObject("Runners")
            .AsSingle()
            .NonLazy();
        container.Install(new UIFlowScriptableInstaller());
        container.BindInstance<IOrderedShowWindow>(new Window("GameTypeSelect", shown));
        container.Install(
            new WindowsQueueScriptableInstaller
            {
                GameMenuWindowsQueueData = new() { WindowsQueue = [new("GameTypeSelect", 0)] },
            }
        );
        // Comes after all the bindings and before the flow starts, so that whatever listens for
        // the menu node is in place when it is entered.
        container.Initialize();

        flow.Start("UIStart");
        flow.GoTo(NodesKeys.MENU_NODE);
        flow.GoTo("UIStart");
        flow.GoTo(NodesKeys.MENU_NODE);
        // No frame has run yet, so an empty list shows that entering the node does not open
        // windows on the spot.
        Assert.Empty(shown);
        // Leaves time for a second pass too. The fake window completes at once, so a second pass
        // would list GameTypeSelect twice.
        host.RunFrames(3);

        Assert.Equal(["GameTypeSelect"], shown);
    }
}
