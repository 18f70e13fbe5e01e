using System.Numerics;

namespace _project.Player.Input;

/// <summary>A finger's movement since its last drag event; the scaled delta is divided by the panel's scales.</summary>
public readonly record struct PlayerInputDragData(
    int FingerId,
    Vector2 TouchPosition,
    Vector2 DeltaPosition,
    Vector2 ScaledDeltaPosition
);
