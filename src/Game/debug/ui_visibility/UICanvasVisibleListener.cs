using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.DevTools;

/// <summary>
/// Fades its canvas group out while the UI-visibility tool hides the UI. Only the look goes: the
/// canvas still takes taps, so a hidden screen behaves as it did.
/// </summary>
public sealed class UICanvasVisibleListener : Component
{
    private UICanvasesVisibleDevTool? _disabler;
    private CanvasGroup? _canvasGroup;

    public void Construct(UICanvasesVisibleDevTool? disabler)
    {
        _disabler = disabler;
        // Injected after it came alive (added to a live view), it applies the state at once.
        if (IsActiveAndEnabled)
            Subscribe();
    }

    protected override void OnCreate()
    {
        _canvasGroup = Owner.GetComponent<CanvasGroup>();
        if (_canvasGroup == null)
            Enabled = false;
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable()
    {
        if (_disabler is not null)
            _disabler.VisibleStateChanged -= Apply;
    }

    private void Subscribe()
    {
        if (_disabler is null || _canvasGroup == null)
            return;
        _disabler.VisibleStateChanged -= Apply;
        _disabler.VisibleStateChanged += Apply;
        Apply(_disabler.IsVisible);
    }

    private void Apply(bool isVisible)
    {
        if (_canvasGroup != null)
            _canvasGroup.Alpha = isVisible ? 1f : 0f;
    }
}
