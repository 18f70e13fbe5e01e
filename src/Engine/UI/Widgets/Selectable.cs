using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>The tint and scale a widget shows in each state, and how long it takes to change.</summary>
public sealed record Transition
{
    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);
    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);
    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float NormalScale { get; init; } = 1f;
    public float HighlightedScale { get; init; } = 1f;
    public float PressedScale { get; init; } = 1f;
    public float DisabledScale { get; init; } = 1f;
    public float Duration { get; init; } = 0.1f;

    public static Transition Default { get; } = new();

    public Color ColorOf(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };

    public float ScaleOf(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => HighlightedScale,
            SelectionState.Pressed => PressedScale,
            SelectionState.Disabled => DisabledScale,
            _ => NormalScale,
        };
}

/// <summary>
/// Base of the widgets a pointer works. Not interactable, it shows its disabled look and ignores
/// pointers; a disabled component ignores them too but goes back to its normal look, as a widget that
/// is switched off rather than greyed out.
/// </summary>
public abstract class Selectable
    : UIComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IUpdate
{
    private bool interactable = true;
    private bool hovering;
    private bool pressing;
    private SelectionState shown = SelectionState.Normal;
    private Color fromColor = Color.White;
    private float fromScale = 1f;
    private float elapsed = float.MaxValue;

    /// <summary>A click that the element answered: a button pressed, a toggle flipped by hand.</summary>
    public event Action? Clicked;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            Refresh(instant: false);
        }
    }

    /// <summary>The graphic tinted by the transition; null tints nothing.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The rectangle scaled by the transition; null scales nothing.</summary>
    public RectTransform? ScaleTarget { get; set; }

    public Transition Transition { get; set; } = Transition.Default;

    /// <summary>Answers pointers: enabled, interactable and not in a group that forbids it.</summary>
    public bool IsInteractable =>
        IsActiveAndEnabled && interactable && CanvasGroup.AllowsInteraction(Owner);

    public SelectionState State =>
        !interactable || !CanvasGroup.AllowsInteraction(Owner) ? SelectionState.Disabled
        : pressing ? SelectionState.Pressed
        : hovering ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh(instant: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        hovering = false;
        pressing = false;
        Show(SelectionState.Normal, instant: true);
    }

    protected void RaiseClicked() => Clicked?.Invoke();

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        pressing = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        pressing = false;
        Refresh(instant: false);
    }

    public void OnPointerEnter(PointerEvent e)
    {
        hovering = true;
        Refresh(instant: false);
    }

    public void OnPointerExit(PointerEvent e)
    {
        hovering = false;
        Refresh(instant: false);
    }

    /// <summary>Shows the look of the current state (after an outside change such as a group's).</summary>
    public void Refresh(bool instant)
    {
        if (IsAttached && IsActiveAndEnabled)
            Show(State, instant);
    }

    private void Show(SelectionState state, bool instant)
    {
        if (state == shown && elapsed >= Transition.Duration && !instant)
            return;
        shown = state;
        fromColor = TargetGraphic?.Tint ?? Color.White;
        fromScale = ScaleTarget?.LocalScale.X ?? 1f;
        elapsed = instant || Transition.Duration <= 0 ? float.MaxValue : 0;
        Apply();
    }

    public void OnUpdate()
    {
        if (elapsed >= Transition.Duration)
            return;
        elapsed += Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        var t = Transition.Duration <= 0 ? 1f : Math.Clamp(elapsed / Transition.Duration, 0f, 1f);
        TargetGraphic?.SetTint(Color.Lerp(fromColor, Transition.ColorOf(shown), t));
        if (ScaleTarget is { } scaled)
        {
            var s = fromScale + (Transition.ScaleOf(shown) - fromScale) * t;
            scaled.LocalScale = new Vector3(s, s, 1);
        }
    }
}
