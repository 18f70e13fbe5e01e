using Cordon.Content.Modelling;

namespace Cordon.Workbench.Shots.Fight;

/// <summary>
/// The fight as the player sees it: at rest with the crowd coming on, and a few frames into a
/// burst. Prints how long the fight took to make, cold and from the cache.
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
        {
            window.Step(40);
            var rest = window.StepAndSave(Path.Combine(folder, "fight.png"));
            ActorShot.Press(window.Runtime);
            window.Step(4);
            var burst = window.StepAndSave(Path.Combine(folder, "fight-burst.png"));
            ActorShot.Release(window.Runtime);
            foreach (var picture in new[] { rest, burst })
                report.WriteLine(
                    $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}"
                );
        }
    }
}
