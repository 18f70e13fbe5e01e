using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;

namespace Tarvik.Controllers;

/// <summary>A swipe's direction, from the finger's movement over its last few held frames.</summary>
public sealed class SwipeHandler : Component, IUpdate
{
    public const int COLLECT_FRAMES_COUNT = 3;

    // The virtual screen reports no density, so distances are in its own units.
    private const float ScreenDpi = 0;

    private readonly List<Vector2> _swipes = new(COLLECT_FRAMES_COUNT + 1);
    private PrimaryPointer _pointer;

    public float SwipeThreshold { get; init; } = 30f;

    /// <summary>A unit direction.</summary>
    public event Action<Vector2>? SwipeDetected;

    public void OnUpdate()
    {
        _pointer.Read(InputState.Of(Runtime));
        if (_pointer.IsHeld)
        {
            _swipes.Add(_pointer.Position);
            if (_swipes.Count > COLLECT_FRAMES_COUNT)
                _swipes.RemoveAt(0);
        }
        if (!_pointer.WentUp || _swipes.Count == 0)
            return;
        var swipe = _swipes[^1] - _swipes[0];
        var distance = swipe.Length() / (ScreenDpi == 0 ? 1 : ScreenDpi);
        if (distance >= SwipeThreshold)
            SwipeDetected?.Invoke(
                swipe.Length() > 0.00001f ? Vector2.Normalize(swipe) : Vector2.Zero
            );
        _swipes.Clear();
    }
}
