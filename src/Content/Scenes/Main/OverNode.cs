using Cordon.Engine.UI.Framework;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// A node that shows one window over whatever node the flow came from, keeping that node's views
/// standing: the screen below stays as it was, scrolled and chosen, and is there when the window
/// goes. Over a node with no views (a level) it shows the window alone.
/// </summary>
public sealed class OverNode : FlowNode
{
    private readonly FlowController flow;
    private readonly (string Category, string Name) window;
    private FlowNode? below;

    public OverNode(string name, FlowController flow, (string Category, string Name) window)
        : base(name)
    {
        this.flow = flow;
        this.window = window;
        // The flow reads this node's views only while leaving a node that has some, so the node
        // left is also taken as it goes: coming from a level, nothing else asks.
        flow.NodeExited += node =>
        {
            if (!ReferenceEquals(node, this))
                below = node;
        };
    }

    public override IReadOnlyList<(string Category, string Name)> Views
    {
        get
        {
            if (flow.ActiveNode is { } active && !ReferenceEquals(active, this))
                below = active;
            return below is null
                ? [window]
                : [.. below.Views.Where(view => view != window), window];
        }
    }
}
