using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// What a handler learns about one pointer. One instance lives for each pointer and is reused, so
/// keep the values, not the event.
/// </summary>
public sealed class PointerEvent(int pointerId)
{
    public int PointerId { get; } = pointerId;

    /// <summary>Where the pointer is, in screen units.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last drag event (summed over the frame).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel steps; positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The element under the pointer when it went down.</summary>
    public SceneObject? PressRaycastTarget { get; internal set; }

    /// <summary>The object whose handlers took the down (it gets the up and the click).</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object that would take a click.</summary>
    public SceneObject? ClickTarget { get; internal set; }

    /// <summary>The object taking the drag.</summary>
    public SceneObject? DragTarget { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>True once the pointer moved past the drag threshold since it went down.</summary>
    public bool WasDragged { get; internal set; }

    /// <summary>The frame's wheel step or drag is used up; parents further out need not act.</summary>
    public bool Used { get; set; }
}
