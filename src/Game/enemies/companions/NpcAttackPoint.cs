using _project.Damage;
using _project.Levels.Segments;
using Cordon.Engine.Objects;

namespace _project.Enemies.Companions;

/// <summary>Beside a follow point: a zombie whose route ends here strikes the companion of its spawn point.</summary>
public sealed class NpcAttackPoint : Component, IDamageableAttackPoint
{
    public required NpcSpawnPoint NpcSpawnPoint { get; init; }

    /// <summary>None before the spawn point's first companion.</summary>
    public IDamageable? Damageable { get; private set; }

    protected override void OnCreate() => NpcSpawnPoint.Spawned += OnSpawned;

    protected override void OnDestroy() => NpcSpawnPoint.Spawned -= OnSpawned;

    private void OnSpawned(NPC npc) => Damageable = npc.Damageable;
}
