using _project.Player.Actor;
using _project.Player.Aim;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// Lights the aim button's ring and icon while the player aims, so the toggle shows which way it
/// stands: from the button, the right mouse button or the gun's own way out of the aim alike.
/// </summary>
public sealed class AimButtonLight : Component
{
    private PlayerSpawner? _spawner;
    private ActorAimController? _aim;
    private float[] _alphas = [];

    /// <summary>The button's parts that take the light, each keeping its own opacity.</summary>
    public required Graphic[] Parts { get; init; }

    public Color On { get; init; } = Palette.Amber;

    public Color Off { get; init; } = Palette.Cream;

    public void Construct(PlayerSpawner? playerSpawner) => _spawner = playerSpawner;

    protected override void OnStart()
    {
        _alphas = [.. Parts.Select(part => part.Color.A)];
        if (_spawner is null)
            return;
        _spawner.ActorSpawned += OnActorSpawned;
        if (_spawner.Actor is { } actor)
            OnActorSpawned(actor);
    }

    protected override void OnDestroy()
    {
        _spawner?.ActorSpawned -= OnActorSpawned;
        _aim?.AimChanged -= Light;
    }

    private void OnActorSpawned(ArmsActor actor)
    {
        _aim?.AimChanged -= Light;
        _aim = actor.AimController;
        _aim.AimChanged += Light;
        Light(_aim.IsAiming);
    }

    private void Light(bool aiming)
    {
        var colour = aiming ? On : Off;
        for (var i = 0; i < Parts.Length; i++)
            Parts[i].Color = colour.WithAlpha(_alphas[i]);
    }
}
