using _project.DevTools;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.UI.Widgets;

/// <summary>
/// A button that plays its appearance animation each time it is enabled and cannot be pressed
/// until the animation has finished. The UI-visibility developer tool can switch the animation
/// off, leaving the button shown and pressable at once.
/// </summary>
public sealed class UIAnimatedButton : Component
{
    private UICanvasesVisibleDevTool? _uiDevTool;
    private bool _isEnabled;
    private bool _isInjected;

    public required Button Button { get; init; }

    /// <summary>Holds the appearance: progress 0 is the hidden state, 1 the shown one.</summary>
    public required UIAnimator Animator { get; init; }

    /// <summary>Every click of the button.</summary>
    public event Action? Clicked;

    public void Construct(UICanvasesVisibleDevTool? uiDevTool)
    {
        _uiDevTool = uiDevTool;
        if (_uiDevTool is not null)
            _uiDevTool.ButtonsAnimatedStateChanged += SetAnimated;
        _isInjected = true;
        // Without the tool nothing would ever play it in: show it as it ends.
        SetAnimated(_uiDevTool?.AreButtonsAnimated ?? false);
        TryPlayAnimation();
    }

    protected override void OnCreate()
    {
        Button.Clicked += OnButtonClicked;
        // The animation plays only when this button asks for it, never by itself.
        Animator.PlayOnEnable = false;
        Animator.Played += OnAnimationPlayed;
        Animator.Finished += OnAnimationFinished;
        Animator.SetProgress(0);
        // Injected before it came alive: the switch's end state must outlive the reset above.
        if (_isInjected && _uiDevTool is not { AreButtonsAnimated: true })
            SetAnimated(false);
    }

    protected override void OnEnable()
    {
        _isEnabled = true;
        TryPlayAnimation();
    }

    // A play under way runs on: the button is taken off with its screen, and comes back shown.
    protected override void OnDisable() => _isEnabled = false;

    protected override void OnDestroy()
    {
        Button.Clicked -= OnButtonClicked;
        Animator.Played -= OnAnimationPlayed;
        Animator.Finished -= OnAnimationFinished;
        if (_uiDevTool is not null)
            _uiDevTool.ButtonsAnimatedStateChanged -= SetAnimated;
    }

    public void TryPlayAnimation()
    {
        if (_isInjected && _isEnabled && _uiDevTool is { AreButtonsAnimated: true })
            PlayAnimation();
    }

    /// <summary>Plays the appearance from the hidden state, so every enable shows it whole.</summary>
    public void PlayAnimation()
    {
        if (!Animator.Enabled)
            return;
        Animator.SetProgress(0);
        Animator.PlayForward();
    }

    /// <summary>
    /// Off: the button shows its end state and takes presses. On: the animator is allowed again,
    /// but nothing plays before the next enable or injection.
    /// </summary>
    public void SetAnimated(bool isAnimated)
    {
        if (isAnimated)
        {
            Animator.Enabled = true;
            return;
        }
        Animator.SetProgress(1);
        SetButtonInteractable(true);
        Animator.Enabled = false;
    }

    public void SetButtonVisible(bool isVisible)
    {
        var wasPlaying = Animator.IsPlaying;
        Animator.SetProgress(isVisible ? 1 : 0);
        // Stopping a play swallows its finish, which alone would make the button pressable again.
        if (wasPlaying)
            SetButtonInteractable(true);
    }

    public void SetButtonInteractable(bool isInteractable) => Button.Interactable = isInteractable;

    private void OnButtonClicked() => Clicked?.Invoke();

    private void OnAnimationPlayed() => SetButtonInteractable(false);

    private void OnAnimationFinished() => SetButtonInteractable(true);
}
