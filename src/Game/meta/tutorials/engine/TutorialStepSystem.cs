/*
 * Holds one tutorial's config and a step index, and reports step changes through a start and a
 * finish event. Activate stores the state and announces step 0; ProceedNextStep then ends a step
 * and either advances the index or, after the last step, calls the finish callback with true.
 * Deactivate ends the current step, calls the callback with false and clears the state.
 * TutorialSystem supplies that callback and clears its own running tutorial in it.
 */
namespace Tarvibase.Tutorials;

/// <summary>
/// Walks the steps of the running tutorial. After the last step completes it keeps its config,
/// index and active flag until the next start; only a stop resets it.
/// </summary>
public sealed class TutorialStepSystem
{
    public delegate void StepEvent(
        string tutorialId,
        TutorialConfig.TutorialStep step,
        int stepIndex
    );

    private TutorialConfig? _config;
    private int _currentStepIndex;
    private bool _isTutorialActive;
    private Action<bool>? _finishCallback;

    public event StepEvent? StepStarted;

    public event StepEvent? StepFinished;

    public int CurrentStepIndex => _currentStepIndex;

    public bool IsTutorialActive => _isTutorialActive;

    public void Activate(TutorialConfig config, Action<bool> finished)
    {
        _isTutorialActive = true;
        _finishCallback = finished;
        _config = config;
        _currentStepIndex = 0;
        // Raised after the fields are set, because a listener may call ProceedNextStep from inside
        // this event, as GameModeSelectTutorialHandler does when the mode is already chosen.
        StepStarted?.Invoke(config.Id, config.TutorialSteps[0], 0);
    }

    /// <summary>Ends <paramref name="currentStep"/> and starts the next, or completes the tutorial after the last.</summary>
    public void ProceedNextStep(TutorialConfig.TutorialStep currentStep)
    {
        if (_config is null)
            return;
        var config = _config;
        // The index moves only after this event, so listeners get the index of the step that ends.
        // With three steps, index 0 gives finish 0 then start 1, while index 2 gives finish 2 and
        // the callback.
        StepFinished?.Invoke(config.Id, currentStep, _currentStepIndex);
        if (IsTheLastStep())
        {
            _finishCallback?.Invoke(true);
            return;
        }
        _currentStepIndex++;
        StepStarted?.Invoke(config.Id, config.TutorialSteps[_currentStepIndex], _currentStepIndex);
    }

    public void FinishCurrentStep()
    {
        if (!_isTutorialActive || _config is null)
            return;
        StepFinished?.Invoke(_config.Id, GetCurrentStep(), _currentStepIndex);
        _finishCallback?.Invoke(false);
    }

    public void Deactivate()
    {
        // Must come before the fields are cleared: without the config and the active flag it
        // returns early, and neither the step's end nor the callback would be heard.
        FinishCurrentStep();
        _config = null;
        _finishCallback = null;
        _isTutorialActive = false;
        _currentStepIndex = 0;
    }

    public TutorialConfig.TutorialStep GetCurrentStep() =>
        (
            _config
            ?? throw new InvalidOperationException(
                "TutorialStepSystem->GetCurrentStep: no tutorial"
            )
        ).TutorialSteps[_currentStepIndex];

    /// <summary>
    /// The index counts from zero, so with three steps only index 2 passes (2 + 1 == 3). Without a
    /// config the answer is false.
    /// </summary>
    public bool IsTheLastStep() =>
        _config is not null && _currentStepIndex + 1 == _config.TutorialSteps.Count;

    /// <summary>Whether the current step names the element; parameters compared exactly, none equal to none.</summary>
    public bool IsElementInCurrentStep(string id, string? parameter)
    {
        if (!_isTutorialActive || _config is null)
            return false;
        // An empty parameter becomes null, so a caller passing "" matches an element whose
        // Parameter is null.
        var wanted = string.IsNullOrEmpty(parameter) ? null : parameter;
        foreach (var element in GetCurrentStep().UIElements)
            if (
                string.Equals(element.Id, id, StringComparison.Ordinal)
                && string.Equals(element.Parameter, wanted, StringComparison.Ordinal)
            )
                return true;
        return false;
    }

    /// <summary>
    /// Gives NONE when no tutorial is active, where GetCurrentStep would throw for a missing
    /// config.
    /// </summary>
    public TutorialConfig.ESoftStepMode GetCurrentStepSoftMode() =>
        _isTutorialActive && _config is not null
            ? GetCurrentStep().SoftStepMode
            : TutorialConfig.ESoftStepMode.NONE;
}
