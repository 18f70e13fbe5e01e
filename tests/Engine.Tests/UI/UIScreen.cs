/*
 * Drives a runtime from tests, one frame at a time. The pointer helpers feed the runtime's
 * InputState and then step, so the UI has acted on the input by the time they return. Canvas, Box
 * and Panel build the rectangles that a finger can land on. PointerProbe sits on such an object
 * and appends each event to a list the test passes in; probes given one list show the order of
 * events across objects. Disposing the screen disposes its runtime.
 */
using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Engine.Tests.UI;

/// <summary>A runtime with a screen of UI, and a finger that acts on it through the input a host feeds.</summary>
public sealed class UIScreen : IDisposable
{
    public Runtime Runtime { get; } = new();

    public UISystem UI => UISystem.Of(Runtime);

    public InputState Input => InputState.Of(Runtime);

    public void Dispose() => Runtime.Dispose();

    /// <summary>
    /// Each frame lasts 1/60 s, so 60 frames play one second and 6 play a tenth.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(1 / 60.0);
    }

    public Canvas Canvas(string name = "canvas", int sortOrder = 0)
    {
        // Read only for its effect: UISystem.Of has run for this runtime before the canvas object
        // is made.
        _ = UI;
        var obj = RectTransform.Create(name);
        return obj.Add(new Canvas { SortOrder = sortOrder });
    }

    /// <summary>A rectangle with its lower-left corner at <paramref name="min"/> in its parent's lower-left space.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 min, Vector2 size)
    {
        var rect = (RectTransform)RectTransform.Create(name, parent).Transform;
        rect.Anchor(Vector2.Zero, min, size);
        return rect;
    }

    public static Image Panel(string name, Transform parent, Vector2 min, Vector2 size) =>
        Box(name, parent, min, size).Owner.Add(new Image());

    public void Tap(Vector2 at, int pointer = 0)
    {
        // Down and up are both fed before the single step, so they fall in one frame; Press and
        // Release give each its own.
        Input.PointerDown(pointer, at);
        Input.PointerUp(pointer, at);
        Step();
    }

    public void Press(Vector2 at, int pointer = 0)
    {
        Input.PointerDown(pointer, at);
        Step();
    }

    public void Move(Vector2 to, int pointer = 0)
    {
        Input.PointerMove(pointer, to);
        Step();
    }

    public void Release(Vector2 at, int pointer = 0)
    {
        Input.PointerUp(pointer, at);
        Step();
    }
}

/// <summary>Writes down every pointer event its object takes (hovering only when asked).</summary>
public sealed class PointerProbe(List<string> log, string tag, bool hover = false)
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    public void OnPointerDown(PointerEvent e) => log.Add($"{tag}:down");

    public void OnPointerUp(PointerEvent e) => log.Add($"{tag}:up");

    public void OnPointerClick(PointerEvent e) => log.Add($"{tag}:click");

    public void OnBeginDrag(PointerEvent e) => log.Add($"{tag}:begin");

    public void OnDrag(PointerEvent e) => log.Add($"{tag}:drag {e.Delta.X:0},{e.Delta.Y:0}");

    public void OnEndDrag(PointerEvent e) => log.Add($"{tag}:end");

    public void OnPointerEnter(PointerEvent e)
    {
        if (hover)
            log.Add($"{tag}:enter");
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (hover)
            log.Add($"{tag}:exit");
    }
}
