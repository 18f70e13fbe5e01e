using System.Numerics;
using _project.Damage;
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Enemies;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using _project.Game;
using _project.Player.Actor;
using _project.Player.Aim;
using _project.Pools;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.Launchers;
using _project.Weapons.Projectiles;
using Cordon.Content.Enemies;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.foundation;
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

    public enum Refill
    {
        /// <summary>The whole clip comes back in one step.</summary>
        Whole,

        /// <summary>A round at a time, each a step of its own.</summary>
        RoundByRound,
    }

    private const int MaxFrames = 6_000;

    private readonly string _folder = Directory.CreateTempSubdirectory("guns-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(EWeaponId.M1911, Trigger.Tap, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.HW_GUN_01, Trigger.Tap, 3, 1, Refill.Whole)]
    [InlineData(EWeaponId.REVOLVER, Trigger.Tap, 1, 1, Refill.RoundByRound)]
    [InlineData(EWeaponId.MP5, Trigger.Hold, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.HW_MP4, Trigger.Hold, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.HW_TOMMY_GUN, Trigger.Hold, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.AKM, Trigger.Hold, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.HW_RIFLE_AUTO_01, Trigger.AutoAim, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.DUOBLE_BARREL_SHOTGUN, Trigger.Tap, 1, 8, Refill.Whole)]
    [InlineData(EWeaponId.R870, Trigger.Tap, 1, 8, Refill.RoundByRound)]
    [InlineData(EWeaponId.HW_SHOTGUN_01, Trigger.Tap, 1, 6, Refill.Whole)]
    [InlineData(EWeaponId.CROSSBOW, Trigger.Tap, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.HUNTING_RIFLE, Trigger.Tap, 1, 1, Refill.RoundByRound)]
    [InlineData(EWeaponId.M1A, Trigger.Tap, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.HW_SNIPERRIFLE_01, Trigger.Tap, 1, 1, Refill.Whole)]
    [InlineData(EWeaponId.HW_SNIPERRIFLE_02, Trigger.Tap, 1, 1, Refill.Whole)]
    public async Task Each_gun_fires_hits_a_zombie_empties_and_reloads_by_its_own_rules(
        EWeaponId id,
        Trigger trigger,
        int burst,
        int pellets,
        Refill refill
    )
    {
        // A headless frame takes no time, so zombies still being meshed on worker threads would
        // keep the first checkpoint empty for many game minutes: make them first.
        await Task.WhenAll(ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)));
        using var game = new RoadGame(_folder);
        Assert.True(game.RunUntilMainScene());
        var host = game.Host;
        var scene = ContextRegistry.Of(host.Runtime).ForScene(host.Runtime.Scenes.Active)!;
        var run = scene.Resolve<GameController>();
        var spawner = scene.Resolve<PlayerSpawner>();
        // Held guns are meshed on the thread pool in real time, which a headless frame barely
        // takes: no count of frames bounds these two waits.
        Assert.True(host.RunUntilDone(() => run.IsGameActive && spawner.Actor?.Gun is Weapon));
        var actor = spawner.Actor!;

        WeakenRounds(scene, id);
        MakeCurrent(scene, id);
        Assert.True(
            host.RunUntilDone(() => actor.Gun is Weapon { Config.GunId: var g } && g == id)
        );
        var gun = (Weapon)actor.Gun!;
        var magazine = gun.Clip.MagazineSize;
        Assert.Equal(burst, gun.Config.EmmitConfig.ShotsInOneBurst);

        var log = new FireLog(gun, magazine, pellets);
        var zombieHits = 0;
        scene.Resolve<DamageApplier>().DamageApplied += (target, _) =>
        {
            if (target is IDedidiPart or IDedidiArmor)
                zombieHits++;
        };

        var actorContainer = actor.Owner.GetComponent<ObjectContext>()!.Container;
        var rotating = actorContainer.Resolve<ActorRotating>();
        var moving = actorContainer.Resolve<ActorMoving>();
        var camera = actor.ActorCamera.Transform;
        Dedidi? target = null;
        var boltStuck = false;
        // Zombies walk: the aim is laid on the nearest one each frame, as a scripted turn lays it.
        void Aim()
        {
            target = NearestZombie(host.Runtime, camera.Position);
            if (target != null)
                rotating.Rotate(Rotation.LookRotation(Chest(target) - camera.Position));
        }
        void Step()
        {
            Aim();
            host.RunFrames(1);
            boltStuck |= BoltInAZombie(host.Runtime);
        }
        bool Ready() => target != null && !moving.IsRunning && gun.CanShoot;
        Assert.True(
            host.RunUntil(
                () =>
                {
                    Aim();
                    return Ready();
                },
                MaxFrames
            ),
            $"{id} found no zombie to shoot: walking {moving.IsRunning}, can shoot {gun.CanShoot}"
        );

        var input = InputState.Of(host.Runtime);
        var middle = new Vector2(960f, 540f);
        var frames = 0;
        if (trigger is Trigger.AutoAim)
        {
            // Held with only the sky in front, it never fires.
            input.PointerDown(0, middle);
            for (var i = 0; i < 40; i++)
            {
                rotating.Rotate(Rotation.Euler(-80f, 0f, 0f));
                host.RunFrames(1);
            }
            input.PointerUp(0, middle);
            host.RunFrames(1);
            Assert.Equal(0, log.Shots);
        }
        if (trigger is Trigger.Hold or Trigger.AutoAim)
        {
            while (!log.EmptiedFromFull && frames++ < MaxFrames)
            {
                // A walk to the next checkpoint lifts nothing; the finger goes down again once
                // the player stands, as a player's would.
                if (Ready())
                    input.PointerDown(0, middle);
                while (!gun.Clip.IsEmpty && !moving.IsRunning && frames++ < MaxFrames)
                    Step();
                // Held on past the last round: the clip reloads by itself all the same.
                for (var i = 0; i < 30; i++)
                    Step();
                input.PointerUp(0, middle);
                Step();
                while (!Ready() && !log.EmptiedFromFull && frames++ < MaxFrames)
                    Step();
            }
            Assert.True(log.LongestRun > 1, $"{id} fired no run of shots while held");
        }
        else
        {
            while (!log.EmptiedFromFull && frames++ < MaxFrames)
            {
                var before = log.Shots;
                var ammo = gun.Clip.CurrentAmmoCount;
                input.PointerDown(0, middle);
                Step();
                Step();
                Assert.Equal(before, log.Shots);
                input.PointerUp(0, middle);
                // The lift reaches the gun in the next frame; the burst runs from there.
                Step();
                while (!Ready() && frames++ < MaxFrames)
                    Step();
                if (ammo > 0 && log.Shots > before)
                    Assert.Equal(Math.Min(burst, ammo), log.Shots - before);
            }
        }
        Assert.True(log.EmptiedFromFull, $"{id} never emptied a full clip: {log}");
        Assert.Equal(0, log.WrongPellets);

        for (var i = 0; i < 900 && gun.Clip.CurrentAmmoCount < magazine; i++)
            Step();
        Assert.Equal(magazine, gun.Clip.CurrentAmmoCount);
        Assert.Equal(
            refill is Refill.RoundByRound ? Enumerable.Range(1, magazine) : [magazine],
            log.CountsSinceEmpty
        );

        Assert.True(zombieHits > 0, $"{id} fired {log.Shots} shots and hit no zombie");
        if (gun.Launcher is ProjectileWeaponLauncher)
            Assert.True(boltStuck, $"{id} left no bolt in a zombie");
    }

    /// <summary>
    /// What the clip and the launcher said: shots, and whether a run of them took a full clip to
    /// nothing. A checkpoint's reload may top the clip up midway; counting starts again then.
    /// </summary>
    private sealed class FireLog
    {
        private readonly int _magazine;
        private int _count;
        private int _sinceFull;
        private bool _fromFull = true;
        private int _run;

        public FireLog(Weapon gun, int magazine, int pellets)
        {
            _magazine = magazine;
            _count = gun.Clip.CurrentAmmoCount;
            gun.Launcher.Launched += (_, directions, _) =>
            {
                Shots++;
                LongestRun = Math.Max(LongestRun, ++_run);
                if (directions.Length != pellets)
                    WrongPellets++;
            };
            gun.Clip.ReloadingStarted += () => _run = 0;
            gun.Clip.AmmoCountChanged += OnCount;
        }

        public int Shots { get; private set; }

        public int LongestRun { get; private set; }

        public int WrongPellets { get; private set; }

        public bool EmptiedFromFull { get; private set; }

        public List<int> CountsSinceEmpty { get; } = [];

        public override string ToString() =>
            $"{Shots} shots, at {_count} of {_magazine}, {_sinceFull} since full";

        // The clip counts before the launcher's listeners hear the shot, so rounds are counted here.
        private void OnCount(int count)
        {
            if (EmptiedFromFull)
                CountsSinceEmpty.Add(count);
            if (count == _count - 1)
                _sinceFull++;
            else if (count > _count)
            {
                _fromFull = count == _magazine;
                _sinceFull = 0;
            }
            if (count == 0 && _fromFull && _sinceFull == _magazine)
                EmptiedFromFull = true;
            _count = count;
        }
    }

    /// <summary>
    /// The first street sends eight walkers, which a sniper's clip or a gun firing only at zombies
    /// would cut down before it runs dry, ending the level: the rounds are made weak, as a grade
    /// of the gun's table would be, so the zombies outlast every clip.
    /// </summary>
    private static void WeakenRounds(Container scene, EWeaponId id)
    {
        // The upgrade state writes its grade when it is made, so it is made first.
        var config = scene.Resolve<GunsUpgradesController>().GetUpgradeController(id)!.GunConfig;
        config.ApplyUpgrade(
            new GunUpgradeConfig
            {
                Damage = 0.05f,
                MagazineSize = config.MagazineConfig.MagazineSize,
                FireSpeedMult = config.ShootingConfig.FireSpeedMult,
                ReloadingSpeedMult = config.ReloadingConfig.ReloadingSpeedMult,
            },
            reset: true
        );
    }

    /// <summary>
    /// A gun of the level's own catalogue is bought and equipped; a sniper's gun is rented for the
    /// level, which is how it reaches an ordinary level.
    /// </summary>
    private static void MakeCurrent(Container scene, EWeaponId id)
    {
        var skins = scene.Resolve<SkinSystem>();
        var skin = skins.GetSkins(Availability.All).OfType<WeaponSkin>().Single(s => s.GunId == id);
        if (skins.GetCatalog(skin)!.Id == GunsCatalogKeys.Weapons)
        {
            var state = scene.Resolve<SkinState>();
            state.SetAvailable(skin, true, "test");
            state.SetCurrent(skin, true, force: false);
        }
        else
        {
            scene.Resolve<PlayerGunsSkinsController>().SetTempSkin(skin);
        }
    }

    private static IEnumerable<SceneObject> Everything(Runtime runtime) =>
        runtime.Scenes.Loaded.SelectMany(scene => scene.Roots);

    private static Dedidi? NearestZombie(Runtime runtime, Vector3 from) =>
        Everything(runtime)
            .SelectMany(root => root.GetComponentsInChildren<Dedidi>())
            .Where(zombie => zombie.IsActive && zombie.IsAlive)
            .OrderBy(zombie => Vector3.DistanceSquared(zombie.Transform.Position, from))
            .FirstOrDefault();

    /// <summary>
    /// A bolt that stopped flying and follows a zombie's body part, or the limb that part became
    /// when the bolt tore it off.
    /// </summary>
    private static bool BoltInAZombie(Runtime runtime) =>
        Everything(runtime)
            .SelectMany(root => root.GetComponentsInChildren<Projectile>())
            .Any(bolt =>
                !bolt.IsActive
                && bolt.GetComponent<ParentablePoolObject>()?.Target is { } stuckIn
                && (
                    stuckIn.Owner.GetComponentInParent<Dedidi>(true) is not null
                    || stuckIn.Owner.GetComponentInParent<DedidiSeparatedPart>(true) is not null
                )
            );

    /// <summary>The chest where it is, a crawler's too; a chest's height over the feet without one.</summary>
    private static Vector3 Chest(Dedidi zombie) =>
        zombie
            .Owner.GetComponentsInChildren<DedidiPart>()
            .FirstOrDefault(part => part.Type == EPartType.Chest)
            ?.Transform.Position
        ?? zombie.Transform.Position + new Vector3(0, 1.2f, 0);
}
