using _project.Damage;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Tarvik.Extensions;

namespace _project.Enemies.Decals;

/// <summary>
/// A blood decal where a hit of the configured kinds lands on a living zombie. The killing hit
/// paints nothing: the health is already lowered when the zombie reports the damage.
/// </summary>
public sealed class DecalsPainterController(
    DecalsPainterConfig config,
    Dedidi dedidi,
    MeshDecalsPainter? meshDecalsPainter
) : IInitializable, IDisposable
{
    private readonly DecalsPainterConfig _config = config;
    private readonly Dedidi _dedidi = dedidi;
    private readonly MeshDecalsPainter? _meshDecalsPainter = meshDecalsPainter;

    public void Initialize() => _dedidi.Damaged += OnDamaged;

    public void Dispose() => _dedidi.Damaged -= OnDamaged;

    public bool IsSuitDamageType(Damage.Damage damage) =>
        _config.DamageType.IsSuitDamageType(damage.Type);

    private void OnDamaged(Dedidi zombie, IDedidiPart dedidiPart, Damage.Damage damage)
    {
        if (_dedidi.IsAlive && IsSuitDamageType(damage))
            DrawDecal(damage);
    }

    private void DrawDecal(Damage.Damage damage)
    {
        if (_meshDecalsPainter is null)
            return;
        _meshDecalsPainter.Paint(
            damage.HitPoint,
            Rotation.LookRotation(-damage.Normal, System.Numerics.Vector3.UnitY),
            0
        );
    }
}
