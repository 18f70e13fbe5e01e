using Cordon.Engine.Objects;

namespace _project.Enemies.HudTargets;

/// <summary>Registers its zombie for a HUD marker while the zombie is active and alive.</summary>
public sealed class EnemyHudTarget : Component
{
    private EnemiesHudTargetsSystem? _enemiesHudTargetsSystem;
    private Dedidi? _dedidi;
    private bool _isActivated;

    public required EnemyHudTargetConfig Config { get; init; }

    /// <summary>Without either the component switches itself off, and the zombie gets no marker.</summary>
    public void Construct(Dedidi? dedidi, EnemiesHudTargetsSystem? enemiesHudTargetsSystem)
    {
        _dedidi = dedidi;
        _enemiesHudTargetsSystem = enemiesHudTargetsSystem;
    }

    protected override void OnCreate()
    {
        if (_dedidi is null || _enemiesHudTargetsSystem is null)
        {
            Enabled = false;
            return;
        }
        _dedidi.Activated += OnActivated;
        _dedidi.Died += OnDied;
        if (_dedidi.IsActive)
            Register();
        else
            Unregister();
    }

    // A zombie parked in its pool keeps no marker; its next activation brings one back.
    protected override void OnDisable() => Unregister();

    protected override void OnDestroy()
    {
        if (_dedidi is null)
            return;
        _dedidi.Activated -= OnActivated;
        _dedidi.Died -= OnDied;
        Unregister();
    }

    private void OnActivated(Dedidi dedidi, bool isActive)
    {
        if (isActive)
            Register();
        else
            Unregister();
    }

    private void OnDied(Dedidi dedidi) => Unregister();

    private void Register()
    {
        if (_isActivated || _enemiesHudTargetsSystem is null)
            return;
        _enemiesHudTargetsSystem.AddTarget(Transform, Config);
        _isActivated = true;
    }

    private void Unregister()
    {
        if (!_isActivated || _enemiesHudTargetsSystem is null)
            return;
        _enemiesHudTargetsSystem.RemoveTarget(Transform);
        _isActivated = false;
    }
}
