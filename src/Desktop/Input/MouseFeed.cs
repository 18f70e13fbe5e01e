using System.Numerics;
using Cordon.Desktop.Screen;
using Cordon.Engine.Input;

namespace Cordon.Desktop.Input;

/// <summary>
/// Turns mouse snapshots into the engine's pointers, as fingers on a phone: the left button is
/// pointer 0 and the right button pointer 1. A pointer moves only while its button is held; without
/// one the mouse only hovers.
/// </summary>
public sealed class MouseFeed
{
    public const int LeftPointer = 0;
    public const int RightPointer = 1;

    private bool leftDown;
    private bool rightDown;
    private Vector2 lastPosition = new(float.NaN);

    /// <summary>Feeds one frame's changes; true when a button went down (a click also resumes a paused window).</summary>
    public bool Feed(InputState input, in MouseSnapshot mouse, in ScreenMapping mapping)
    {
        // Compared in virtual units, so a resize under a still mouse moves a held pointer too.
        var position = mapping.ToVirtual(mouse.Position);
        var moved = position != lastPosition;
        lastPosition = position;

        var pressed = Track(input, LeftPointer, ref leftDown, mouse.LeftDown, position, moved);
        pressed |= Track(input, RightPointer, ref rightDown, mouse.RightDown, position, moved);
        if (moved && !leftDown && !rightDown)
            input.Hover(position);
        if (mouse.Wheel != 0)
            input.Scroll(mouse.Wheel);
        return pressed;
    }

    private static bool Track(
        InputState input,
        int pointer,
        ref bool wasDown,
        bool isDown,
        Vector2 position,
        bool moved
    )
    {
        var pressed = isDown && !wasDown;
        if (pressed)
            input.PointerDown(pointer, position);
        else if (isDown && moved)
            input.PointerMove(pointer, position);
        else if (!isDown && wasDown)
            input.PointerUp(pointer, position);
        wasDown = isDown;
        return pressed;
    }
}
