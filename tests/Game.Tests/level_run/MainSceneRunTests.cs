using System.Numerics;
using _project.Game;
using _project.Player.Actor;
using _project.Weapons;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Game.Tests.foundation;
using Cordon.Game.Tests.Foundation.Startup;

namespace Cordon.Game.Tests.LevelRun;

public sealed class MainSceneRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("main-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_fresh_profile_starts_the_first_level_holding_its_gun_and_a_tap_fires_it()
    {
        using (var game = new RoadGame(_folder))
        {
            Assert.True(game.RunUntilMainScene());
            var scene = ContextRegistry
                .Of(game.Host.Runtime)
                .ForScene(game.Host.Runtime.Scenes.Active)!;
            var run = scene.Resolve<GameController>();
            var spawner = scene.Resolve<PlayerSpawner>();

            // The held gun's meshes are built on the thread pool in real time, which a headless
            // frame barely takes: no count of frames bounds the wait for it.
            Assert.True(game.Host.RunUntilDone(() => run.IsGameActive));
            Assert.True(spawner.Actor?.Gun is Weapon);
            var gun = (Weapon)spawner.Actor!.Gun!;
            Assert.Equal(scene.Resolve<IRunGuns>().CurrentGunId, gun.Config.GunId);
            Assert.True(game.Host.RunUntil(() => gun.CanShoot, 300));
            var full = gun.Clip.CurrentAmmoCount;

            // A finger on the middle of the screen, lifted a moment later, as a player taps.
            var input = InputState.Of(game.Host.Runtime);
            var middle = new Vector2(960f, 540f);
            input.PointerDown(0, middle);
            game.Host.RunFrames(6);
            input.PointerUp(0, middle);
            game.Host.RunFrames(30);

            Assert.True(gun.Clip.CurrentAmmoCount < full);
        }
    }
}
