using _project.Player.Input;
using Cordon.Engine.Injection;

namespace _project.Player.Shooting;

/// <summary>Follows the first finger only: a second finger is ignored until the first lifts.</summary>
public sealed class PlayerSingleTouchChecker(PlayerInput input) : IInitializable, IDisposable
{
    public event Action<PlayerInputTouchData>? TouchDowned;

    public event Action<PlayerInputTouchData>? TouchUpped;

    /// <summary>Keeps the position at which the finger went down; drags do not move it.</summary>
    public PlayerInputTouchData? TouchData { get; private set; }

    public bool HasTouchData => TouchData is not null;

    public void Initialize()
    {
        input.TouchDowned += OnTouchDowned;
        input.TouchUpped += OnTouchUpped;
    }

    public void Dispose()
    {
        input.TouchDowned -= OnTouchDowned;
        input.TouchUpped -= OnTouchUpped;
    }

    private void OnTouchDowned(PlayerInputTouchData data)
    {
        if (HasTouchData)
            return;
        TouchData = data;
        TouchDowned?.Invoke(data);
    }

    private void OnTouchUpped(PlayerInputTouchData data)
    {
        if (TouchData is not { } tracked || tracked.FingerId != data.FingerId)
            return;
        TouchData = null;
        TouchUpped?.Invoke(data);
    }
}
