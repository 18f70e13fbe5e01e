using System.Numerics;
using _project.Enemies;
using _project.Enemies.Hover;
using _project.Game.SlowMotion;
using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Game.Tests.Player.Actor;
using Cordon.Game.Tests.Player.DamageModel;
using Cordon.Stages;
using ELevelType = _project.Player.Actor.ELevelType;

namespace Cordon.Game.Tests.LevelRun.SlowMotion;

/// <summary>
/// The sniper range on a headless host, with the real actor holding the real hunting rifle; the
/// HUD is a recording fixture unless a test hands in a sniper view of its own.
/// </summary>
internal sealed class BulletCamStage : IDisposable
{
    private readonly SniperRange _range;

    public BulletCamStage(
        IReadOnlyList<(EDedidiId Kind, Vector3 At)> zombies,
        ELevelType levelType = ELevelType.Sniper,
        bool isTutorial = false,
        Func<ISniperView>? sniperView = null
    )
    {
        var design = GunCatalogue.HuntingRifle;
        var meshes = ActorStage.Meshes(design);
        foreach (var (kind, _) in zombies)
            ZombieCatalogue.Meshes(kind).Wait();
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly, typeof(ZombieKinds).Assembly],
            }
        );
        Host.Runtime.Layers.Name(ActorTemplate.HeldLayer, ActorTemplate.HeldLayerName);
        Gun = GunConfigs.Configure(design);
        var gun = Gun;
        _range = new SniperRange(
            new SniperRange.Options
            {
                Zombies = zombies,
                Gun = gun,
                Actor = ActorTemplate.Create(_ => new HeldGuns.Installer(
                    HeldGunTemplate.Create(meshes, gun, ActorTemplate.HeldLayer)
                )),
                Buttons = Hud,
                ShootingHint = Hud,
                SniperView = sniperView?.Invoke() ?? Hud,
                Effects = new RecordedEffects(),
                LevelType = levelType,
                IsTutorial = isTutorial,
            }
        );
    }

    public HeadlessHost Host { get; }

    public Container Scene => _range.Scene;

    public WeaponConfig Gun { get; }

    public FakeHud Hud { get; } = new();

    public SniperRange.RunSwitch Run => _range.Run;

    public LevelsSegmentsController Levels => _range.Levels;

    public SlowMotionPlayer BulletCam => _range.BulletCam;

    public EnemiesHoverDetector Hover => _range.Hover;

    public PlayerSpawner Spawner => _range.Spawner;

    public ArmsActor Actor => Spawner.Actor!;

    public Weapon HeldGun => (Weapon)Actor.Gun!;

    public Checkpoint Checkpoint => _range.Checkpoint!;

    /// <summary>As a run starts: the actor first, then the level, its segment on and the run active.</summary>
    public void Start()
    {
        Spawner.SpawnActor();
        Assert.True(Host.RunUntil(() => Spawner.Actor is not null, 600), "no actor came");
        Play();
    }

    private void Play()
    {
        Levels.LoadCurrentLevel();
        Assert.True(
            Host.RunUntil(() => Levels.CurrentLevelSegment?.IsInitialized == true, 600),
            "the level never loaded"
        );
        Levels.CurrentLevelSegment!.Activate();
        Run.SetActive(true);
        Assert.True(
            Host.RunUntil(() => _range.IsReadyToShoot, 600),
            string.Join(" | ", Host.Logged.Entries.Select(e => e.Message))
        );
        Host.RunFrames(30);
    }

    /// <summary>
    /// A sniper's shot at the head of the zombie nearest the crosshair: a finger down in the
    /// middle, held past the minimum with the crosshair kept on the head, lifted. The rifle fires
    /// as the finger lifts, and in the third of a second it was held a limping walker's head swings
    /// further aside with his step than its own width: aimed only as the finger went down, the
    /// round passed beside it. Without <paramref name="atHead"/>, fired wherever the camera looks.
    /// </summary>
    public void Shoot(bool atHead = true)
    {
        var zombie = atHead ? ZombieNearestTheCrosshair() : null;
        var input = InputState.Of(Host.Runtime);
        var middle = new Vector2(960f, 540f);
        input.PointerDown(0, middle);
        for (var frame = 0; frame < 20; frame++)
        {
            if (zombie is not null)
                AimAtHead(zombie);
            Host.RunFrames(1);
        }
        if (zombie is not null)
            AimAtHead(zombie);
        input.PointerUp(0, middle);
        Host.RunFrames(1);
    }

    /// <summary>
    /// Turns the player so the crosshair sits on the zombie's head, wherever its walk carries it: a
    /// shambler stoops, so his head is not at the eye's height even straight ahead. With
    /// <paramref name="settle"/>, turned again frame by frame while the last shot's kick still
    /// works its way out of the aim.
    /// </summary>
    public void AimAtHead(Dedidi zombie, bool settle = false) =>
        AimAt(() => Centre(zombie, "Head"), settle);

    /// <summary>
    /// Turns the player so the crosshair sits on the middle of the zombie's chest, which sways with
    /// his step far less than his own width, unlike his head and neck at the eye's height.
    /// </summary>
    public void AimAtChest(Dedidi zombie) => AimAt(() => Centre(zombie, "Chest"), false);

    private void AimAt(Func<Vector3> target, bool settle)
    {
        var camera = Actor.ActorCamera;
        for (var frame = 0; frame < (settle ? 60 : 1); frame++)
        {
            var wanted = Vector3.Normalize(target() - camera.Position);
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(camera.Forward, wanted), -1f, 1f));
            if (angle < 1e-4f)
                return;
            var axis = Vector3.Normalize(Vector3.Cross(camera.Forward, wanted));
            var root = Actor.Owner.Transform;
            root.Rotation = Quaternion.CreateFromAxisAngle(axis, angle) * root.Rotation;
            if (settle)
                Host.RunFrames(1);
        }
    }

    private Dedidi? ZombieNearestTheCrosshair()
    {
        var camera = Actor.ActorCamera;
        return Checkpoint
            .DedidiCounter.ActiveDedidis.Where(zombie => zombie.IsAlive)
            .MaxBy(zombie =>
                Vector3.Dot(
                    camera.Forward,
                    Vector3.Normalize(Centre(zombie, "Head") - camera.Position)
                )
            );
    }

    // The middle of a body part's hit shape, not its bone, which for the head sits at the neck.
    private static Vector3 Centre(Dedidi zombie, string part)
    {
        var hit =
            Named(zombie.Transform, "Hit " + part)
            ?? throw new InvalidOperationException("no hit shape on the " + part);
        return hit.TransformPoint(hit.Owner.GetComponent<Cordon.Engine.Physics.Collider>()!.Center);
    }

    private static Cordon.Engine.Objects.Transform? Named(
        Cordon.Engine.Objects.Transform at,
        string name
    )
    {
        if (at.Owner.Name == name)
            return at;
        for (var i = 0; i < at.ChildCount; i++)
            if (Named(at.GetChild(i), name) is { } found)
                return found;
        return null;
    }

    /// <summary>Shot after shot, each as soon as the bolt allows, until one plays the bullet cam.</summary>
    public int ShootUntilTheBulletCamPlays(int most = 5)
    {
        for (var shots = 1; shots <= most; shots++)
        {
            Assert.True(Host.RunUntil(() => HeldGun.CanShoot, 600), "the rifle never cycled");
            Shoot();
            if (BulletCam.IsPlaying)
                return shots;
        }
        return -1;
    }

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    public void Dispose()
    {
        Scene.Dispose();
        Host.Dispose();
    }
}
