using System.Numerics;
using Cordon.Desktop.Input.RawButtons;
using Cordon.Desktop.Screen;
using Cordon.Engine.Input;

namespace Cordon.Desktop.Input;

/// <summary>
/// Turns mouse snapshots into the engine's pointers, as fingers on a phone: the left button is
/// pointer 0 and the right button pointer 1. A pointer moves only while its button is held; without
/// one the mouse only hovers. A click that came and went between two polls, which the window's states
/// cannot show, still reaches the game as a press and a release in one frame.
/// </summary>
public sealed class MouseFeed
{
    public const int LeftPointer = 0;
    public const int RightPointer = 1;

    private bool leftDown;
    private bool rightDown;
    private Vector2 lastPosition = new(float.NaN);
    private bool hadFocus;

    /// <summary>Feeds one frame's changes; true when a button went down (a click also resumes a paused window).</summary>
    public bool Feed(InputState input, in MouseSnapshot mouse, in ScreenMapping mapping)
    {
        // Compared in virtual units, so a resize under a still mouse moves a held pointer too.
        var position = mapping.ToVirtual(mouse.Position);
        var moved = position != lastPosition;
        lastPosition = position;
        hadFocus |= mouse.WindowFocused;
        // The display reports clicks anywhere on it; only those on this window, while it is the one
        // in use, are the player's. A window that never had focus, as on a virtual screen, is in use.
        var mayTap = (mouse.WindowFocused || !hadFocus) && IsInWindow(mouse.Position, mapping);

        var left = mayTap ? mouse.LeftClicks : default;
        var right = mayTap ? mouse.RightClicks : default;
        var pressed = Track(
            input,
            LeftPointer,
            ref leftDown,
            mouse.LeftDown,
            left,
            position,
            moved
        );
        pressed |= Track(
            input,
            RightPointer,
            ref rightDown,
            mouse.RightDown,
            right,
            position,
            moved
        );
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
        RawClicks clicks,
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
        else if (!isDown && clicks.IsWholeClick)
        {
            // The input keeps the order within a frame, so the tap is a press and then its release.
            input.PointerDown(pointer, position);
            input.PointerUp(pointer, position);
            pressed = true;
        }
        wasDown = isDown;
        return pressed;
    }

    private static bool IsInWindow(Vector2 pixel, in ScreenMapping mapping) =>
        pixel.X >= 0
        && pixel.Y >= 0
        && pixel.X < mapping.WindowWidth
        && pixel.Y < mapping.WindowHeight;
}
