using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace Cordon.Game.Tests.foundation.ui;

public sealed class UIFlowTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly FlowController flow;
    private readonly UIFlowHandler handler;
    private readonly List<string> heard = [];

    public UIFlowTests()
    {
        var graph = new FlowGraph()
            .Add(new UINode("UIMenu"))
            .Add(new FlowNode("Loading"))
            .Add(new UINode("UIInventory"));
        flow = new FlowController(graph, host.Runtime);
        var container = new Container();
        container.BindInstance(flow);
        container.Install(new UIFlowScriptableInstaller());
        container.Initialize();
        handler = container.Resolve<UIFlowHandler>();
        handler.NodeEntered += n => heard.Add("enter " + n.Name);
        handler.NodeExited += n => heard.Add("exit " + n.Name);
        handler.Started += () => heard.Add("started");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_ui_nodes_are_reported_once_a_move_also_after_the_flow_started_again()
    {
        flow.Start("UIMenu");
        flow.GoTo("Loading");
        flow.GoTo("UIInventory");
        flow.Start("UIMenu");
        flow.GoTo("UIInventory");

        Assert.Equal(
            [
                "started",
                "exit UIMenu",
                "enter UIInventory",
                "exit UIInventory",
                "enter UIMenu",
                "started",
                "exit UIMenu",
                "enter UIInventory",
            ],
            heard
        );
        Assert.True(handler.IsValid);
        Assert.Equal("UIInventory", handler.ActiveNode?.Name);
    }

    [Fact]
    public void The_dispatcher_makes_handlers_on_first_use_and_jumps_the_flow_by_name()
    {
        var dispatcher = new SceneObject("dispatcher").Add(
            new EventUIDispatcher { GraphController = flow }
        );
        var calls = 0;

        dispatcher.OnEventCame("claim");
        dispatcher.Unsubscribe("later", () => calls++);
        Assert.True(dispatcher.HasHandler("claim"));
        Assert.False(dispatcher.HasHandler("later"));

        var handlerOfClaim = dispatcher["claim"];
        dispatcher.Subscribe("claim", () => calls++);
        _ = handlerOfClaim + (() => calls += 10);
        dispatcher.OnEventCame("claim");
        Assert.Same(handlerOfClaim, dispatcher["claim"]);
        Assert.Equal(11, calls);

        flow.Start("UIMenu");
        dispatcher.GoToNode("UIInventory");
        Assert.Equal("UIInventory", flow.ActiveNode?.Name);
    }

    [Fact]
    public void A_view_handler_passes_on_the_four_callbacks_in_order_and_outlives_its_view()
    {
        _ = UISystem.Of(host.Runtime);
        var root = RectTransform.Create("screen");
        root.Add(new Canvas());
        var view = RectTransform
            .Create("view", root.Transform)
            .Add(new UIView { Category = "test", ViewName = "shop" });
        var events = new ViewEventsHandler(view);
        events.ShowStarted += () => heard.Add("show");
        events.ShowFinished += () => heard.Add("shown");
        events.HideStarted += () => heard.Add("hide");
        events.HideFinished += () => heard.Add("hidden");

        view.Show(instant: true);
        view.Hide(instant: true);
        SceneObject.Destroy(root);
        host.RunFrames(1);
        events.Dispose();

        Assert.Equal(["show", "shown", "hide", "hidden"], heard);
    }
}
