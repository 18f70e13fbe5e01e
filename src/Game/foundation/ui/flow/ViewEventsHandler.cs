using Cordon.Engine.UI.Framework;

namespace Tarvibase.UI.Flow;

/// <summary>One view's show and hide callbacks as four plain events; its owner keeps it for its lifetime.</summary>
public sealed class ViewEventsHandler : IDisposable
{
    private readonly UIView _view;

    public ViewEventsHandler(UIView view)
    {
        _view = view;
        _view.ShowStarted += OnShowStarted;
        _view.Shown += OnShown;
        _view.HideStarted += OnHideStarted;
        _view.Hidden += OnHidden;
    }

    public event Action? ShowStarted;

    public event Action? ShowFinished;

    public event Action? HideStarted;

    public event Action? HideFinished;

    public void Dispose()
    {
        // A view destroyed first took its listeners with it.
        if (_view == null)
            return;
        _view.ShowStarted -= OnShowStarted;
        _view.Shown -= OnShown;
        _view.HideStarted -= OnHideStarted;
        _view.Hidden -= OnHidden;
    }

    private void OnShowStarted() => ShowStarted?.Invoke();

    private void OnShown() => ShowFinished?.Invoke();

    private void OnHideStarted() => HideStarted?.Invoke();

    private void OnHidden() => HideFinished?.Invoke();
}
