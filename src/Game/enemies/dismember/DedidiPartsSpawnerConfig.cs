/*
 * Holds one set of pool options as asset data, which DedidiPartsSpawner turns into PoolSettings
 * whenever it creates the pool of a limb template.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Enemies.Dismember;

/// <summary>The settings every limb pool is made with.</summary>
public sealed class DedidiPartsSpawnerConfig : DataAsset
{
    public sealed record PoolConfig(
        int Preload = 0,
        int Capacity = 0,
        bool Recycle = false,
        bool Stamp = false,
        bool Warnings = false
    )
    {
        /// <summary>
        /// Builds a new PoolSettings on each call, copying the options one to one.
        /// </summary>
        public PoolSettings ToSettings() =>
            new()
            {
                Preload = Preload,
                Capacity = Capacity,
                Recycle = Recycle,
                Stamp = Stamp,
                Warnings = Warnings,
            };
    }

    public PoolConfig EffectPoolConfig { get; init; } = new();
}
