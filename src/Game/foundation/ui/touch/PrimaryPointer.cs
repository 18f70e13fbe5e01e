using System.Numerics;
using Cordon.Engine.Input;

namespace Tarvik.Controllers;

/// <summary>
/// The first finger (the left mouse button) as one frame saw it. Read once a frame from the
/// frame's events, so it allocates nothing.
/// </summary>
internal struct PrimaryPointer
{
    public const int Id = 0;

    public bool WentDown;
    public bool WentUp;
    public bool IsHeld;

    /// <summary>Where it last was, held or just released.</summary>
    public Vector2 Position;

    public void Read(InputState input)
    {
        WentDown = WentUp = false;
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.PointerId != Id)
                continue;
            Position = e.Position;
            WentDown |= e.Phase == PointerPhase.Down;
            WentUp |= e.Phase == PointerPhase.Up;
        }
        IsHeld = input.IsPointerDown(Id);
    }
}
