using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// The menu queue's callback that a tutorial window keeps while its tutorial runs, handed back
/// when that tutorial ends, completed or stopped. The ended tutorial is matched ignoring letter
/// case, as the engine finds its config, so an identifier written in another case still lets the
/// queue go on.
/// </summary>
public sealed class TutorialWindowHold(TutorialSystem tutorials, string tutorialId) : IDisposable
{
    private Action? _callback;
    private bool _isListening;

    public bool IsHolding => _callback is not null;

    public void Listen()
    {
        if (_isListening)
            return;
        tutorials.TutorialFinished += OnTutorialFinished;
        _isListening = true;
    }

    public void Hold(Action completed) => _callback = completed;

    public void Dispose()
    {
        if (_isListening)
            tutorials.TutorialFinished -= OnTutorialFinished;
        _isListening = false;
    }

    public bool IsMine(TutorialConfig finished) =>
        string.Equals(finished.Id, tutorialId, StringComparison.OrdinalIgnoreCase);

    private void OnTutorialFinished(TutorialConfig finished)
    {
        if (!IsMine(finished))
            return;
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
