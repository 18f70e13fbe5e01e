/*
 * Keeps the settings button off from the start of a show or hide, and turns it on when a show has
 * finished. The view's events come through a ViewEventsHandler that is made in OnCreate, then
 * unsubscribed and disposed in OnDestroy.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace _project.Settings;

/// <summary>The menu's small panel with the button that opens the settings; pressable only while the panel stands still.</summary>
public sealed class UISettingsPanel : Component
{
    private ViewEventsHandler? _viewEvents;

    public required UIView View { get; init; }

    public required Button SettingsButton { get; init; }

    public void SetInteractable(bool isInteractable) =>
        SettingsButton.Interactable = isInteractable;

    protected override void OnCreate()
    {
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += OnMoving;
        _viewEvents.ShowFinished += OnShown;
        _viewEvents.HideStarted += OnMoving;
    }

    protected override void OnDestroy()
    {
        // The handler is null if OnCreate has not run, and then there is nothing to undo.
        if (_viewEvents is null)
            return;
        _viewEvents.ShowStarted -= OnMoving;
        _viewEvents.ShowFinished -= OnShown;
        _viewEvents.HideStarted -= OnMoving;
        _viewEvents.Dispose();
    }

    private void OnMoving() => SetInteractable(false);

    private void OnShown() => SetInteractable(true);
}
