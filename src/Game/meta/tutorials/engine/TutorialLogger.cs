using Cordon.Engine.Injection;

namespace Tarvibase.Tutorials;

/// <summary>
/// Gathers the parameters of every tutorial and step event as a report would carry them. It keeps
/// the latest set for a developer to look at and changes nothing.
/// </summary>
public sealed class TutorialLogger(TutorialSystem tutorialSystem, TutorialStepSystem stepSystem)
    : IInitializable,
        IDisposable
{
    /// <summary>The parameters of the latest event heard.</summary>
    public IReadOnlyDictionary<string, string> LastParameters { get; private set; } =
        new Dictionary<string, string>();

    public void Initialize()
    {
        tutorialSystem.TutorialStarted += OnTutorial;
        tutorialSystem.TutorialFinished += OnTutorial;
        tutorialSystem.TutorialStartFailed += OnStartFailed;
        stepSystem.StepStarted += OnStep;
        stepSystem.StepFinished += OnStep;
    }

    public void Dispose()
    {
        tutorialSystem.TutorialStarted -= OnTutorial;
        tutorialSystem.TutorialFinished -= OnTutorial;
        tutorialSystem.TutorialStartFailed -= OnStartFailed;
        stepSystem.StepStarted -= OnStep;
        stepSystem.StepFinished -= OnStep;
    }

    private void OnTutorial(TutorialConfig config) =>
        LastParameters = new Dictionary<string, string> { ["id"] = config.Id };

    private void OnStartFailed(string failedId, string runningId) =>
        LastParameters = new Dictionary<string, string>
        {
            ["failed_id"] = failedId,
            ["running_id"] = runningId,
        };

    private void OnStep(string tutorialId, TutorialConfig.TutorialStep step, int index) =>
        LastParameters = new Dictionary<string, string>
        {
            ["tutorial_id"] = tutorialId,
            ["id"] = step.Id,
        };
}
