/*
 * Turns a view's events into one switch for subclasses: SetEnabled(true) when a show starts,
 * SetEnabled(false) when a hide has finished, so an offer stays enabled while it is still hiding.
 * Initialize runs on create and Deinitialize on destroy; an override must call the base, or the
 * close buttons and view events are not linked.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;

namespace _project.Offers;

/// <summary>
/// What every offer view shares: its close buttons, its closed notice, and being switched on as
/// its show starts and off once it is hidden.
/// </summary>
public abstract class UIOfferView : Component
{
    private ViewEventsHandler? _viewEvents;

    public event Action? Closed;

    public required UIView View { get; init; }

    public IReadOnlyList<Button>? CloseButtons { get; init; }

    public ViewState VisibilityState => View.State;

    /// <summary>
    /// Only announces the close; hiding is up to whoever listens to Closed. An override also runs
    /// for the close buttons.
    /// </summary>
    public virtual void CloseView() => Closed?.Invoke();

    public void ShowView() => View.Show();

    public void HideView() => View.Hide();

    protected virtual void Initialize()
    {
        if (CloseButtons is not null)
            foreach (var button in CloseButtons)
                button.Clicked += CloseView;
        _viewEvents = new ViewEventsHandler(View);
        _viewEvents.ShowStarted += OnShowStarted;
        _viewEvents.HideFinished += OnHideFinished;
    }

    protected virtual void Deinitialize()
    {
        if (CloseButtons is not null)
            foreach (var button in CloseButtons)
            {
                if (button != null)
                    button.Clicked -= CloseView;
            }
        if (_viewEvents is null)
            return;
        _viewEvents.ShowStarted -= OnShowStarted;
        _viewEvents.HideFinished -= OnHideFinished;
        _viewEvents.Dispose();
        // Null again, so a second call ends at the check above.
        _viewEvents = null;
    }

    protected abstract void SetEnabled(bool isEnabled);

    protected override void OnCreate() => Initialize();

    protected override void OnDestroy() => Deinitialize();

    private void OnShowStarted() => SetEnabled(true);

    private void OnHideFinished() => SetEnabled(false);
}
