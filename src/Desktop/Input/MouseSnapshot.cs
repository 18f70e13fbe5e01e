using System.Numerics;
using Cordon.Desktop.Input.RawButtons;

namespace Cordon.Desktop.Input;

/// <summary>
/// The mouse as the window saw it after its last poll, in window pixels, with the presses and releases
/// the display reported since the last frame (none where it cannot report them).
/// </summary>
public readonly record struct MouseSnapshot(
    Vector2 Position,
    bool LeftDown,
    bool RightDown,
    float Wheel,
    bool WindowFocused = true,
    RawClicks LeftClicks = default,
    RawClicks RightClicks = default
);
