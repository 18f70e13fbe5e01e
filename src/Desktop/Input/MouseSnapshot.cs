using System.Numerics;

namespace Cordon.Desktop.Input;

/// <summary>The mouse as the window saw it after its last poll, in window pixels.</summary>
public readonly record struct MouseSnapshot(
    Vector2 Position,
    bool LeftDown,
    bool RightDown,
    float Wheel
);
