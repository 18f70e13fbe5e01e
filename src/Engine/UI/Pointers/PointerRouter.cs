using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// Turns the frame's raw pointer changes into UI events. Down, up, click and drag go to the element
/// that took the down, whatever lies under the pointer later; a frame's moves are summed into one
/// drag event; the mouse also hovers; the wheel scrolls the nearest scroll view under it.
/// </summary>
public sealed class PointerRouter
{
    private readonly UISystem ui;
    private readonly InputState input;
    private readonly Dictionary<int, PointerEvent> pointers = [];
    private readonly List<RaycastHit> hits = [];
    private readonly List<SceneObject> hovered = [];
    private readonly List<SceneObject> hoverScratch = [];
    private readonly List<PointerEvent> moved = [];
    private readonly PointerEvent hover = new(-1);
    private Vector2 lastHoverPosition = new(float.NaN);
    private int lastHoverVersion = -1;

    internal PointerRouter(UISystem ui, InputState input)
    {
        this.ui = ui;
        this.input = input;
    }

    /// <summary>Screen units a pressed pointer moves before its drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>False while something (a full-screen ad) takes all input.</summary>
    public bool Enabled { get; set; } = true;

    public PointerEvent? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>Whether a UI element that takes pointers lies under the point.</summary>
    public bool IsOverUI(Vector2 screenPoint)
    {
        Raycast(screenPoint, hits);
        return hits.Count > 0;
    }

    /// <summary>
    /// Every element under the point, front to back: higher canvases first, and inside a canvas what
    /// draws later first. Graphics that are not raycast targets, lie under a group that does not block,
    /// or are clipped away at the point are left out.
    /// </summary>
    public void Raycast(Vector2 screenPoint, List<RaycastHit> results)
    {
        results.Clear();
        var canvases = ui.Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled)
                continue;
            var first = results.Count;
            Collect(canvas, canvas.Owner, screenPoint, results, isRoot: true);
            results.Reverse(first, results.Count - first);
        }
    }

    private static void Collect(
        Canvas canvas,
        SceneObject obj,
        Vector2 point,
        List<RaycastHit> results,
        bool isRoot
    )
    {
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { OverrideSorting: true, IsActiveAndEnabled: true } when !isRoot:
                    return;
                case CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false }:
                    return;
                case RectMask { IsActiveAndEnabled: true } mask
                    when !mask.ScreenRect().Contains(point):
                    // A mask clips its own children only; its own graphic may still be hit below.
                    CollectOwn(canvas, components, point, results);
                    return;
            }
        }
        CollectOwn(canvas, components, point, results);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(canvas, children[i].Owner, point, results, isRoot: false);
    }

    private static void CollectOwn(
        Canvas canvas,
        IReadOnlyList<Component> components,
        Vector2 point,
        List<RaycastHit> results
    )
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (
                components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic
                && graphic.IsRaycastLocationValid(point)
            )
                results.Add(new RaycastHit(graphic, canvas));
        }
    }

    internal void Process()
    {
        if (!Enabled)
            return;
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var sample = events[i];
            var p = Pointer(sample.PointerId);
            switch (sample.Phase)
            {
                case PointerPhase.Down:
                    if (p.IsPressed)
                        Release(p, p.Position);
                    Press(p, sample.Position);
                    break;
                case PointerPhase.Move:
                    if (!p.IsPressed)
                        break;
                    p.Delta += sample.Position - p.Position;
                    p.Position = sample.Position;
                    if (!moved.Contains(p))
                        moved.Add(p);
                    break;
                case PointerPhase.Up:
                    if (!p.IsPressed)
                        break;
                    p.Delta += sample.Position - p.Position;
                    p.Position = sample.Position;
                    FlushDrag(p);
                    Release(p, sample.Position);
                    break;
            }
        }
        for (var i = 0; i < moved.Count; i++)
            FlushDrag(moved[i]);
        moved.Clear();
        Hover();
        Scroll();
    }

    private PointerEvent Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var p))
        {
            p = new PointerEvent(id);
            pointers[id] = p;
        }
        return p;
    }

    private void Press(PointerEvent p, Vector2 position)
    {
        p.Position = position;
        p.PressPosition = position;
        p.Delta = Vector2.Zero;
        p.IsPressed = true;
        p.IsDragging = false;
        p.WasDragged = false;
        p.Used = false;
        Raycast(position, hits);
        var target = hits.Count > 0 ? hits[0].Target : null;
        p.PressRaycastTarget = target;
        var down = PointerEvents.FindHandler<IPointerDownHandler>(target);
        p.ClickTarget = PointerEvents.FindHandler<IPointerClickHandler>(target);
        p.PressTarget = down ?? p.ClickTarget;
        p.DragTarget = PointerEvents.FindHandler<IDragHandler>(target);
        PointerEvents.Send(down, p, PointerEvents.Down);
    }

    private void FlushDrag(PointerEvent p)
    {
        if (p.Delta == Vector2.Zero && !p.IsDragging)
            return;
        if (!p.IsDragging)
        {
            if (
                p.DragTarget is null
                || Vector2.Distance(p.Position, p.PressPosition) < DragThreshold
            )
                return;
            p.IsDragging = true;
            p.WasDragged = true;
            // The drag starts where the press was, so the first drag event carries every unit moved.
            p.Delta = p.Position - p.PressPosition;
            PointerEvents.Send(p.DragTarget, p, PointerEvents.BeginDrag);
        }
        if (p.Delta == Vector2.Zero)
            return;
        PointerEvents.Send(p.DragTarget, p, PointerEvents.Drag);
        p.Delta = Vector2.Zero;
    }

    private void Release(PointerEvent p, Vector2 position)
    {
        p.Position = position;
        PointerEvents.Send<IPointerUpHandler>(p.PressTarget, p, PointerEvents.Up);
        if (!p.WasDragged && p.ClickTarget is not null)
        {
            Raycast(position, hits);
            var under = hits.Count > 0 ? hits[0].Target : null;
            if (PointerEvents.FindHandler<IPointerClickHandler>(under) == p.ClickTarget)
                PointerEvents.Send(p.ClickTarget, p, PointerEvents.Click);
        }
        if (p.IsDragging)
            PointerEvents.Send(p.DragTarget, p, PointerEvents.EndDrag);
        p.IsPressed = false;
        p.IsDragging = false;
        p.PressTarget = null;
        p.ClickTarget = null;
        p.DragTarget = null;
        p.PressRaycastTarget = null;
        p.Delta = Vector2.Zero;
    }

    /// <summary>Enter and exit for the mouse, only when it or the screen moved, so a still screen costs nothing.</summary>
    private void Hover()
    {
        var position = input.PointerPosition;
        if (position == lastHoverPosition && ui.Version == lastHoverVersion)
            return;
        lastHoverPosition = position;
        lastHoverVersion = ui.Version;
        hover.Position = position;
        Raycast(position, hits);
        hoverScratch.Clear();
        for (var t = hits.Count > 0 ? hits[0].Target.Transform : null; t is not null; t = t.Parent)
            hoverScratch.Add(t.Owner);
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            if (!hoverScratch.Contains(hovered[i]))
                PointerEvents.Send(hovered[i], hover, PointerEvents.Exit);
        }
        for (var i = hoverScratch.Count - 1; i >= 0; i--)
        {
            if (!hovered.Contains(hoverScratch[i]))
                PointerEvents.Send(hoverScratch[i], hover, PointerEvents.Enter);
        }
        hovered.Clear();
        hovered.AddRange(hoverScratch);
    }

    private void Scroll()
    {
        var steps = input.WheelDelta;
        if (steps == 0)
            return;
        Raycast(input.PointerPosition, hits);
        var target = PointerEvents.FindHandler<IScrollHandler>(
            hits.Count > 0 ? hits[0].Target : null
        );
        hover.ScrollDelta = steps;
        hover.Position = input.PointerPosition;
        hover.Used = false;
        PointerEvents.Send(target, hover, PointerEvents.Scroll);
    }
}
