/*
 * Drives a real sniper range through one scripted shot and saves a strip of the bullet cam. Run
 * prepares the meshes, the stage callback builds street, gun, zombie and range, and the frame
 * callback then moves through numbered phases: spawn the actor, load the level, activate it, hold
 * the pointer down, lift it, and follow the camera until shortly after it stops playing. PlainHud
 * and OneGun stand in for the HUD and the gun controller that the range asks for. The phase and
 * its counters live in Run and are shared by all frames.
 */
using System.Numerics;
using _project.Enemies;
using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Weapons;
using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Content.Scenery;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Storage.Preferences;
using Cordon.Stages;

namespace Cordon.Workbench.Shots;

/// <summary>
/// A sniper's last shot of a checkpoint down a street, drawn through the player's own camera from
/// the moment the finger lifts until the camera is back in the arms: the real rifle, zombie,
/// segments and bullet cam of the sniper range down the main street, with only the HUD answered
/// plainly.
/// </summary>
public static class BulletCamShot
{
    private const float Distance = 40f;
    /// <summary>
    /// Frames between two pictures of the strip; twice this also sets how long the strip goes on
    /// after the bullet cam stops.
    /// </summary>
    private const int FramesApart = 8;

    public static void Run(string folder, TextWriter report)
    {
        var design = GunCatalogue.HuntingRifle;
        // The awaits run on the thread pool, so blocking this thread for the result cannot hold up
        // a continuation that needs it.
        var held = Task.Run(async () =>
                HeldMeshes.From(
                    await new GunModel(design).BuildAsync(),
                    await new ArmsModel(ArmsModel.StyleFor(design)).BuildAsync()
                )
            )
            .GetAwaiter()
            .GetResult();
        ZombieCatalogue.Meshes(EDedidiId.BOY).Wait();
        SniperRange? range = null;
        // State kept from frame to frame. waited is used by several phases in turn, strip numbers
        // the saved pictures, and after stays at -1 until the bullet cam has been seen playing.
        var phase = 0;
        var waited = 0;
        var strip = 0;
        var after = -1;
        // A fresh folder for the run's stored preferences, so level progress from an earlier run
        // cannot change this one. It is deleted at the end.
        var data = Directory.CreateTempSubdirectory("bullet-cam-").FullName;
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                // Level progression keeps its numbers there.
                PreferenceStore.Open(runtime);
                var world = RenderWorld.Of(runtime);
                PlaceSun.Build(Places.Street, world.Environment);
                Street();
                runtime.Layers.Name(ActorTemplate.HeldLayer, ActorTemplate.HeldLayerName);
                runtime.Layers.Name(
                    ActorTemplate.SniperHeldLayer,
                    ActorTemplate.SniperHeldLayerName
                );
                var gun = GunConfigs.Configure(design);
                // One object answers for buttons, hint and sniper view alike.
                var hud = new PlainHud();
                range = new SniperRange(
                    new SniperRange.Options
                    {
                        LevelId = "Street",
                        Zombies = [(EDedidiId.BOY, new Vector3(0f, 0f, Distance))],
                        Gun = gun,
                        Actor = ActorTemplate.Create(_ => new OneGun.Installer(
                            HeldGunTemplate.Create(held, gun, ActorTemplate.HeldLayerOf(gun.GunId))
                        )),
                        Buttons = hud,
                        ShootingHint = hud,
                        SniperView = hud,
                        Effects = new NoEffects(),
                    }
                );
            },
            (runtime, index) =>
            {
                // Frames that are not wanted as pictures all go to this one file, each over the
                // last, and it is deleted after the run. They cannot return null, because that
                // ends the capture.
                var between = Path.Combine(folder, "bullet-cam-between.png");
                var spawner = range!.Spawner;
                var levels = range.Levels;
                var player = range.BulletCam;
                var input = InputState.Of(runtime);
                var middle = new Vector2(960f, 540f);
                // A case whose guard is not yet true matches nothing, so the frame falls through
                // to the file for unwanted frames and the same phase is tried again on the next.
                switch (phase)
                {
                    case 0:
                        spawner.SpawnActor();
                        phase++;
                        break;
                    case 1 when spawner.Actor is not null:
                        levels.LoadCurrentLevel();
                        phase++;
                        break;
                    // The segment is activated only once it reports itself initialized, and the
                    // run is started after it.
                    case 2 when levels.CurrentLevelSegment?.IsInitialized == true:
                        levels.CurrentLevelSegment.Activate();
                        range.Run.SetActive(true);
                        phase++;
                        break;
                    case 3 when range.IsReadyToShoot:
                        // Counts only frames on which the range is ready; the finger goes down on
                        // the fortieth.
                        if (++waited < 40)
                            break;
                        input.PointerDown(0, middle);
                        waited = 0;
                        phase++;
                        // The scoped view the finger holds, a moment before it lifts.
                        return Path.Combine(folder, "bullet-cam-scoped.png");
                    case 4:
                        // Scoped in, once the rifle has left the glass.
                        if (++waited == 19)
                            return Path.Combine(folder, "bullet-cam-scope-in.png");
                        if (waited < 20)
                            break;
                        // Lifting the finger on the twentieth frame fires the shot. waited is not
                        // reset, so the strip's count begins at 20 and its first picture falls at
                        // 24, the next multiple of eight.
                        input.PointerUp(0, middle);
                        phase++;
                        break;
                    // A limit for a bullet cam that never starts or never ends. Cases are tried
                    // from the top, so this one has to stand before the plain case 5.
                    case 5 when index > 2000:
                        return null;
                    case 5:
                        // Until the camera first plays, frames are passed over. While it plays,
                        // after is held at 0, so it counts from the last playing frame.
                        if (player.IsPlaying || after < 0)
                        {
                            if (!player.IsPlaying)
                                break;
                            after = 0;
                        }
                        // With eight frames apart, seventeen more frames pass after the camera
                        // stops and the eighteenth ends the capture, leaving room for the view
                        // back in the arms.
                        if (!player.IsPlaying && after++ > FramesApart * 2)
                            return null;
                        if (waited++ % FramesApart == 0)
                            return Path.Combine(folder, $"bullet-cam-{strip++:00}.png");
                        break;
                }
                return between;
            },
            dataFolder: data
        );
        File.Delete(Path.Combine(folder, "bullet-cam-between.png"));
        Directory.Delete(data, recursive: true);
        // Counts the numbered strip only, without the two scope pictures.
        report.WriteLine($"{{\"shot\":\"bullet-cam\",\"frames\":{strip}}}");
    }

    /// <summary>
    /// The main street's first two blocks, laid so the player's stop is where the range stands
    /// the player: the bullet flies down a real street, past its cars, lamps and shopfronts.
    /// </summary>
    private static void Street()
    {
        var blocks = SceneryBlocks
            .Of(Places.Street)
            .Take(2)
            .Select(plan => Task.Run(() => BlockBuilder.Build(plan)))
            .ToArray();
        Task.WaitAll(blocks);
        // Shifts the first block back by its own stop, which puts that stop at z = 0. With a stop
        // at 12 and a length of 60, the first block lies at -12 and the second at 48.
        var at = -blocks[0].Result.Plan.Stops[0];
        foreach (var block in blocks)
        {
            SegmentBlock
                .Template(block.Result)
                .Instantiate(new Vector3(0, 0, at), Quaternion.Identity);
            at += block.Result.Plan.Length;
        }
    }

    /// <summary>The HUD's buttons and scope, as a picture needs them: the whole screen aims.</summary>
    private sealed class PlainHud : IWeaponButtons, IShootingHint, ISniperView
    {
        /// <summary>
        /// Handlers are accepted and dropped, since no button is ever clicked here; the shot comes
        /// from the pointer alone.
        /// </summary>
        public event Action? AimButtonClicked
        {
            add { }
            remove { }
        }
        public event Action? ReloadButtonClicked
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Any touch counts as aiming, so the scripted pointer is not turned away by a button's
        /// area.
        /// </summary>
        public bool IsPointInAimingArea(Vector2 screenPoint) => true;

        public void EnterAimingView(bool instant) { }

        public void ExitAimingView(bool instant) { }

        public void HideAimTutorial() { }

        public void ChangeTutorState(bool isOn) { }

        public void Hide() { }

        public void Show() { }

        public void SetGameplayTutorEnabled(bool isEnabled) { }

        public void SetGameplayTutorVisible(bool isVisible) { }
    }

    /// <summary>The current gun, made once from one template under the hands.</summary>
    private sealed class OneGun(Container container, ArmsActorView view, Template gun)
        : IPlayerGunsController
    {
        public event Action<IWeapon>? GunChanged;

        public IWeapon? CurrentGun { get; private set; }

        public void LoadAndCreateCurrentGun()
        {
            // Nothing matches on the first call. On a later one the old gun's object is destroyed
            // before its successor is made, so the hands do not hold two.
            if (CurrentGun is Weapon current)
                SceneObject.Destroy(current.Owner);
            var made = container.InstantiateTemplate(gun, view.View.WeaponMountPoint.Transform);
            made.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            // Set before the event is raised, so a handler that reads CurrentGun finds the new
            // gun.
            CurrentGun = made.GetComponent<Weapon>()!;
            GunChanged?.Invoke(CurrentGun);
        }

        public sealed class Installer(Template gun) : IInstaller
        {
            /// <summary>
            /// The template is passed as an explicit argument, while the container supplies the
            /// other constructor parameters; AsSingle keeps one controller, and so one current gun.
            /// </summary>
            public void Install(Container container) =>
                container.BindInterfacesTo<OneGun>().AsSingle().WithArguments(gun);
        }
    }
}
