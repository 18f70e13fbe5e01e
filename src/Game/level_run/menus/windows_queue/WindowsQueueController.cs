namespace _project.Game.Menus.WindowsQueue;

/// <summary>
/// Runs registered windows one after another in the order of the order data. A pass goes on only
/// while the conditions hold; a window that never completes keeps its pass running for good.
/// </summary>
public sealed class WindowsQueueController
{
    private readonly List<string> _order = [];
    private readonly List<IOrderedShowWindow> _windows = [];
    private readonly List<IOrderedShowWindow> _orderedWindows = [];
    private readonly Dictionary<Type, string> _placements = [];
    private int _currentWindowIndex;
    private bool _isRunning;
    private bool _isOrdered;
    private IWindowsQueueConditionsChecker? _conditionsChecker;

    public event Action? AllWindowsShown;

    public bool IsRunning => _isRunning;

    /// <summary>Identifiers by ascending priority; equal priorities keep their given order.</summary>
    public void SetupOrder(IReadOnlyList<WindowQueueElement> elements)
    {
        _order.Clear();
        // OrderBy is a stable sort, which keeps ties in array order.
        _order.AddRange(elements.OrderBy(e => e.Priority).Select(e => e.Id));
    }

    public void SetupConditionsChecker(IWindowsQueueConditionsChecker checker) =>
        _conditionsChecker = checker;

    /// <summary>Registers a window under <typeparamref name="T"/>; a type registered twice throws.</summary>
    public void AddWindow<T>(T window, string placement)
        where T : IOrderedShowWindow => AddWindow(typeof(T), window, placement);

    /// <summary>Registers a window under its own class.</summary>
    public void AddWindow(IOrderedShowWindow window, string placement) =>
        AddWindow(window.GetType(), window, placement);

    private void AddWindow(Type type, IOrderedShowWindow window, string placement)
    {
        _placements.Add(type, placement);
        if (_order.Contains(window.WindowOrderId, StringComparer.Ordinal))
            _windows.Add(window);
    }

    /// <summary>Starts a pass; false while one is running. <paramref name="complete"/> replaces earlier listeners.</summary>
    public bool RequestShow(Action? complete = null)
    {
        if (_isRunning)
            return false;
        if (!_isOrdered)
        {
            foreach (var id in _order)
            {
                var window = _windows.Find(w =>
                    string.Equals(w.WindowOrderId, id, StringComparison.Ordinal)
                );
                if (window is not null)
                    _orderedWindows.Add(window);
            }
            _isOrdered = true;
        }
        if (_orderedWindows.Count == 0)
        {
            complete?.Invoke();
            return true;
        }
        _currentWindowIndex = 0;
        _isRunning = true;
        AllWindowsShown = complete;
        ShowWindow(_currentWindowIndex);
        return true;
    }

    private void ShowWindow(int index)
    {
        var window = _orderedWindows[index];
        var placement = _placements.GetValueOrDefault(window.GetType(), "");
        var done = false;
        window.RequestShowWindow(
            () =>
            {
                // A window calling back twice must not skip the one after it.
                if (done)
                    return;
                done = true;
                OnWindowCompleted();
            },
            placement
        );
    }

    private void OnWindowCompleted()
    {
        _currentWindowIndex++;
        if (_currentWindowIndex < _orderedWindows.Count)
        {
            if (_conditionsChecker is not null && _conditionsChecker.AreConditionsMet())
                ShowWindow(_currentWindowIndex);
            else
                _isRunning = false;
            return;
        }
        _isRunning = false;
        AllWindowsShown?.Invoke();
    }
}
