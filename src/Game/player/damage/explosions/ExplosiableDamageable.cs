using Cordon.Engine.Objects;

namespace _project.Damage.Explosions;

/// <summary>Marks a zombie part or prop as explosive; it goes off once per life of its object.</summary>
public sealed class ExplosiableDamageable : Component
{
    private bool _isExploded;

    public required BaseExplosionConfig Config { get; init; }

    public bool IsExploded => _isExploded;

    public void MarkAsExploded() => _isExploded = true;

    protected override void OnEnable() => _isExploded = false;
}
