using Cordon.Content.Scenes.Main;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;

namespace Cordon.Game.Tests.menus;

public sealed class PresentationNodesTests
{
    [Theory]
    [InlineData("bosspresentation", Menus.BossPresentationNode)]
    [InlineData("npcpresentation", Menus.NpcPresentationNode)]
    [InlineData("slowmotion", Menus.SlowMotionNode)]
    public void A_moment_that_borrows_the_camera_has_its_node_and_gives_the_level_back(
        string signal,
        string node
    )
    {
        using var host = FoundationHost.Start();
        using var flow = new FlowController(Menus.Graph(), host.Runtime);
        var signals = UISignals.Of(host.Runtime);
        flow.Start(Menus.LevelNode);

        signals.Send("gameplay", signal, true);
        Assert.Equal(node, flow.ActiveNode?.Name);
        signals.Send("gameplay", signal, false);
        Assert.Equal(Menus.LevelNode, flow.ActiveNode?.Name);

        // A win that lands during the moment still reaches the win view, and the moment's late
        // end does not pull the flow back to the level.
        signals.Send("gameplay", signal, true);
        signals.Send("gameplay", "levelwin");
        signals.Send("gameplay", signal, false);
        Assert.Equal(Menus.WinNode, flow.ActiveNode?.Name);
    }
}
