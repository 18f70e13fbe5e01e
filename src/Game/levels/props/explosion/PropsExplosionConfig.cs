using _project.Damage.Explosions;

namespace _project.Levels.Destructibles;

/// <summary>The blast of an explosive props; the explosive marker beside the props carries the same asset.</summary>
public sealed class PropsExplosionConfig : BaseExplosionConfig;
