using Cordon.Engine.Injection;

namespace _project.Levels.Destructibles;

using Damage = _project.Damage.Damage;

/// <summary>
/// An explosive props' own record of being hit. The blast itself is set off by the explosions
/// system, which finds the explosive marker beside the props as soon as a hit is planned on it.
/// </summary>
public sealed class PropsExplosion(
    PropsExplosionConfig config,
    PropsExplosionModel model,
    Props props
) : IInitializable, IDisposable
{
    private readonly Props _props = props;

    public PropsExplosionConfig Config { get; } = config;

    public PropsExplosionModel Model { get; } = model;

    public void Initialize() => _props.Damaged += OnDamaged;

    public void Dispose() => _props.Damaged -= OnDamaged;

    private void OnDamaged(Damage damage) => Model.IsDamaged = true;
}
