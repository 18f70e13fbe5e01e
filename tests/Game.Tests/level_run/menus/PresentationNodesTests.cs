using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using MenuScene = Cordon.Content.Scenes.Main.Menus;

namespace Cordon.Game.Tests.LevelRun.Menus;

public sealed class PresentationNodesTests
{
    [Theory]
    [InlineData("bosspresentation", MenuScene.BossPresentationNode)]
    [InlineData("npcpresentation", MenuScene.NpcPresentationNode)]
    [InlineData("slowmotion", MenuScene.SlowMotionNode)]
    public void A_moment_that_borrows_the_camera_has_its_node_and_gives_the_level_back(
        string signal,
        string node
    )
    {
        using var host = FoundationHost.Start();
        using var flow = new FlowController(MenuScene.Graph(), host.Runtime);
        var signals = UISignals.Of(host.Runtime);
        flow.Start(MenuScene.LevelNode);

        signals.Send("gameplay", signal, true);
        Assert.Equal(node, flow.ActiveNode?.Name);
        signals.Send("gameplay", signal, false);
        Assert.Equal(MenuScene.LevelNode, flow.ActiveNode?.Name);

        // A win that lands during the moment still reaches the win view, and the moment's late
        // end does not pull the flow back to the level.
        signals.Send("gameplay", signal, true);
        signals.Send("gameplay", "levelwin");
        signals.Send("gameplay", signal, false);
        Assert.Equal(MenuScene.WinNode, flow.ActiveNode?.Name);
    }
}
