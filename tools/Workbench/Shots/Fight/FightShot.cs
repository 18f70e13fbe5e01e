using Cordon.Content.Modelling;
using Cordon.Content.Scenery;
using Cordon.Content.Scenes.Main;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Post;

namespace Cordon.Workbench.Shots.Fight;

/// <summary>
/// The fight as the player sees it: at rest with the crowd coming on, and a few frames into a
/// burst; then the same crowd at the dock's and the station's first stop. Prints how long the
/// street's fight took to make, cold and from the cache.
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
            foreach (var picture in new[] { rest, burst, glitch })
                Report(report, picture);
        }
        foreach (var place in new[] { Places.Dock, Places.Station })
        {
            var (elsewhere, _) = FightStage.Open(FightScene.Generate(place: place));
            using (elsewhere)
            using (var hud = WithHud(elsewhere))
            {
                elsewhere.Step(40);
                Report(
                    report,
                    Save(elsewhere, hud, Path.Combine(folder, $"fight-{place.Name}.png"))
                );
            }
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

    private static void Report(TextWriter report, Picture picture) =>
        report.WriteLine(
            $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}"
        );
}
