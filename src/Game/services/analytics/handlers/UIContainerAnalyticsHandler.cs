/*
 * Sits on an object beside a UIView and reports its showing and hiding through UIFlowAnalytics.
 * The required and init properties are the configured defaults, and the Current ones are what is
 * reported. OnCreate copies the first into the second and then hooks the view's events. The Change
 * methods replace a value until the matching Reset brings the default back.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;

namespace _project.Analytics;

/// <summary>Reports one view or popup as it starts to show and to hide, under an id and placement it may change.</summary>
public sealed class UIContainerAnalyticsHandler : Component
{
    public const string VIEW = "view";
    public const string POPUP = "popup";
    public const string CONTAINER = "container";

    /// <summary>
    /// True once the view's events are hooked, so OnCreate cannot hook them twice and OnDestroy
    /// unhooks only what was hooked.
    /// </summary>
    private bool _isListening;

    public required UIView Container { get; init; }

    public required string Id { get; init; }

    public string Placement { get; init; } = "";

    public bool TrackShow { get; init; } = true;

    public bool TrackHide { get; init; } = true;

    public string CurrentId { get; private set; } = "";

    public string CurrentType { get; private set; } = CONTAINER;

    public string CurrentPlacement { get; private set; } = "";

    public void ChangeContainerId(string id) => CurrentId = id;

    /// <summary>
    /// Read when the next event fires, so it must be set before the view shows or hides. An empty
    /// placement makes UIFlowAnalytics use the last one it remembers.
    /// </summary>
    public void ChangeContainerPlacement(string placement) => CurrentPlacement = placement;

    public void ResetContainerId() => CurrentId = Id;

    public void ResetContainerPlacement() => CurrentPlacement = Placement;

    /// <summary>
    /// The popup component is looked for on the owner of the view's parent, not on the view itself.
    /// A view with no parent is therefore reported as "view".
    /// </summary>
    public void ResetContainerType() =>
        CurrentType =
            Container.Transform.Parent?.Owner.GetComponent<UIPopup>() is not null ? POPUP
            : Container != null ? VIEW
            : CONTAINER;

    // At creation rather than the first frame: a popup starts to show in the frame it is made.
    protected override void OnCreate()
    {
        ResetContainerId();
        ResetContainerPlacement();
        ResetContainerType();
        if (_isListening || Container == null)
            return;
        _isListening = true;
        Container.ShowStarted += OnShowStarted;
        Container.HideStarted += OnHideStarted;
    }

    protected override void OnDestroy()
    {
        if (!_isListening || Container == null)
            return;
        Container.ShowStarted -= OnShowStarted;
        Container.HideStarted -= OnHideStarted;
    }

    private void OnShowStarted()
    {
        if (TrackShow)
            UIFlowAnalytics.TrackFlowContainerEnter(CurrentId, CurrentType, CurrentPlacement);
    }

    private void OnHideStarted()
    {
        if (TrackHide)
            UIFlowAnalytics.TrackFlowContainerExit(CurrentId, CurrentType, CurrentPlacement);
    }
}
