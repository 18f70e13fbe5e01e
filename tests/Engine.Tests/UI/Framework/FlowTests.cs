/*
 * Drives a flow of named nodes with signals and direct jumps, and checks which node ends up
 * active, in what order the notices come and which views stay on screen. Flow builds the same
 * small graph for the tests that need one and writes its notices to the shared log, while Signals
 * gives the stream the controller listens to. A flow ignores signals until Start is called, so the
 * tests start it first and dispose of it at the end.
 */
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Cordon.Engine.Tests.UI.Framework;

public sealed class FlowTests : ViewFixture
{
    private readonly List<string> log = [];

    /// <summary>
    /// Returns a flow that is not yet started, with its handlers already attached so that Start
    /// itself is logged. A null source means the rule applies from any node, and the two rules for
    /// "mainmenu" overlap on purpose, to show which one wins. The caller owns the flow and must
    /// dispose of it.
    /// </summary>
    private FlowController Flow()
    {
        var graph = new FlowGraph()
            .Add(new UINode("UIMenu", ("Menu", "Main"), ("Menu", "Tabs")))
            .Add(new UINode("UIInventory", ("Menu", "Guns"), ("Menu", "Tabs")))
            .Add(new UINode("UILoading", ("Loading", "Loading")))
            .Add(new FlowNode("Marker"))
            .On("UIMenu", "game", "guns", "UIInventory")
            .On(null, "game", "mainmenu", "UIMenu")
            .On("UIInventory", "game", "mainmenu", "Marker")
            .On(null, "gameplay", "loading", "UILoading", value: true);
        var flow = new FlowController(graph, Screen.Runtime);
        flow.Started += () => log.Add("started");
        flow.NodeEntered += node => log.Add($"enter {node.Name}");
        flow.NodeExited += node => log.Add($"exit {node.Name}");
        return flow;
    }

    private UISignals Signals => UISignals.Of(Screen.Runtime);

    [Fact]
    public void Signals_move_the_flow_exiting_one_node_before_entering_the_next_and_keep_shared_views_up()
    {
        View("Menu", "Main");
        var tabs = View("Menu", "Tabs");
        var guns = View("Menu", "Guns");
        using var flow = Flow();
        Signals.Send("game", "guns");
        Assert.Null(flow.ActiveNode);

        flow.Start("UIMenu");
        // Listening begins after Start, so the notices from the first show of the tabs are left
        // out and anything logged here would come from the move between nodes.
        var tabsNotices = Listen(tabs);
        Signals.Send("game", "guns");

        Assert.Equal(["enter UIMenu", "started", "exit UIMenu", "enter UIInventory"], log);
        Assert.Equal(ViewState.Shown, guns.State);
        Assert.Equal(ViewState.Hidden, UIViews.Of(Screen.Runtime).Find("Menu", "Main")!.State);
        Assert.Empty(tabsNotices);
    }

    /// <summary>
    /// From UIInventory, "mainmenu" matches both its own rule to Marker and the general one to
    /// UIMenu, and its own wins. "loading" asks for the flag true, so false and a missing flag both
    /// leave the flow where it is. "guns" is bound to UIMenu and does nothing from UILoading.
    /// </summary>
    [Theory]
    [InlineData("UIMenu", "game", "mainmenu", null, "UIMenu")]
    [InlineData("UIInventory", "game", "mainmenu", null, "Marker")]
    [InlineData("UIMenu", "gameplay", "loading", true, "UILoading")]
    [InlineData("UIMenu", "gameplay", "loading", false, "UIMenu")]
    [InlineData("UIMenu", "gameplay", "loading", null, "UIMenu")]
    [InlineData("UILoading", "game", "guns", null, "UILoading")]
    public void A_transition_from_the_active_node_wins_over_one_from_any_and_a_flag_must_match(
        string from,
        string category,
        string name,
        bool? value,
        string expected
    )
    {
        using var flow = Flow();
        flow.Start(from);
        Signals.Send(new UISignal(category, name, value));
        Assert.Equal(expected, flow.ActiveNode!.Name);
    }

    [Fact]
    public void A_jump_by_name_enters_the_node_and_a_node_hears_its_own_notices()
    {
        using var flow = Flow();
        var menu = (UINode)flow.Graph.Find("UIMenu")!;
        menu.Entered += n => log.Add($"own enter {n.Name}");
        menu.Exited += n => log.Add($"own exit {n.Name}");
        flow.Start("UILoading");
        // Drops the entries written by Start, so the list below covers the jumps alone. The failed
        // jump to "Nowhere" adds nothing to it.
        log.Clear();

        Assert.True(flow.GoTo("UIMenu"));
        Assert.False(flow.GoTo("Nowhere"));
        flow.GoTo("Marker");
        Assert.Equal(
            [
                "exit UILoading",
                "own enter UIMenu",
                "enter UIMenu",
                "own exit UIMenu",
                "exit UIMenu",
                "enter Marker",
            ],
            log
        );
        Assert.True(flow.IsValid);
    }

    [Fact]
    public void A_signal_button_sends_on_the_button_stream_naming_itself()
    {
        var canvas = Screen.Canvas();
        var image = UIScreen.Panel(
            "PlayButton",
            canvas.Transform,
            System.Numerics.Vector2.Zero,
            new(200)
        );
        image.Owner.Add(new Button());
        image.Owner.Add(new ButtonSignal());
        var heard = new List<UISignal>();
        Signals.Sent += heard.Add;
        Screen.Step();

        Screen.Tap(new(100));
        // The fourth value is the name given to the panel above, and the null is the flag, which a
        // button press does not set.
        Assert.Equal([new UISignal("UISelectable", "UIButton", null, "PlayButton")], heard);
    }
}
