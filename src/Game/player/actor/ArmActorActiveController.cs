using Cordon.Engine.Injection;

namespace _project.Player.Actor;

/// <summary>The actor's mirror of the run-active flag, which switches per-player services on and off.</summary>
public sealed class ArmActorActiveController(IGameController gameController)
    : IInitializable,
        IDisposable
{
    public event Action<bool>? ActiveChanged;

    public bool IsActive { get; private set; }

    public void Initialize()
    {
        gameController.GameActiveChanged += SetActiveState;
        SetActiveState(gameController.IsGameActive);
    }

    /// <summary>Raises even when the value repeats: followers reset on every run start.</summary>
    public void SetActiveState(bool isActive)
    {
        IsActive = isActive;
        ActiveChanged?.Invoke(isActive);
    }

    public void Dispose() => gameController.GameActiveChanged -= SetActiveState;
}
