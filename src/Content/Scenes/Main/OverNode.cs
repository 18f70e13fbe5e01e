using Cordon.Engine.UI.Framework;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// A node that shows one window over whatever node the flow came from, keeping that node's views
/// standing: the screen below stays as it was, scrolled and chosen, and is there when the window
/// goes. Over a node with no views (a level) it shows the window alone.
/// </summary>
public sealed class OverNode(
    string name,
    FlowController flow,
    (string Category, string Name) window
) : FlowNode(name)
{
    private IReadOnlyList<(string Category, string Name)> views = [window];

    public override IReadOnlyList<(string Category, string Name)> Views
    {
        get
        {
            // Read first as the flow moves here, while the node below is still the active one.
            if (flow.ActiveNode is { } below && !ReferenceEquals(below, this))
                views = [.. below.Views.Where(view => view != window), window];
            return views;
        }
    }
}
