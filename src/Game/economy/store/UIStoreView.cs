/*
 * Drives the store's groups from the show and hide events of its view. When showing starts, each
 * group is subscribed to and set up, then the entrances of the active ones are chained into one
 * sequence. Hide start undoes the subscriptions and winds the groups down; hide finish hides them
 * and ends the tweens. The sequence has this component as its target, which is how
 * Tweening.Kill(this) finds it.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace _project.Store;

/// <summary>The menu's store: a column of groups that come in one after another.</summary>
public sealed class UIStoreView : Component
{
    private ViewEventsHandler? _viewEvents;

    public required UIView View { get; init; }

    /// <summary>The column the groups stand in; rebuilt whenever a group comes or goes.</summary>
    public required RectTransform LayoutRoot { get; init; }

    public IReadOnlyList<UIBaseStoreGroupView> GroupsViews { get; init; } = [];

    public float DelayBetweenGroups { get; init; } = 0.08f;

    protected override void OnCreate()
    {
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += OnShowStarted;
        _viewEvents.HideStarted += OnHideStarted;
        _viewEvents.HideFinished += OnHideFinished;
    }

    protected override void OnDestroy()
    {
        if (_viewEvents is not null)
        {
            _viewEvents.ShowStarted -= OnShowStarted;
            _viewEvents.HideStarted -= OnHideStarted;
            _viewEvents.HideFinished -= OnHideFinished;
            _viewEvents.Dispose();
        }
        Tweening.Kill(this);
    }

    private void OnShowStarted()
    {
        // Subscribing comes before setup so that a group switching on or off during setup rebuilds
        // the column. Setup is a loop of its own because the next one reads IsActive.
        foreach (var group in GroupsViews)
        {
            group.ActiveStateChanged += OnGroupActiveStateChanged;
            group.SetupBeforeShow();
        }
        var sequence = Tweening.Sequence().SetTarget(this);
        foreach (var group in GroupsViews)
        {
            // A skipped group adds no pause either: with three groups and the second inactive, the
            // third starts 0.08 after the first ends.
            if (group.IsActive && group.GetShowAnimation() is { } animation)
                sequence.Append(animation).AppendInterval(DelayBetweenGroups);
        }
    }

    private void OnGroupActiveStateChanged(bool isActive) =>
        UISystem.Of(Owner.Runtime).Layout.RebuildNow(LayoutRoot);

    private void OnHideStarted()
    {
        foreach (var group in GroupsViews)
        {
            group.ActiveStateChanged -= OnGroupActiveStateChanged;
            group.SetupBeforeHide();
        }
    }

    private void OnHideFinished()
    {
        foreach (var group in GroupsViews)
            group.Hide();
        // Unlike the plain kill in OnDestroy, this one asks for completion, so an entrance cut
        // short by hiding is not left half-way.
        Tweening.Kill(this, complete: true);
    }
}
