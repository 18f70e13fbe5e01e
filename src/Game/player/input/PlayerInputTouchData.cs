using System.Numerics;

namespace _project.Player.Input;

/// <summary>A finger on the touch panel, in screen units.</summary>
public readonly record struct PlayerInputTouchData(int FingerId, Vector2 TouchPosition);
