using System.Numerics;

namespace Cordon.Engine.Input;

public enum PointerPhase
{
    Down,
    Move,
    Up,
}

/// <summary>
/// One change of one pointer, in virtual-screen units (1920 x 1080, origin bottom left). Pointer 0
/// is the first finger (the left mouse button), pointer 1 the second (the right button).
/// </summary>
public readonly record struct PointerSample(int PointerId, PointerPhase Phase, Vector2 Position);
