using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvik.Controllers;

/// <summary>
/// Two taps off the UI within a threshold. Every further tap within the threshold of the first one
/// counts again: a detection does not start a new pair.
/// </summary>
public sealed class DoubleTapHandler : Component, IUpdate
{
    private PrimaryPointer _pointer;
    private float _firstTapTimestamp;
    private bool _hasFirstTap;

    /// <summary>Real seconds.</summary>
    public float DoubleTapThreshold { get; init; } = 0.1f;

    public event Action? DoubleTapDetected;

    public bool IsThresholdTimeNotOver =>
        _hasFirstTap && Time.RealtimeSinceStartup - _firstTapTimestamp <= DoubleTapThreshold;

    public void OnUpdate()
    {
        _pointer.Read(InputState.Of(Runtime));
        if (!_pointer.WentDown || UISystem.Of(Runtime).Pointers.IsOverUI(_pointer.Position))
            return;
        if (IsThresholdTimeNotOver)
        {
            DoubleTapDetected?.Invoke();
            return;
        }
        // The game's first tap is not the second of a pair with its start.
        _firstTapTimestamp = Time.RealtimeSinceStartup;
        _hasFirstTap = true;
    }
}
