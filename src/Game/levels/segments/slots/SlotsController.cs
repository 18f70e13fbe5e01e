using _project.Player.Actor;
using Cordon.Engine.Objects;

namespace _project.Levels.Segments;

/// <summary>
/// Shares a checkpoint's attack and wait slots among the zombies that come for the player,
/// nearest first, and moves queued zombies up as attack slots free.
/// </summary>
public sealed class SlotsController : Component
{
    private readonly List<Slot> _slots = [];
    private PlayerSpawner? _playerSpawner;
    private bool _isActive;

    /// <summary>Seconds of game time between two rearrangements.</summary>
    public float RearrangeInterval { get; init; } = 1f;

    public IReadOnlyList<Slot> Slots => _slots;

    public ArmsActor? CurrentActor { get; private set; }

    public bool IsActive => _isActive;

    public void Init(PlayerSpawner playerSpawner)
    {
        _playerSpawner = playerSpawner;
        playerSpawner.ActorSpawned += SetActor;
        if (playerSpawner.Actor != null)
            CurrentActor = playerSpawner.Actor;
    }

    public void SetActor(ArmsActor actor) => CurrentActor = actor;

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        if (!isActive)
        {
            foreach (var slot in _slots)
                slot.ResetDedidi();
        }
    }

    protected override void OnCreate() => Owner.GetComponentsInChildren(_slots);

    protected override void OnDestroy()
    {
        StopAllRoutines();
        if (_playerSpawner is not null)
            _playerSpawner.ActorSpawned -= SetActor;
    }
}
