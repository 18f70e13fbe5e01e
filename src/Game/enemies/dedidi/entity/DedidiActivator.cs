using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>Keeps a zombie active exactly while its checkpoint and the run are active.</summary>
public sealed class DedidiActivator(IGameController gameController, Dedidi dedidi)
    : IInitializable,
        IDisposable
{
    private readonly IGameController _gameController = gameController;
    private readonly Dedidi _dedidi = dedidi;
    private ICheckpoint? _currentCheckpoint;

    public void Initialize()
    {
        _dedidi.CheckpointSet += OnCheckpointSet;
        _dedidi.Died += OnDied;
        _dedidi.Disabled += OnDisabled;
        _gameController.GameActiveChanged += OnGameActiveChanged;
        // The first spawn may have given the checkpoint before this container initialised.
        OnCheckpointSet(_dedidi, _dedidi.Checkpoint);
    }

    public void Dispose()
    {
        _gameController.GameActiveChanged -= OnGameActiveChanged;
        _dedidi.CheckpointSet -= OnCheckpointSet;
        _dedidi.Died -= OnDied;
        _dedidi.Disabled -= OnDisabled;
        ForgetCheckpoint();
    }

    public void SetActive(bool isActive) => _dedidi.SetActive(isActive);

    private void OnCheckpointSet(Dedidi _, ICheckpoint? checkpoint)
    {
        ForgetCheckpoint();
        _currentCheckpoint = checkpoint;
        if (checkpoint is null)
            return;
        checkpoint.ActiveStateChanged += OnCheckpointActiveStateChanged;
        // Also when it is over: a spawn that loaded after its checkpoint ended would otherwise
        // fight on, active, for a checkpoint the player has left.
        OnCheckpointActiveStateChanged(checkpoint.IsActive);
    }

    private void OnCheckpointActiveStateChanged(bool isActive) =>
        _dedidi.SetActive(isActive && _gameController.IsGameActive);

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive && _currentCheckpoint is null)
            return;
        _dedidi.SetActive(isActive && _currentCheckpoint!.IsActive);
    }

    private void OnDisabled(SceneObject _) => _dedidi.SetActive(false);

    private void OnDied(Dedidi _) => ForgetCheckpoint();

    private void ForgetCheckpoint()
    {
        if (_currentCheckpoint is not null)
            _currentCheckpoint.ActiveStateChanged -= OnCheckpointActiveStateChanged;
        _currentCheckpoint = null;
    }
}
