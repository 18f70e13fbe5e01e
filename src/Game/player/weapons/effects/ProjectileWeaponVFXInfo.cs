using System.Numerics;
using Cordon.Engine.Objects;

namespace _project.Weapons.Effects;

/// <summary>What a shot shows: muzzle flash, tracers and the ejected casing. Each template returns itself to its pool.</summary>
public sealed class ProjectileWeaponVFXInfo : DataAsset
{
    public override string Name => "ProjectileWeaponVFXInfo";

    public ParticleEffectsInfo ParticleEffects { get; init; } = new();

    public CasingEjectionInfo CasingEjection { get; init; } = new();

    public sealed record ParticleEffectsInfo
    {
        public Template? MuzzleFlashTemplate { get; init; }

        public Vector3 MuzzleFlashOffset { get; init; }

        /// <summary>Lowest and highest uniform scale.</summary>
        public Vector2 MuzzleFlashRandomScale { get; init; } = Vector2.One;

        /// <summary>Degrees either way about each axis.</summary>
        public Vector3 MuzzleFlashRandomRot { get; init; }

        public Template? TracerTemplate { get; init; }

        public Vector3 TracerOffset { get; init; }
    }

    public sealed record CasingEjectionInfo
    {
        /// <summary>Carries a rigid body.</summary>
        public Template? CasingTemplate { get; init; }

        public float SpawnDelay { get; init; }

        public float CasingScale { get; init; } = 1f;

        public float Spin { get; init; }

        public Vector3 SpawnOffset { get; init; }

        /// <summary>In the gun's own axes.</summary>
        public Vector3 SpawnVelocity { get; init; }
    }
}
