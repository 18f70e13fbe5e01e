/*
 * Turns the flow's NodeEntered event into step progress. The base class subscribes it when a
 * tutorial starts and unsubscribes it when one finishes, and ProceedIfStepEndsOn compares the
 * node's name with the running step's end trigger.
 */
using Cordon.Engine.UI.Framework;
using Tarvibase.Tutorials;
using Tarvibase.UI.Flow;

namespace _project.Tutorials;

/// <summary>Ends a step when the flow enters the named node.</summary>
public sealed class TutorialUIFlowHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem stepSystem,
    UIFlowHandler flow
) : BaseTutorialHandler(tutorialSystem, stepSystem)
{
    public static class TriggerKeys
    {
        public const string UI_NODE = "UI_NODE";
    }

    private bool _isSubscribed;

    protected override void SubscribeToTutorialEvents()
    {
        if (_isSubscribed)
            return;
        flow.NodeEntered += OnNodeEntered;
        _isSubscribed = true;
    }

    protected override void UnsubscribeFromTutorialEvents()
    {
        flow.NodeEntered -= OnNodeEntered;
        _isSubscribed = false;
    }

    /// <summary>
    /// The comparison is case-sensitive: a trigger UI_NODE with parameter "Shop" ends on node
    /// "Shop" but not on "shop". A node entered before the step began does not count.
    /// </summary>
    private void OnNodeEntered(UINode node) => ProceedIfStepEndsOn(TriggerKeys.UI_NODE, node.Name);
}
