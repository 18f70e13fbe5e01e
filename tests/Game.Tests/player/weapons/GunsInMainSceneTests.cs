using System.Numerics;
using _project.Damage;
using _project.Economy.Guns;
using _project.Enemies;
using _project.Game;
using _project.Player.Actor;
using _project.Player.Aim;
using _project.Weapons;
using _project.Weapons.Launchers;
using _project.Weapons.Projectiles;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation.Startup;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Game.Tests.Player.Weapons;

/// <summary>
/// Every gun a player can hold, made current as the inventory or the rent popup does, aimed at a
/// zombie of the first level and worked with the first finger only, until it is empty and full again.
/// </summary>
public sealed class GunsInMainSceneTests : IDisposable
{
    public enum Trigger
    {
        /// <summary>Fires while the finger is held.</summary>
        Hold,

        /// <summary>Fires a burst each time the finger lifts.</summary>
        Tap,

        /// <summary>Fires while the finger is held and a zombie lies under the aim.</summary>
        AutoAim,
    }

    private readonly string _folder = Directory.CreateTempSubdirectory("guns-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(EWeaponId.M1911, Trigger.Tap, 1, 1, false)]
    [InlineData(EWeaponId.HW_GUN_01, Trigger.Tap, 3, 1, false)]
    [InlineData(EWeaponId.REVOLVER, Trigger.Tap, 1, 1, true)]
    [InlineData(EWeaponId.MP5, Trigger.Hold, 1, 1, false)]
    [InlineData(EWeaponId.HW_MP4, Trigger.Hold, 1, 1, false)]
    [InlineData(EWeaponId.HW_TOMMY_GUN, Trigger.Hold, 1, 1, false)]
    [InlineData(EWeaponId.AKM, Trigger.Hold, 1, 1, false)]
    [InlineData(EWeaponId.HW_RIFLE_AUTO_01, Trigger.AutoAim, 1, 1, false)]
    [InlineData(EWeaponId.DUOBLE_BARREL_SHOTGUN, Trigger.Tap, 1, 8, false)]
    [InlineData(EWeaponId.R870, Trigger.Tap, 1, 8, true)]
    [InlineData(EWeaponId.HW_SHOTGUN_01, Trigger.Tap, 1, 6, false)]
    [InlineData(EWeaponId.CROSSBOW, Trigger.Tap, 1, 1, false)]
    [InlineData(EWeaponId.HUNTING_RIFLE, Trigger.Tap, 1, 1, true)]
    [InlineData(EWeaponId.M1A, Trigger.Tap, 1, 1, false)]
    [InlineData(EWeaponId.HW_SNIPERRIFLE_01, Trigger.Tap, 1, 1, false)]
    [InlineData(EWeaponId.HW_SNIPERRIFLE_02, Trigger.Tap, 1, 1, false)]
    public void Each_gun_fires_hits_a_zombie_empties_and_reloads_by_its_own_rules(
        EWeaponId id,
        Trigger trigger,
        int burst,
        int pellets,
        bool roundByRound
    )
    {
        using var game = new RoadGame(_folder);
        Assert.True(game.RunUntilMainScene());
        var host = game.Host;
        var scene = ContextRegistry.Of(host.Runtime).ForScene(host.Runtime.Scenes.Active)!;
        var run = scene.Resolve<GameController>();
        var spawner = scene.Resolve<PlayerSpawner>();
        Assert.True(host.RunUntil(() => run.IsGameActive, 20_000));
        Assert.True(host.RunUntil(() => spawner.Actor?.Gun is Weapon, 20_000));
        var actor = spawner.Actor!;
        var actorContainer = actor.Owner.GetComponent<ObjectContext>()!.Container;

        MakeCurrent(scene, id);
        Assert.True(
            host.RunUntil(() => actor.Gun is Weapon { Config.GunId: var g } && g == id, 20_000)
        );
        var gun = (Weapon)actor.Gun!;
        Assert.Equal(burst, gun.Config.EmmitConfig.ShotsInOneBurst);

        var shots = 0;
        var wrongCounts = 0;
        gun.Launcher.Launched += (_, directions, _) =>
        {
            shots++;
            if (directions.Length != pellets)
                wrongCounts++;
        };
        var zombieHits = 0;
        scene.Resolve<DamageApplier>().DamageApplied += (target, damage) =>
        {
            if (damage.DamagerId != 0 && target is IDedidiPart or IDedidiArmor)
                zombieHits++;
        };
        var counts = new List<int>();
        gun.Clip.AmmoCountChanged += counts.Add;

        var rotating = actorContainer.Resolve<ActorRotating>();
        var moving = actorContainer.Resolve<ActorMoving>();
        var camera = actor.ActorCamera.Transform;
        Dedidi? target = null;
        // Zombies walk: the aim is laid on the nearest one each frame, as a scripted turn lays it.
        void Aim()
        {
            target = NearestZombie(host.Runtime, camera.Position) ?? target;
            if (target != null)
                rotating.Rotate(Rotation.LookRotation(Chest(target) - camera.Position));
        }
        bool Step()
        {
            Aim();
            host.RunFrames(1);
            return true;
        }
        Assert.True(
            host.RunUntil(
                () =>
                {
                    Aim();
                    return target != null && !moving.IsRunning && gun.CanShoot;
                },
                20_000
            )
        );

        var magazine = gun.Clip.MagazineSize;
        var input = InputState.Of(host.Runtime);
        var middle = new Vector2(960f, 540f);
        var frames = 0;
        if (trigger is Trigger.Hold or Trigger.AutoAim)
        {
            input.PointerDown(0, middle);
            while (!gun.Clip.IsEmpty && frames++ < 3_000)
                Step();
            // Held on past the last round: the clip reloads by itself all the same.
            for (var i = 0; i < 30; i++)
                Step();
            input.PointerUp(0, middle);
        }
        else
        {
            while (!gun.Clip.IsEmpty && frames++ < 3_000)
            {
                input.PointerDown(0, middle);
                Step();
                Step();
                input.PointerUp(0, middle);
                while (!gun.CanShoot && !gun.Clip.IsEmpty && frames++ < 3_000)
                    Step();
            }
        }
        Assert.True(gun.Clip.IsEmpty);
        Assert.Equal(magazine, shots);
        Assert.Equal(0, wrongCounts);

        counts.Clear();
        for (var i = 0; i < 900 && gun.Clip.CurrentAmmoCount < magazine; i++)
            Step();
        Assert.Equal(magazine, gun.Clip.CurrentAmmoCount);
        if (roundByRound)
            Assert.Equal(Enumerable.Range(1, magazine), counts);
        else
            Assert.Equal([magazine], counts);

        Assert.True(zombieHits > 0, $"{id} fired {shots} shots and hit no zombie");
        if (gun.Launcher is ProjectileWeaponLauncher)
            Assert.Contains(
                host.Runtime.Scenes.Loaded.SelectMany(s => s.Roots)
                    .SelectMany(root => root.GetComponentsInChildren<Dedidi>(true))
                    .SelectMany(zombie => zombie.Owner.GetComponentsInChildren<Projectile>(true)),
                bolt => !bolt.IsActive
            );
    }

    /// <summary>
    /// A gun of the level's own catalogue is bought and equipped; a sniper's gun is rented for the
    /// level, which is how it reaches an ordinary level.
    /// </summary>
    private static void MakeCurrent(Container scene, EWeaponId id)
    {
        var skins = scene.Resolve<SkinSystem>();
        var guns = scene.Resolve<PlayerGunsSkinsController>();
        var skin = skins.GetSkins(Availability.All).OfType<WeaponSkin>().Single(s => s.GunId == id);
        if (skins.GetCatalog(skin)!.Id == GunsCatalogKeys.Weapons)
        {
            var state = scene.Resolve<SkinState>();
            state.SetAvailable(skin, true, "test");
            state.SetCurrent(skin, true, force: false);
        }
        else
        {
            guns.SetTempSkin(skin);
        }
    }

    private static Dedidi? NearestZombie(Runtime runtime, Vector3 from) =>
        runtime
            .Scenes.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetComponentsInChildren<Dedidi>())
            .Where(zombie => zombie.IsActive && !zombie.IsDead)
            .OrderBy(zombie => Vector3.DistanceSquared(zombie.Transform.Position, from))
            .FirstOrDefault();

    private static Vector3 Chest(Dedidi zombie) =>
        zombie.Transform.Position + new Vector3(0, 1.2f, 0);
}
