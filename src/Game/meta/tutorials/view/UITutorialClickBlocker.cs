using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Tutorials;

/// <summary>
/// Lies over everything while a tutorial shows and passes a press on to the element beneath only
/// when the step allows it. Drags and the wheel never pass, so nothing scrolls under a tutorial.
/// </summary>
public sealed class UITutorialClickBlocker
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    private readonly List<RaycastHit> _results = [];
    private readonly List<SceneObject> _pointerDownHandlers = new(2);
    private TutorialStepSystem? _stepSystem;
    private TutorialConfig.ESoftStepMode _softStepMode;

    /// <summary>Raised after a passed click reached at least one handler: whether it was the step's own button, and the mode.</summary>
    public event Action<bool, TutorialConfig.ESoftStepMode>? SoftStepElementClicked;

    public void Construct([Inject(Optional = true)] TutorialStepSystem? stepSystem) =>
        _stepSystem = stepSystem;

    public void OnPointerDown(PointerEvent e)
    {
        _softStepMode = _stepSystem?.GetCurrentStepSoftMode() ?? TutorialConfig.ESoftStepMode.NONE;
        _pointerDownHandlers.Clear();
        var hit = ElementUnder(e.Position);
        if (hit is null || !IsAllowed(IsCurrentTutorialButton(hit), _softStepMode))
            return;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (PointerEvents.Send<IPointerDownHandler>(t.Owner, e, PointerEvents.Down) > 0)
                _pointerDownHandlers.Add(t.Owner);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        foreach (var handler in _pointerDownHandlers)
            PointerEvents.Send<IPointerUpHandler>(handler, e, PointerEvents.Up);
        _pointerDownHandlers.Clear();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (
            e.WasDragged
            || Vector2.Distance(e.Position, e.PressPosition)
                >= UISystem.Of(Runtime).Pointers.DragThreshold
        )
            return;
        var hit = ElementUnder(e.Position);
        if (hit is null)
            return;
        var isCurrent = IsCurrentTutorialButton(hit);
        if (!IsAllowed(isCurrent, _softStepMode))
            return;
        if (PointerEvents.SendUpwards<IPointerClickHandler>(hit, e, PointerEvents.Click) > 0)
            SoftStepElementClicked?.Invoke(isCurrent, _softStepMode);
    }

    /// <exception cref="ArgumentOutOfRangeException">A mode the blocker does not know.</exception>
    public static bool IsAllowed(
        bool isCurrentTutorialButton,
        TutorialConfig.ESoftStepMode softMode
    ) =>
        softMode switch
        {
            TutorialConfig.ESoftStepMode.NONE => isCurrentTutorialButton,
            TutorialConfig.ESoftStepMode.ONLY_TUTORIAL_BUTTON => true,
            TutorialConfig.ESoftStepMode.ANY_BUTTON => true,
            _ => throw new ArgumentOutOfRangeException(nameof(softMode)),
        };

    private bool IsCurrentTutorialButton(SceneObject hit)
    {
        var button = hit.GetComponentInParent<UIBaseTutorialButton>();
        return button is not null
            && _stepSystem is not null
            && _stepSystem.IsElementInCurrentStep(button.Id, button.Parameter);
    }

    // The element the press would have reached without the tutorial: the first hit outside the
    // tutorial's own overlay, which lies in front of everything.
    private SceneObject? ElementUnder(Vector2 point)
    {
        UISystem.Of(Runtime).Pointers.Raycast(point, _results);
        var overlay = Transform.Root;
        foreach (var hit in _results)
        {
            if (hit.Target.Transform == overlay || hit.Target.Transform.IsChildOf(overlay))
                continue;
            return hit.Target;
        }
        return null;
    }
}
