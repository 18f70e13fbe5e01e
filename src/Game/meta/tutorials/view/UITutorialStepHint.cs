/*
 * Shows or hides a text container as TutorialStepSystem reports steps starting and finishing.
 * Construct subscribes to the events and OnDestroy unsubscribes; without a step system both do
 * nothing and the container stays as OnCreate left it, hidden.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;

namespace Tarvibase.Tutorials;

/// <summary>The running step's line of text, shown over the tutorial view while the step lasts.</summary>
public sealed class UITutorialStepHint : Component
{
    private TutorialStepSystem? _stepSystem;

    public required SceneObject Container { get; init; }

    public required LocalizedText Text { get; init; }

    public void Construct([Inject(Optional = true)] TutorialStepSystem? stepSystem)
    {
        _stepSystem = stepSystem;
        if (_stepSystem is null)
            return;
        _stepSystem.StepStarted += OnStepStarted;
        _stepSystem.StepFinished += OnStepFinished;
    }

    protected override void OnCreate() => Container.SetActive(false);

    protected override void OnDestroy()
    {
        if (_stepSystem is null)
            return;
        _stepSystem.StepStarted -= OnStepStarted;
        _stepSystem.StepFinished -= OnStepFinished;
    }

    private void OnStepStarted(string tutorialId, TutorialConfig.TutorialStep step, int index)
    {
        // Set for both outcomes, so a step without a hint also hides a line still showing. The
        // text itself is then left unchanged, as the container is off.
        Container.SetActive(step.HintTerm.Length > 0);
        if (step.HintTerm.Length > 0)
            Text.Term = step.HintTerm;
    }

    private void OnStepFinished(string tutorialId, TutorialConfig.TutorialStep step, int index) =>
        Container.SetActive(false);
}
