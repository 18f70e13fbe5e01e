/*
 * Holds two switches, UI visibility and button animation, and raises an event when either is set.
 * Initialize adds the drawing method to the panel's APP tab if there is a panel, and Dispose takes
 * it off again. Without a panel both switches keep working through the public methods.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;

namespace _project.DevTools;

/// <summary>
/// Hides the game's UI (for clean pictures of a level) and switches the animated buttons'
/// entrance. Bound in every configuration: the animated buttons read its switch; only its page
/// needs the developer panel.
/// </summary>
public sealed class UICanvasesVisibleDevTool(DevToolController? devToolController = null)
    : IInitializable,
        IDisposable
{
    /// <summary>
    /// Kept so that Dispose removes the same delegate Initialize added; null means nothing was
    /// registered.
    /// </summary>
    private Action<ImmediateGui>? _draw;

    public event Action<bool>? VisibleStateChanged;

    public event Action<bool>? ButtonsAnimatedStateChanged;

    public bool IsVisible { get; private set; } = true;

    public bool AreButtonsAnimated { get; private set; } = true;

    public void Initialize()
    {
        if (devToolController is null)
            return;
        _draw = Draw;
        devToolController.AddHandler(DevToolTabs.APP, _draw);
    }

    public void Dispose()
    {
        if (_draw is not null)
            devToolController?.RemoveHandler(DevToolTabs.APP, _draw);
    }

    public void ShowUI() => SetVisibleState(true);

    public void HideUI() => SetVisibleState(false);

    public void SetVisibleState(bool isVisible)
    {
        // The property is set before the event, so a handler that reads it sees the new state. The
        // event is raised even when the value is unchanged, so handlers must bear repeats.
        IsVisible = isVisible;
        VisibleStateChanged?.Invoke(isVisible);
    }

    public void ToggleButtonsAnimatedState()
    {
        AreButtonsAnimated = !AreButtonsAnimated;
        ButtonsAnimatedStateChanged?.Invoke(AreButtonsAnimated);
    }

    private void Draw(ImmediateGui gui)
    {
        gui.BeginVertical(box: true);
        gui.Label("UI:");
        gui.BeginHorizontal();
        if (gui.Button("SHOW"))
            ShowUI();
        if (gui.Button("HIDE"))
            HideUI();
        gui.EndHorizontal();
        // Toggle returns the state after this draw's input; a difference from the current one
        // means it was clicked.
        if (gui.Toggle(AreButtonsAnimated, "Animate continue button") != AreButtonsAnimated)
            ToggleButtonsAnimatedState();
        gui.EndVertical();
    }
}
