using _project.Enemies;
using Cordon.Engine.Objects;

namespace _project.Game.Shadows;

/// <summary>Takes a zombie's shadow away when it dies and gives it back when the pool brings the zombie back.</summary>
public sealed class DedidiShadowHandler : Component
{
    private Dedidi? _dedidi;

    public required ShadowTarget ShadowTarget { get; init; }

    protected override void OnCreate()
    {
        _dedidi = Owner.GetComponentInParent<Dedidi>(includeInactive: true);
        if (_dedidi == null)
            return;
        _dedidi.Died += OnDied;
        _dedidi.Reborn += OnReborn;
        // Subscribed late: follow the state it is in now.
        ShadowTarget.SetActive(!_dedidi.IsDead);
    }

    protected override void OnDestroy()
    {
        if (_dedidi == null)
            return;
        _dedidi.Died -= OnDied;
        _dedidi.Reborn -= OnReborn;
    }

    private void OnDied(Dedidi dedidi) => ShadowTarget.SetActive(false);

    private void OnReborn(Dedidi dedidi) => ShadowTarget.SetActive(true);
}
