/*
 * Connects a menu element to the tutorial's highlight and fade requests. Construct receives the
 * two systems, OnStart subscribes to the step system, and each request whose identifier matches is
 * passed on to the highlight system. Destruction removes the subscriptions.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Tutorials;

/// <summary>
/// A tutorial button on an element that exists when the menu is built. It matches requests by
/// identifier alone and hears only those raised after it started.
/// </summary>
public class UIDefaultTutorialButton : UIBaseTutorialButton
{
    private UITutorialStepSystem? _stepSystem;
    private UITutorialHighlightSystem? _highlightSystem;
    private bool _isSubscribed;

    public void Construct(
        [Inject(Optional = true)] UITutorialStepSystem? stepSystem,
        [Inject(Optional = true)] UITutorialHighlightSystem? highlightSystem
    )
    {
        // Must run before OnStart: Subscribe gives up on a null step system, and nothing here
        // tries again. Where tutorials are not bound, the button simply stays idle.
        _stepSystem = stepSystem;
        _highlightSystem = highlightSystem;
    }

    protected override void OnStart() => Subscribe();

    protected override void OnDestroy() => Unsubscribe();

    protected virtual void Subscribe()
    {
        // The flag keeps a repeated call from attaching the handlers twice.
        if (_stepSystem is null || _isSubscribed)
            return;
        _stepSystem.ElementHighlightRequested += OnHighlightRequested;
        _stepSystem.ElementFadeRequested += OnFadeRequested;
        _isSubscribed = true;
    }

    protected virtual void Unsubscribe()
    {
        if (_stepSystem is null || !_isSubscribed)
            return;
        // Without this the step system would keep a destroyed button referenced and go on calling
        // it.
        _stepSystem.ElementHighlightRequested -= OnHighlightRequested;
        _stepSystem.ElementFadeRequested -= OnFadeRequested;
        _isSubscribed = false;
    }

    private void OnHighlightRequested(
        string id,
        string? parameter,
        ETutorialAnimationId[] animationIds
    )
    {
        // Ordinal comparison is case-sensitive, so "Play" does not match "play". The parameter is
        // not compared, so buttons sharing an identifier all respond.
        if (string.Equals(id, Id, StringComparison.Ordinal))
            _highlightSystem?.HighlightElement(this, animationIds);
    }

    private void OnFadeRequested(string id, string? parameter)
    {
        if (string.Equals(id, Id, StringComparison.Ordinal))
            _highlightSystem?.FadeElement(this);
    }
}
