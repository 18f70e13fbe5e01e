using _project.Game.Shadows;
using Cordon.Engine.Injection;

namespace _project.Enemies;

/// <summary>
/// Keeps a zombie's blob shadow with its life: on from each rebirth, off at its death, so a body on
/// the ground or back in the pool leaves no shadow behind.
/// </summary>
public sealed class EnemyShadowController(Dedidi dedidi, ShadowTarget shadowTarget)
    : IInitializable,
        IDisposable
{
    private readonly Dedidi _dedidi = dedidi;
    private readonly ShadowTarget _shadowTarget = shadowTarget;

    public void Initialize()
    {
        _dedidi.Reborn += OnReborn;
        _dedidi.Died += OnDied;
    }

    public void Dispose()
    {
        _dedidi.Reborn -= OnReborn;
        _dedidi.Died -= OnDied;
    }

    private void OnReborn(Dedidi _) => _shadowTarget.SetActive(true);

    private void OnDied(Dedidi _) => _shadowTarget.SetActive(false);
}
