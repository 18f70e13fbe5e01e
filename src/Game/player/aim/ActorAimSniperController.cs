using _project.Player.Shooting;
using Cordon.Engine.Injection;

namespace _project.Player.Aim;

/// <summary>In sniper levels the aim follows the scope, still refused during a reload or a walk.</summary>
public sealed class ActorAimSniperController(
    ActorAimController aimController,
    SniperShootController sniperController
) : IInitializable, IDisposable
{
    public void Initialize() => sniperController.AimStateChanged += OnAimStateChanged;

    public void Dispose() => sniperController.AimStateChanged -= OnAimStateChanged;

    private void OnAimStateChanged(bool isActive)
    {
        if (aimController.IsAiming != isActive)
            aimController.TryChangeAim();
    }
}
