using Cordon.Engine.Objects;

namespace Cordon.Engine.UI;

/// <summary>
/// Sends a pointer event to the handlers of an object, or of an object and all its parents (to
/// forward a press to a chosen element). Only enabled, living components take it; one that throws
/// is logged and the rest go on.
/// </summary>
public static class PointerEvents
{
    /// <summary>The nearest of <paramref name="obj"/> and its parents that has a <typeparamref name="T"/> to take it.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? obj)
        where T : class
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.Owner))
                return t.Owner;
        }
        return null;
    }

    public static bool HasHandler<T>(SceneObject obj)
        where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    /// <summary>Calls every <typeparamref name="T"/> on <paramref name="obj"/>; returns how many took it.</summary>
    public static int Send<T>(SceneObject? obj, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        if (obj is null || obj.IsDestroyed)
            return 0;
        var count = 0;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            count++;
            try
            {
                call(handler, e);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{components[i].GetType().Name} on '{obj.Name}'");
            }
        }
        return count;
    }

    /// <summary>Forwards to <paramref name="obj"/> and every parent; returns how many handlers took it.</summary>
    public static int SendUpwards<T>(SceneObject? obj, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        var count = 0;
        for (var t = obj?.Transform; t is not null; t = t.Parent)
            count += Send(t.Owner, e, call);
        return count;
    }

    public static readonly Action<IPointerDownHandler, PointerEvent> Down = static (h, e) =>
        h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEvent> Up = static (h, e) =>
        h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEvent> Click = static (h, e) =>
        h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEvent> Enter = static (h, e) =>
        h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEvent> Exit = static (h, e) =>
        h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEvent> BeginDrag = static (h, e) =>
        h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEvent> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEvent> EndDrag = static (h, e) =>
        h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEvent> Scroll = static (h, e) =>
        h.OnScroll(e);
}
