using System.Numerics;
using Cordon.Content.Effects;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Content.Scenes.Main;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Post;

namespace Cordon.Workbench.Shots.Fight;

/// <summary>
/// The fight as the player sees it: at rest with the crowd coming on, a few frames into a burst,
/// bloodied after the shooting and with its pools and runs a few seconds on, and firing at a walker
/// come right up; then the same crowd at the dock's and the station's first stop, at rest and
/// firing up close. Prints how long the street's fight took to make, cold and from the cache.
/// </summary>
public static class FightShot
{
    public static void Run(string folder, TextWriter report)
    {
        var cache = new ModelCache(
            Path.Combine(Path.GetTempPath(), $"cordon-fight-{Environment.ProcessId}"),
            ModelCache.BuildIdentity()
        );
        var fight = FightScene.Generate(cache);
        var cached = FightScene.Generate(cache);
        Directory.Delete(cache.Folder, recursive: true);
        report.WriteLine(
            $"{{\"shot\":\"fight-generation\",\"cold_ms\":{fight.GenerationMilliseconds:F0},\"cached_ms\":{cached.GenerationMilliseconds:F0}}}"
        );
        var (window, _) = FightStage.Open(fight);
        using (window)
        using (var hud = WithHud(window))
        {
            window.Step(40);
            var rest = Save(window, hud, Path.Combine(folder, "fight.png"));
            ActorShot.Press(window.Runtime);
            window.Step(4);
            var burst = Save(window, hud, Path.Combine(folder, "fight-burst.png"));
            ActorShot.Release(window.Runtime);
            var glitch = Glitched(window, hud, Path.Combine(folder, "fight-glitch.png"));
            var after = Bloodied(window, hud, fight, Path.Combine(folder, "fight-after.png"));
            var pooled = Pooled(window, hud, fight, Path.Combine(folder, "fight-pools.png"));
            foreach (var picture in new[] { rest, burst, glitch, after, pooled })
                Report(report, picture);
        }
        foreach (var picture in BloodCloseUp(folder, fight))
            Report(report, picture);
        Report(report, ShotUpClose(fight, Path.Combine(folder, "fight-close.png")));
        foreach (var place in new[] { Places.Dock, Places.Station })
        {
            var there = FightScene.Generate(place: place);
            var (elsewhere, _) = FightStage.Open(there);
            using (elsewhere)
            using (var hud = WithHud(elsewhere))
            {
                elsewhere.Step(40);
                Report(
                    report,
                    Save(elsewhere, hud, Path.Combine(folder, $"fight-{place.Name}.png"))
                );
            }
            Report(
                report,
                ShotUpClose(there, Path.Combine(folder, $"fight-{place.Name}-close.png"))
            );
        }
    }

    /// <summary>
    /// A walker come right up to the player, caught in the frame the rifle (or another gun) fires:
    /// the muzzle's light falls on it at its hardest, and should warm it, not bleach it.
    /// </summary>
    internal static Picture ShotUpClose(FightScene fight, string file, HeldMeshes? held = null)
    {
        var (window, _) = FightStage.Open(fight.WithOneUpClose(), held: held);
        using (window)
        using (var hud = WithHud(window))
        {
            window.Step(40);
            ActorShot.Press(window.Runtime);
            window.Step();
            return Save(window, hud, file);
        }
    }

    // Judged as the player sees it: the HUD belongs to the picture.
    private static UIRenderer WithHud(ShotWindow window)
    {
        HudShot.AddFightHud(window.Runtime);
        return new UIRenderer();
    }

    private static Picture Save(ShotWindow window, UIRenderer hud, string file)
    {
        window.Step();
        return window.Save(file, hud);
    }

    /// <summary>The screen glitch at the strength the game plays it, held still for the picture.</summary>
    private static Picture Glitched(ShotWindow window, UIRenderer hud, string file)
    {
        var volume = BulletCam.GlitchVolume.Instantiate().GetComponent<PostVolume>()!;
        volume.Enabled = true;
        volume.Weight = BulletCam.Glitches.Power;
        window.Step(2);
        var picture = Save(window, hud, file);
        SceneObject.Destroy(volume.Owner);
        return picture;
    }

    /// <summary>
    /// The same crowd a few seconds into the shooting: the game's own blood bursts at each of the
    /// nearer zombies' chests, thrown back at the player, with the stains they leave.
    /// </summary>
    private static Picture Bloodied(
        ShotWindow window,
        UIRenderer hud,
        FightScene fight,
        string file
    )
    {
        var pools = ObjectPools.Of(window.Runtime);
        foreach (var (at, hits) in fight.StruckChests.Take(5).Select((at, i) => (at, 3 - i % 3)))
        {
            var towardEye = Rotation.LookRotation(Vector3.Normalize(fight.Eye - at));
            for (var hit = 0; hit < hits; hit++)
                pools.Spawn(
                    hit == 0 ? BloodBursts.Die : BloodBursts.Hit,
                    at + new Vector3(0.08f * hit, -0.15f * hit, 0f),
                    towardEye
                );
        }
        window.Step(3);
        return Save(window, hud, file);
    }

    /// <summary>
    /// A few seconds on: pools spreading under the three nearest, as if they had dropped there,
    /// and blood running down the house fronts to either side of the stop.
    /// </summary>
    private static Picture Pooled(ShotWindow window, UIRenderer hud, FightScene fight, string file)
    {
        var scenery = LayerMask.Of(SegmentBlock.SceneryLayerIndex);
        foreach (var chest in fight.StruckChests.Take(3))
            if (Physics.Raycast(chest, -Vector3.UnitY, out var ground, 3f, scenery))
                BloodPools.LayPool(ground.Point, ground.Normal, 1f, ground.Transform);
        foreach (var (side, ahead) in new[] { (-1f, 6f), (1f, 9f), (-1f, 13f) })
        {
            var from = fight.Eye + new Vector3(0f, -0.1f, ahead);
            if (Physics.Raycast(from, new Vector3(side, 0f, 0f), out var wall, 20f, scenery))
                BloodPools.LayDrip(wall.Point, wall.Normal, wall.Transform);
        }
        window.Step(150);
        return Save(window, hud, file);
    }

    /// <summary>
    /// The pavement and a house front by the first stop, close: a pool spreading from where a
    /// body would lie and blood running down the wall above it, a second apart each picture.
    /// </summary>
    private static IReadOnlyList<Picture> BloodCloseUp(string folder, FightScene fight)
    {
        string[] files =
        [
            .. Enumerable.Range(1, 3).Select(i => Path.Combine(folder, $"fight-blood-{i}.png")),
        ];
        return ShotWindow.Moments(
            files,
            runtime =>
            {
                fight.Build(runtime);
                PhysicsWorld.Of(runtime).SyncTransforms();
                var scenery = LayerMask.Of(SegmentBlock.SceneryLayerIndex);
                var eye = fight.Eye + new Vector3(3f, 0f, -1f);
                var camera = new SceneObject("Camera");
                camera.Add(new Camera { FieldOfView = 55f });
                camera.Transform.Position = eye;
                var pool = eye + new Vector3(1.2f, 0f, 3f);
                camera.Transform.Forward = Vector3.Normalize(
                    pool + new Vector3(1.2f, -0.2f, 1.2f) - eye
                );
                if (Physics.Raycast(pool, -Vector3.UnitY, out var ground, 4f, scenery))
                    BloodPools.LayPool(ground.Point, ground.Normal, 1f, ground.Transform);
                foreach (var ahead in new[] { 3.5f, 5.5f })
                    if (
                        Physics.Raycast(
                            eye + new Vector3(0f, -0.2f, ahead),
                            Vector3.UnitX,
                            out var wall,
                            20f,
                            scenery
                        )
                    )
                        BloodPools.LayDrip(wall.Point, wall.Normal, wall.Transform);
            },
            stepsBefore: 60
        );
    }

    private static void Report(TextWriter report, Picture picture) =>
        report.WriteLine(
            $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}"
        );
}
