namespace Tarvik.Advertisement;

/// <summary>
/// One show in progress: the first of watched, canceled or clicked is its result, and it
/// completes once however often the network reports completion.
/// </summary>
internal sealed class AdShow(
    string placement,
    Action<EAdAction, string> reportWatched,
    Action<bool>? callback
)
{
    private EAdAction _watchedResult = EAdAction.NONE;
    private bool _isCompleted;

    public bool IsSuccess { get; set; }

    public void Settle(EAdAction action)
    {
        if (_watchedResult == EAdAction.NONE)
            _watchedResult = action;
    }

    public void Complete()
    {
        if (_isCompleted)
            return;
        _isCompleted = true;
        reportWatched(_watchedResult, placement);
        callback?.Invoke(IsSuccess);
    }
}
