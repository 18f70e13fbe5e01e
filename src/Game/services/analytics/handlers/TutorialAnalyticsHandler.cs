/*
 * Listens to the tutorial system and the step system and turns their four events into calls of
 * TrackTutorialStep, told apart by the action name. Either system may be absent from the scene;
 * its events are then simply not hooked. Dispose mirrors Initialize and has to be kept in step
 * with it.
 */
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Analytics;

/// <summary>Reports each tutorial's start and end and each of its steps' as "tutorial".</summary>
public sealed class TutorialAnalyticsHandler(
    TutorialSystem? tutorialSystem = null,
    TutorialStepSystem? tutorialStepSystem = null
) : IInitializable, IDisposable
{
    public const string TUTORIAL_START = "tutorial_start";
    public const string TUTORIAL_FINISH = "tutorial_finish";
    public const string STEP_START = "step_start";
    public const string STEP_FINISH = "step_finish";

    public void Initialize()
    {
        // The two systems are tested separately, so steps are still reported where only the step
        // system is bound, and the other way round.
        if (tutorialSystem is not null)
        {
            tutorialSystem.TutorialStarted += OnTutorialStarted;
            tutorialSystem.TutorialFinished += OnTutorialFinished;
        }
        if (tutorialStepSystem is not null)
        {
            tutorialStepSystem.StepStarted += OnStepStarted;
            tutorialStepSystem.StepFinished += OnStepFinished;
        }
    }

    public void Dispose()
    {
        if (tutorialSystem is not null)
        {
            tutorialSystem.TutorialStarted -= OnTutorialStarted;
            tutorialSystem.TutorialFinished -= OnTutorialFinished;
        }
        if (tutorialStepSystem is not null)
        {
            tutorialStepSystem.StepStarted -= OnStepStarted;
            tutorialStepSystem.StepFinished -= OnStepFinished;
        }
    }

    /// <summary>
    /// The empty step marks an event of the whole tutorial; TutorialAnalyticsEventData leaves the
    /// "step" key out when it is empty.
    /// </summary>
    private static void OnTutorialStarted(TutorialConfig config) =>
        TutorialAnalytics.TrackTutorialStep(config.Id, "", TUTORIAL_START);

    private static void OnTutorialFinished(TutorialConfig config) =>
        TutorialAnalytics.TrackTutorialStep(config.Id, "", TUTORIAL_FINISH);

    /// <summary>
    /// The step's number is ignored, so a step is known in the reports by its tutorial's id and its
    /// own id.
    /// </summary>
    private static void OnStepStarted(string tutorialId, TutorialConfig.TutorialStep step, int _) =>
        TutorialAnalytics.TrackTutorialStep(tutorialId, step.Id, STEP_START);

    private static void OnStepFinished(
        string tutorialId,
        TutorialConfig.TutorialStep step,
        int _
    ) => TutorialAnalytics.TrackTutorialStep(tutorialId, step.Id, STEP_FINISH);
}
