/*
 * Damage raised by the summariser is gathered in a list as it comes, then sent on through Damaged
 * in LateTick, in order of arrival, and the list is emptied.
 */
using _project.Damage.Detectors;
using Cordon.Engine.Injection;

namespace _project.Game.DamageValues;

/// <summary>Hands the summariser's numbers to the view once a frame, while the remote switch allows them.</summary>
public sealed class DamageValuesController(
    DamageSummarizer damageSummarizer,
    IDamageNumbersSwitch remoteConfig
) : IInitializable, IDisposable, ILateTickable
{
    private readonly List<DamageValueModel> _damages = [];

    public event Action<DamageValueModel>? Damaged;

    public void Initialize() => damageSummarizer.Damaged += OnDamaged;

    public void Dispose()
    {
        damageSummarizer.Damaged -= OnDamaged;
        _damages.Clear();
    }

    public void LateTick()
    {
        if (_damages.Count == 0)
            return;
        foreach (var damage in _damages)
            Damaged?.Invoke(damage);
        _damages.Clear();
    }

    private void OnDamaged(DamageValueModel damage)
    {
        // Tested on arrival only: a number already listed still goes out if the switch turns off
        // before LateTick.
        if (remoteConfig.IsDamageNumbersActive)
            _damages.Add(damage);
    }
}
