using _project.Damage.Explosions;

namespace _project.Enemies.Bosses;

/// <summary>The explosion of a part of an enemy that bursts.</summary>
public sealed class ExplosionPartOfEnemyConfig : BaseExplosionConfig;
