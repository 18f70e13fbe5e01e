using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;

namespace _project.Analytics;

/// <summary>Reports every node of the menu's flow as it is entered and left.</summary>
public sealed class UIFlowAnalyticsHandler(FlowController? flow = null)
    : IInitializable,
        IDisposable
{
    private bool _isFollowing;

    public void Initialize()
    {
        if (flow is not null)
            flow.Started += OnFlowStarted;
    }

    public void Dispose()
    {
        if (flow is null)
            return;
        flow.Started -= OnFlowStarted;
        if (!_isFollowing)
            return;
        flow.NodeEntered -= OnNodeEntered;
        flow.NodeExited -= OnNodeExited;
    }

    // A flow started again keeps the one pair of callbacks it was given the first time.
    private void OnFlowStarted()
    {
        if (_isFollowing)
            return;
        _isFollowing = true;
        flow!.NodeEntered += OnNodeEntered;
        flow.NodeExited += OnNodeExited;
    }

    private static void OnNodeEntered(FlowNode node) =>
        UIFlowAnalytics.TrackFlowNodeEnter(node, null);

    private static void OnNodeExited(FlowNode node) =>
        UIFlowAnalytics.TrackFlowNodeExit(node, null);
}
