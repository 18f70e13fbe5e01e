using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// Ends a step when its game event comes. A handler listens to its event only while a tutorial
/// runs, whichever tutorial that is.
/// </summary>
public abstract class BaseTutorialHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem tutorialStepSystem
) : IInitializable, IDisposable
{
    protected TutorialSystem TutorialSystem { get; } = tutorialSystem;

    protected TutorialStepSystem TutorialStepSystem { get; } = tutorialStepSystem;

    public void Initialize()
    {
        TutorialSystem.TutorialStarted += OnTutorialStarted;
        TutorialSystem.TutorialFinished += OnTutorialFinished;
    }

    public void Dispose()
    {
        TutorialSystem.TutorialStarted -= OnTutorialStarted;
        TutorialSystem.TutorialFinished -= OnTutorialFinished;
        UnsubscribeFromTutorialEvents();
    }

    protected abstract void SubscribeToTutorialEvents();

    protected abstract void UnsubscribeFromTutorialEvents();

    protected TutorialConfig.TutorialStep GetCurrentStep() => TutorialStepSystem.GetCurrentStep();

    protected void TryProceedNextStep(TutorialConfig.TutorialStep step)
    {
        if (TutorialSystem.IsTutorialActive())
            TutorialStepSystem.ProceedNextStep(step);
    }

    /// <summary>Proceeds when the running step ends on <paramref name="key"/> with this exact value.</summary>
    protected void ProceedIfStepEndsOn(string key, string? value)
    {
        if (!TutorialSystem.IsTutorialActive() || !TutorialStepSystem.IsTutorialActive)
            return;
        var step = GetCurrentStep();
        if (
            string.Equals(step.EndTrigger.Id, key, StringComparison.Ordinal)
            && string.Equals(step.EndTrigger.Parameter, value, StringComparison.Ordinal)
        )
            TryProceedNextStep(step);
    }

    private void OnTutorialStarted(TutorialConfig config) => SubscribeToTutorialEvents();

    private void OnTutorialFinished(TutorialConfig config) => UnsubscribeFromTutorialEvents();
}
