using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Tarvik.Advertisement;

namespace _project.Effects;

/// <summary>
/// A click guard for a group of buttons: the first click switches the whole group off for a moment
/// of real time, so two quick taps on two buttons never both act, also while the game is paused.
/// </summary>
public sealed class UIButtonsGroup : Component
{
    private readonly List<(Button Button, Action Handler)> _listened = [];

    public IReadOnlyList<Button> ButtonsInGroup { get; init; } = [];

    /// <summary>Ad buttons of the group: switched back on, each looks again at whether its ad is ready.</summary>
    public IReadOnlyList<UIAdvertisementButton> AdvButtonsInGroup { get; init; } = [];

    /// <summary>Real seconds the group stays off after a click.</summary>
    public float InteractionDelay { get; init; } = 0.2f;

    protected override void OnCreate()
    {
        foreach (var button in ButtonsInGroup)
            Listen(button);
        foreach (var adButton in AdvButtonsInGroup)
        {
            if (adButton.GetComponent<Button>() is { } button)
                Listen(button);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (button, handler) in _listened)
            button.Clicked -= handler;
        _listened.Clear();
    }

    protected override void OnDisable()
    {
        Tweening.Kill(this);
        SetInteractable(true);
    }

    private void OnClicked()
    {
        SetInteractable(false);
        Tweening
            .Delay(InteractionDelay, () => SetInteractable(true))
            .SetClock(TweenClock.Real)
            .SetTarget(this);
    }

    private void Listen(Button button)
    {
        Action handler = OnClicked;
        button.Clicked += handler;
        _listened.Add((button, handler));
    }

    private void SetInteractable(bool isInteractable)
    {
        foreach (var button in ButtonsInGroup)
            button.Interactable = isInteractable;
        foreach (var adButton in AdvButtonsInGroup)
        {
            if (adButton.IsAlive())
                adButton.ToggleEnable(isInteractable);
        }
    }
}
