/*
 * Listens to the tutorial and step systems from Initialize until Dispose. Tutorial events show and
 * hide the view; step events drive the back-fade and raise one highlight or fade request per
 * element. Those requests reach only the listeners subscribed at that moment, so a button that
 * appears later has to call IsHighlightElementNeeded, which reads the stored step.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Tutorials;

/// <summary>
/// Turns the engine's steps into highlight and fade requests for the buttons. It keeps the step
/// it started last, also after the tutorial ended, so late buttons can ask about it.
/// </summary>
public sealed class UITutorialStepSystem(
    TutorialStepSystem stepSystem,
    UITutorialHighlightSystem highlightSystem,
    TutorialSystem tutorialSystem
) : IInitializable, IDisposable
{
    public delegate void HighlightRequest(
        string id,
        string? parameter,
        ETutorialAnimationId[] animationIds
    );

    private TutorialConfig.TutorialStep? _currentTutorialStep;

    public event HighlightRequest? ElementHighlightRequested;

    public event Action<string, string?>? ElementFadeRequested;

    public void Initialize()
    {
        tutorialSystem.TutorialStarted += OnTutorialStarted;
        tutorialSystem.TutorialFinished += OnTutorialFinished;
        stepSystem.StepStarted += OnStepStarted;
        stepSystem.StepFinished += OnStepFinished;
    }

    public void Dispose()
    {
        tutorialSystem.TutorialStarted -= OnTutorialStarted;
        tutorialSystem.TutorialFinished -= OnTutorialFinished;
        stepSystem.StepStarted -= OnStepStarted;
        stepSystem.StepFinished -= OnStepFinished;
    }

    public bool IsHighlightElementNeeded(
        string id,
        string? parameter,
        out ETutorialAnimationId[] animationIds
    )
    {
        // Callers get an empty array rather than null whenever the answer is false.
        animationIds = [];
        if (_currentTutorialStep is null)
            return false;
        // An empty parameter counts as none: both "" and null match an element whose parameter is
        // null, while "a" matches only "a". The first match in the step wins.
        var wanted = string.IsNullOrEmpty(parameter) ? null : parameter;
        foreach (var element in _currentTutorialStep.UIElements)
        {
            if (
                string.Equals(element.Id, id, StringComparison.Ordinal)
                && string.Equals(element.Parameter, wanted, StringComparison.Ordinal)
            )
            {
                animationIds = element.AnimationIds;
                return true;
            }
        }
        return false;
    }

    private void OnTutorialStarted(TutorialConfig config) => highlightSystem.ShowView();

    private void OnTutorialFinished(TutorialConfig config) => highlightSystem.HideView();

    private void OnStepStarted(string tutorialId, TutorialConfig.TutorialStep step, int index)
    {
        // Stored before the requests go out, so a listener that calls IsHighlightElementNeeded
        // from its handler is answered for the new step.
        _currentTutorialStep = step;
        var fade = step.FadeConfig;
        // A step that does not ask for the fade leaves it as it was, so one step can show it and a
        // later one hide it.
        if (fade.ShowFade)
            highlightSystem.ShowBackFade(fade.ShowDelay, fade.Duration);
        foreach (var element in step.UIElements)
            ElementHighlightRequested?.Invoke(element.Id, element.Parameter, element.AnimationIds);
    }

    private void OnStepFinished(string tutorialId, TutorialConfig.TutorialStep step, int index)
    {
        var fade = step.FadeConfig;
        if (fade.HideFade)
            highlightSystem.HideBackFade(fade.HideDelay, fade.Duration);
        foreach (var element in step.UIElements)
            ElementFadeRequested?.Invoke(element.Id, element.Parameter);
    }
}
