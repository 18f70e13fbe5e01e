/*
 * Copies the actor's ear position to the scene's listener on each update while an actor is
 * spawned. Construct must supply the spawner before OnStart, which otherwise subscribes to
 * nothing. The spawner's events switch the following on and off.
 */
using Cordon.Engine.Objects;

namespace _project.Player.Actor;

/// <summary>Keeps the scene's one listener at the actor's ears while an actor exists; only its position follows.</summary>
public sealed class PlayerAudioListenerController : Component, IUpdate
{
    private PlayerSpawner? _playerSpawner;
    private bool _followActor;

    public required Transform SceneAudioListener { get; init; }

    public void Construct(PlayerSpawner playerSpawner) => _playerSpawner = playerSpawner;

    protected override void OnStart()
    {
        if (_playerSpawner is null)
            return;
        _playerSpawner.ActorSpawned += OnActorSpawned;
        _playerSpawner.ActorDespawned += OnActorDespawned;
    }

    protected override void OnDestroy()
    {
        if (_playerSpawner is null)
            return;
        _playerSpawner.ActorSpawned -= OnActorSpawned;
        _playerSpawner.ActorDespawned -= OnActorDespawned;
    }

    public void OnUpdate()
    {
        // The actor is read from the spawner each time rather than kept, so a despawned one is not
        // held; without an actor the listener stays where it was.
        if (_followActor && _playerSpawner?.Actor is { } actor)
            SceneAudioListener.Position = actor.AudioListenerTransform.Position;
    }

    private void OnActorSpawned(ArmsActor actor) => _followActor = true;

    private void OnActorDespawned() => _followActor = false;
}
