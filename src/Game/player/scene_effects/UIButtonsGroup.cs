using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Effects;

/// <summary>
/// A click guard for a group of buttons: the first click switches the whole group off for a moment
/// of real time, so two quick taps on two buttons never both act, also while the game is paused.
/// </summary>
public sealed class UIButtonsGroup : Component
{
    private readonly List<Action> _handlers = [];

    public IReadOnlyList<Button> ButtonsInGroup { get; init; } = [];

    /// <summary>Real seconds the group stays off after a click.</summary>
    public float InteractionDelay { get; init; } = 0.2f;

    protected override void OnCreate()
    {
        foreach (var button in ButtonsInGroup)
        {
            Action handler = OnClicked;
            button.Clicked += handler;
            _handlers.Add(handler);
        }
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < ButtonsInGroup.Count && i < _handlers.Count; i++)
            ButtonsInGroup[i].Clicked -= _handlers[i];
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

    private void SetInteractable(bool isInteractable)
    {
        foreach (var button in ButtonsInGroup)
            button.Interactable = isInteractable;
    }
}
