using _project.Sounds.Records;
using Vantor;

namespace _project.Weapons.Configs;

/// <summary>A gun's timings and sounds, shared by all its parts.</summary>
public sealed class ProjectileWeaponInfo : EquipmentItemInfo
{
    public ShootingInfo Shooting { get; init; } = new();

    public ReloadingInfo Reloading { get; init; } = new();

    public enum ReloadType
    {
        Once = 0,
        Progressive = 1,
    }

    public sealed record ShootingInfo
    {
        /// <summary>Seconds between shots at fire speed 1.</summary>
        public float FireDuration { get; init; } = 0.1f;

        /// <summary>Seconds after a one-shot or burst run before the trigger can start another.</summary>
        public float BurstPause { get; init; }

        public float FireAnimationSpeed { get; init; } = 1f;

        public SoundPlayer ShootAudio { get; init; } = new();

        public IReadOnlyList<DelayedSound> HandlingAudio { get; init; } = [];

        public IReadOnlyList<DelayedSound> CasingDropAudio { get; init; } = [];
    }

    public sealed record ReloadingInfo
    {
        public ReloadType ReloadType { get; init; }

        public float ReloadStartDuration { get; init; }

        /// <summary>The whole reload of a single reload, one round of a progressive one.</summary>
        public float ReloadDuration { get; init; }

        public float ReloadEndDuration { get; init; }

        public bool HasEmptyReload { get; init; }

        public float EmptyReloadDuration { get; init; }

        /// <summary>Whether an emptied progressive gun still loads round by round after its empty step.</summary>
        public bool ProgressiveEmptyReload { get; init; }

        public IReadOnlyList<DelayedSound> ReloadSounds { get; init; } = [];

        public IReadOnlyList<DelayedSound> ReloadStartSounds { get; init; } = [];

        public IReadOnlyList<DelayedSound> ReloadEndSounds { get; init; } = [];

        public IReadOnlyList<DelayedSound> EmptyReloadSounds { get; init; } = [];

        public IReadOnlyList<DelayedCameraForce> ReloadLoopCamForces { get; init; } = [];

        public IReadOnlyList<DelayedCameraForce> ReloadStartCamForces { get; init; } = [];

        public IReadOnlyList<DelayedCameraForce> ReloadEndCamForces { get; init; } = [];

        public IReadOnlyList<DelayedCameraForce> EmptyReloadLoopCamForces { get; init; } = [];
    }
}
