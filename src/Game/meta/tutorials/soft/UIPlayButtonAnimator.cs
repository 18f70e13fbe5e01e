using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Tutorials;

/// <summary>Shows the play button's hint while the play-button soft tutorial is on.</summary>
public sealed class UIPlayButtonAnimator : Component
{
    private PlayButtonSoftTutorialStarter? _starter;
    private bool _isListening;

    /// <summary>The hint; switching it off also stops whatever it animates.</summary>
    public required SceneObject TutorialContainer { get; init; }

    public void Construct([Inject(Optional = true)] PlayButtonSoftTutorialStarter? starter)
    {
        _starter = starter;
        // Injection comes before the first enable; a later one applies the state itself.
        if (IsActiveAndEnabled)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (_isListening && _starter is not null)
            _starter.TutorialActiveStateChanged -= Apply;
        _isListening = false;
    }

    private void Listen()
    {
        if (_starter is null)
        {
            Apply(false);
            return;
        }
        if (!_isListening)
            _starter.TutorialActiveStateChanged += Apply;
        _isListening = true;
        Apply(_starter.IsTutorialActive);
    }

    private void Apply(bool active) => TutorialContainer.SetActive(active);
}
