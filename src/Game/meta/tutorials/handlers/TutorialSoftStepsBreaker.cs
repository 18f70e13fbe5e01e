/*
 * Listens to the click blocker of the tutorial view only while a step runs: StepStarted attaches
 * the click handler and StepFinished detaches it. A click outside the tutorial button in an
 * ONLY_TUTORIAL_BUTTON step goes to TutorialSystem.StopTutorial, which ends the step and so comes
 * back here as StepFinished.
 */
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// Stops the tutorial when, in a step that asks for its own button only, the player taps
/// something else. The tap has already reached what was tapped.
/// </summary>
public sealed class TutorialSoftStepsBreaker(
    TutorialStepSystem tutorialStepSystem,
    UITutorialView uiTutorialView,
    TutorialSystem tutorialSystem
) : IInitializable, IDisposable
{
    /// <summary>
    /// True while the click handler is attached; it keeps a repeated StepStarted from attaching it
    /// twice, which would handle one click twice.
    /// </summary>
    private bool _isListening;

    public void Initialize()
    {
        tutorialStepSystem.StepStarted += OnStepStarted;
        tutorialStepSystem.StepFinished += OnStepFinished;
    }

    public void Dispose()
    {
        tutorialStepSystem.StepStarted -= OnStepStarted;
        tutorialStepSystem.StepFinished -= OnStepFinished;
        StopListening();
    }

    private void OnStepStarted(string tutorialId, TutorialConfig.TutorialStep step, int index)
    {
        if (_isListening || uiTutorialView == null)
            return;
        uiTutorialView.ClickBlocker.SoftStepElementClicked += OnSoftStepElementClicked;
        _isListening = true;
    }

    private void OnStepFinished(string tutorialId, TutorialConfig.TutorialStep step, int index) =>
        StopListening();

    private void StopListening()
    {
        if (!_isListening)
            return;
        // Cleared before the view is checked, so a view that is already gone still leaves the
        // breaker ready to attach at a later step.
        _isListening = false;
        if (uiTutorialView != null && uiTutorialView.ClickBlocker != null)
            uiTutorialView.ClickBlocker.SoftStepElementClicked -= OnSoftStepElementClicked;
    }

    private void OnSoftStepElementClicked(
        bool isCurrentTutorialButton,
        TutorialConfig.ESoftStepMode mode
    )
    {
        // Clicks in other soft modes, and clicks on the tutorial's own button, leave the tutorial
        // running.
        if (
            mode == TutorialConfig.ESoftStepMode.ONLY_TUTORIAL_BUTTON
            && tutorialStepSystem.IsTutorialActive
            && !isCurrentTutorialButton
        )
            tutorialSystem.StopTutorial();
    }
}
