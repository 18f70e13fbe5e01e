using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Content.Player.Handling;

/// <summary>
/// Shows a muzzle flash's flame for its first moments only, while the smoke it leaves drifts on:
/// the flash lives as long as its smoke, and a flame that long read as a torch, not a shot.
/// </summary>
public sealed class FlameFor : Component, IPoolable, IUpdate
{
    public required SceneObject Flame { get; init; }

    public float Seconds { get; init; } = 0.06f;

    private float until;

    public void OnSpawned()
    {
        until = Time.TimeSinceStart + Seconds;
        Flame.SetActive(true);
    }

    public void OnUpdate()
    {
        if (Flame.ActiveSelf && Time.TimeSinceStart > until)
            Flame.SetActive(false);
    }
}
