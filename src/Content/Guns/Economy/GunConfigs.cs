using System.Numerics;
using _project.Economy.Upgrades;
using _project.Game.DamageValues;
using _project.Sounds.Records;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Enemies;
using Cordon.Content.Scenery;
using Cordon.Content.Views.Feedback;
using Cordon.Engine.Objects;

namespace Cordon.Content.Guns;

/// <summary>
/// Every gun's configuration: how it fires, what its bullet is, how it reloads. The balance sheets
/// replace unlock values and upgrade tables at start; the single grade here is what plays without them.
/// </summary>
public static class GunConfigs
{
    /// <summary>What bullets stop at: scenery, zombies and props.</summary>
    /// <remarks>
    /// Taken from the layers the scenery and the zombies are built on, so a bullet never flies
    /// through a zombie nor stops at the held gun's own layer.
    /// </remarks>
    public const int SceneryLayer = SegmentBlock.SceneryLayerIndex;
    public const int DedidiLayer = EnemyLayers.Enemy;
    public const int PropsLayer = 10;

    public static LayerMask HitMask { get; } = LayerMask.Of(SceneryLayer, DedidiLayer, PropsLayer);

    public static LayerMask DamageMask { get; } = LayerMask.Of(DedidiLayer, PropsLayer);

    /// <summary>
    /// A new set for each start: the sheets and upgrades write into these, and a game's state
    /// must not leak into another game in the same process.
    /// </summary>
    public static GunsConfig Create() =>
        new() { Configs = [.. GunCatalogue.All.Select(Configure)] };

    /// <summary>Guns whose shot is a bolt that flies and drops rather than a bullet that arrives.</summary>
    public static bool FliesBolts(GunDesign design) => design.Class == GunClass.Crossbow;

    /// <summary>The name the armoury and the rent offer show for each gun.</summary>
    private static readonly Dictionary<EWeaponId, string> Names = new()
    {
        [EWeaponId.M1911] = "M1911",
        [EWeaponId.HW_GUN_01] = "P9 Service",
        [EWeaponId.REVOLVER] = "Revolver",
        [EWeaponId.MP5] = "MP5",
        [EWeaponId.HW_MP4] = "Stinger SMG",
        [EWeaponId.HW_TOMMY_GUN] = "Drum Gun",
        [EWeaponId.AKM] = "AKM",
        [EWeaponId.HW_RIFLE_AUTO_01] = "Desert Carbine",
        [EWeaponId.DUOBLE_BARREL_SHOTGUN] = "Double Barrel",
        [EWeaponId.R870] = "Pump Shotgun",
        [EWeaponId.HW_SHOTGUN_01] = "Riot Shotgun",
        [EWeaponId.CROSSBOW] = "Crossbow",
        [EWeaponId.HUNTING_RIFLE] = "Hunting Rifle",
        [EWeaponId.M1A] = "M1A",
        [EWeaponId.HW_SNIPERRIFLE_01] = "Marksman Rifle",
        [EWeaponId.HW_SNIPERRIFLE_02] = "Heavy Sniper",
    };

    /// <summary>The gun's shown name; one left out of the table shows its id as words.</summary>
    public static string NameOf(EWeaponId id) =>
        Names.TryGetValue(id, out var name) ? name : id.ToString().Replace('_', ' ');

    public static WeaponConfig Configure(GunDesign design)
    {
        var shape = Shape.Of(design);
        return new WeaponConfig
        {
            GunId = design.Id,
            DamageValuesBehaviorConfig = NumbersOf(design.Class),
            AlternativeName = NameOf(design.Id),
            WeaponInfo = new ProjectileWeaponInfo
            {
                Shooting = new()
                {
                    FireDuration = shape.FireDuration,
                    BurstPause = shape.BurstPause,
                    ShootAudio = new SoundPlayer
                    {
                        SoundGroup = GunSoundLibrary.ShotName(design.Id),
                    },
                },
                Reloading = shape.Reloading,
            },
            AuthoredBulletConfig = new BulletConfig
            {
                HitMask = HitMask,
                DamageMask = DamageMask,
                RaycastDistance = shape.Distance,
                Speed = shape.Speed,
                RadiusRange = new Vector2(0.01f, 0.02f),
                ImmediatelyForFirstHit = shape.FirstHitAtOnce,
                ImpactForce = shape.ImpactForce,
                Damage = shape.Damage,
                Stamina = shape.Stamina,
            },
            AuthoredMagazineConfig = new GunMagazineConfig
            {
                EnableAmmo = true,
                MagazineSize = shape.Magazine,
            },
            EmmitConfig = new GunEmmitConfig
            {
                EmitType = shape.Emit,
                // The polymer pistol trades single shots for a three-round burst on each release.
                ShotsInOneBurst = design.Id == EWeaponId.HW_GUN_01 ? 3 : shape.Burst,
                FractionsInShot = shape.Pellets,
            },
            // The carbine fires by itself while the finger is down and a zombie stands under the
            // aim; it looks through nothing, so a wall in front hides the zombie.
            AutoShootingConfig =
                design.Id == EWeaponId.HW_RIFLE_AUTO_01
                    ? new GunAutoShootingConfig
                    {
                        IsEnable = true,
                        Delay = 0.05f,
                        ShootingDelay = 0.1f,
                    }
                    : new GunAutoShootingConfig(),
            // Degrees a second: a sight comes up in about a fifth of a second, a scope's long
            // zoom in a quarter, as fast as the hand that raises them.
            FOVConfig = new GunFOVConfig
            {
                AimFOVFactor = design.Class == GunClass.Sniper ? 0.35f : 0.8f,
                FovChangeSpeed = design.Class == GunClass.Sniper ? 160f : 60f,
            },
            UpgradesConfigs = new GunUpgradesConfigs([
                new GunUpgradeConfig
                {
                    Damage = shape.Damage,
                    MagazineSize = shape.Magazine,
                    Power = 100,
                },
            ]),
        };
    }

    /// <summary>
    /// What a class of gun does. The first target a bullet meets is hit at once, as the player
    /// expects of a gun; the speed still spaces out what lies behind it.
    /// </summary>
    private sealed record Shape(
        EWeaponEmitType Emit,
        float FireDuration,
        int Magazine,
        float Damage,
        ProjectileWeaponInfo.ReloadingInfo Reloading,
        float Distance = 120f,
        float Speed = 400f,
        bool FirstHitAtOnce = true,
        float BurstPause = 0f,
        int Burst = 1,
        int Pellets = 1,
        float Stamina = 1f,
        float ImpactForce = 40f
    )
    {
        public static Shape Of(GunDesign design) =>
            design.Class switch
            {
                GunClass.Pistol => new(
                    EWeaponEmitType.SemiAuto,
                    0.18f,
                    8,
                    1.2f,
                    ByMagazine(1.6f, 1.9f)
                ),
                GunClass.Revolver => new(
                    EWeaponEmitType.SemiAuto,
                    0.35f,
                    6,
                    2.4f,
                    RoundByRound(0.8f, 0.6f, 0.75f),
                    ImpactForce: 80f
                ),
                GunClass.SubMachineGun => new(
                    EWeaponEmitType.FullAuto,
                    0.08f,
                    30,
                    0.9f,
                    ByMagazine(2.1f, 2.6f)
                ),
                GunClass.Rifle => new(
                    EWeaponEmitType.FullAuto,
                    0.11f,
                    30,
                    1.6f,
                    ByMagazine(2.1f, 2.6f)
                ),
                GunClass.PumpShotgun => new(
                    EWeaponEmitType.OneShot,
                    0.75f,
                    6,
                    1f,
                    RoundByRound(0.9f, 0.55f, 0.7f),
                    Distance: 40f,
                    Pellets: 8,
                    ImpactForce: 120f
                ),
                GunClass.BreakShotgun => new(
                    EWeaponEmitType.OneShot,
                    0.3f,
                    2,
                    0.8f,
                    new() { ReloadDuration = 2.2f },
                    Distance: 35f,
                    Pellets: 8,
                    ImpactForce: 120f
                ),
                GunClass.BoxShotgun => new(
                    EWeaponEmitType.SemiAuto,
                    0.3f,
                    8,
                    1.2f,
                    ByMagazine(2.1f, 2.6f),
                    Distance: 40f,
                    Pellets: 6,
                    ImpactForce: 100f
                ),
                GunClass.Sniper => new(
                    EWeaponEmitType.OneShot,
                    1.1f,
                    5,
                    6f,
                    design.LoadsRoundByRound()
                        ? RoundByRound(0.45f, 0.62f, 0.8f)
                        : ByMagazine(2.1f, 2.6f),
                    Distance: 400f,
                    Stamina: 3f,
                    ImpactForce: 200f,
                    // A round that takes its time to arrive is what the bullet cam slows down.
                    Speed: 320f,
                    FirstHitAtOnce: false
                ),
                // The bolt flies and drops; a period well over a tenth of a second keeps bolts
                // from piling up at every grade. Its stamina is spent by the first part it meets,
                // so it sticks in the zombie it hits rather than passing through an arm and on.
                GunClass.Crossbow => new(
                    EWeaponEmitType.OneShot,
                    0.6f,
                    1,
                    5f,
                    new() { ReloadDuration = 2.1f },
                    Distance: 80f,
                    Speed: 60f,
                    FirstHitAtOnce: false,
                    Stamina: 1f,
                    ImpactForce: 150f
                ),
                _ => throw new ArgumentOutOfRangeException(nameof(design), design.Class, null),
            };

        private static ProjectileWeaponInfo.ReloadingInfo ByMagazine(float reload, float empty) =>
            new()
            {
                ReloadDuration = reload,
                HasEmptyReload = true,
                EmptyReloadDuration = empty,
            };

        private static ProjectileWeaponInfo.ReloadingInfo RoundByRound(
            float open,
            float insert,
            float close
        ) =>
            new()
            {
                ReloadType = ProjectileWeaponInfo.ReloadType.Progressive,
                ReloadStartDuration = open,
                ReloadDuration = insert,
                ReloadEndDuration = close,
            };
    }

    // Fast guns let numbers out quicker and keep fewer waiting; heavy single shots get big ones.
    private static DamageValuesBehaviorConfig NumbersOf(GunClass kind) =>
        kind switch
        {
            GunClass.SubMachineGun or GunClass.Rifle => DamageNumberViews.ForGun(0.07f, 6, 66f),
            GunClass.PumpShotgun or GunClass.BreakShotgun or GunClass.BoxShotgun =>
                DamageNumberViews.ForGun(0.06f, 8, 72f),
            GunClass.Sniper or GunClass.Crossbow => DamageNumberViews.ForGun(0.12f, 3, 96f),
            _ => DamageNumberViews.ForGun(0.1f, 4, 78f),
        };
}
