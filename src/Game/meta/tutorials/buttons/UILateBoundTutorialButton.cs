using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// A tutorial button on an element that appears, or learns what it shows, after its step began:
/// once injected and enabled it listens, and it asks whether the running step names it whenever
/// it starts listening or its parameter changes.
/// </summary>
public abstract class UILateBoundTutorialButton : UIBaseTutorialButton
{
    private bool _wasInjected;
    private bool _wasSubscribed;

    protected UITutorialStepSystem? StepSystem { get; private set; }

    protected UITutorialHighlightSystem? HighlightSystem { get; private set; }

    protected TutorialSystem? TutorialSystem { get; private set; }

    public bool IsHighlighted { get; protected set; }

    protected bool IsReady => _wasInjected && _wasSubscribed;

    public void Construct(
        [Inject(Optional = true)] UITutorialStepSystem? stepSystem,
        [Inject(Optional = true)] UITutorialHighlightSystem? highlightSystem,
        [Inject(Optional = true)] TutorialSystem? tutorialSystem
    )
    {
        StepSystem = stepSystem;
        HighlightSystem = highlightSystem;
        TutorialSystem = tutorialSystem;
        _wasInjected = stepSystem is not null && highlightSystem is not null;
        if (_wasSubscribed)
            HighlightElementIfNeeded();
    }

    protected override void OnEnable() => TrySubscribe();

    protected override void OnStart() => TrySubscribe();

    protected override void OnDisable()
    {
        if (!_wasSubscribed || !_wasInjected)
            return;
        // Once it is off screen the step's fade can no longer reach it, and a frame left over
        // the spot where it was would point at whatever shows there next.
        if (IsHighlighted)
        {
            HighlightSystem!.FadeElement(this);
            IsHighlighted = false;
            OnFaded();
        }
        StepSystem!.ElementHighlightRequested -= OnHighlightRequested;
        StepSystem.ElementFadeRequested -= OnFadeRequested;
        _wasSubscribed = false;
        OnUnsubscribed();
    }

    /// <summary>Highlights the button when the running step names it.</summary>
    protected abstract void HighlightElementIfNeeded();

    /// <summary>What an entry forgets when it stops listening.</summary>
    protected virtual void OnUnsubscribed() => Parameter = null;

    protected virtual void Highlight(ETutorialAnimationId[] animationIds)
    {
        HighlightSystem!.HighlightElement(this, animationIds);
        IsHighlighted = true;
    }

    /// <summary>Moves the button onto a new entry: the old highlight goes, the new one comes if asked for.</summary>
    protected void SetEntry(string? id, bool skipWhenSame)
    {
        if (skipWhenSame && string.Equals(id, Parameter, StringComparison.Ordinal))
            return;
        if (Parameter is not null && IsHighlighted && HighlightSystem is not null)
        {
            HighlightSystem.FadeElement(this);
            IsHighlighted = false;
        }
        Parameter = id;
        if (IsReady)
            HighlightElementIfNeeded();
    }

    protected bool IsNeeded(out ETutorialAnimationId[] animationIds)
    {
        animationIds = [];
        return StepSystem is not null
            && StepSystem.IsHighlightElementNeeded(Id, Parameter, out animationIds);
    }

    private void TrySubscribe()
    {
        if (!_wasInjected)
            return;
        if (_wasSubscribed)
        {
            HighlightElementIfNeeded();
            return;
        }
        StepSystem!.ElementHighlightRequested += OnHighlightRequested;
        StepSystem.ElementFadeRequested += OnFadeRequested;
        _wasSubscribed = true;
        HighlightElementIfNeeded();
    }

    private void OnHighlightRequested(
        string id,
        string? parameter,
        ETutorialAnimationId[] animationIds
    )
    {
        if (Matches(id, parameter))
            Highlight(animationIds);
    }

    private void OnFadeRequested(string id, string? parameter)
    {
        if (!Matches(id, parameter))
            return;
        HighlightSystem!.FadeElement(this);
        IsHighlighted = false;
        OnFaded();
    }

    /// <summary>What a button with a highlight on its way drops when its step fades it.</summary>
    protected virtual void OnFaded() { }

    private bool Matches(string id, string? parameter) =>
        string.Equals(id, Id, StringComparison.Ordinal)
        && string.Equals(parameter, Parameter, StringComparison.Ordinal);
}
