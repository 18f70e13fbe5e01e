using _project.Enemies.Companions;
using Cordon.Content.Enemies;
using Cordon.Content.Npcs;
using Cordon.Content.Scenes;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.UI;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage.Preferences;
using Cordon.Workbench.Autoplay;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The companion's presentation as a player meets it: the whole game played by the bot from a
/// fresh profile to the girl's stand, then a frame every third of a second, HUD and her bar
/// included, from the flight out to the camera's return. Frames before it are stepped, not drawn.
/// </summary>
public static class CompanionPresentationShot
{
    private const string Level = "Level_5";
    private const int FramesApart = 20;

    public static void Run(string folder, TextWriter report)
    {
        Task.WaitAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            CompanionTemplates.Meshes(),
        ]);
        var data = Directory.CreateTempSubdirectory("companion-shot-").FullName;
        var written = 0;
        using (var window = new ShotWindow(1280, 720, dataFolder: data))
        using (var ui = new UIRenderer())
        {
            var runtime = window.Runtime;
            // The game's own host opens the store before the game starts; so does this one.
            PreferenceStore.Open(runtime);
            GameStart.Begin(runtime, new GameStartOptions());
            var (_, referee) = new AutoplayRun(Level, all: false, playerLevel: 1).Attach(
                runtime,
                new InputHand(InputState.Of(runtime)),
                1,
                TextWriter.Null
            );
            NpcPresentationController? presentation = null;
            for (var frame = 0; frame < AutoplayRun.MaxFrames && presentation is null; frame++)
            {
                window.Step();
                if (referee.Level == Level && MainScene(runtime) is { } scene)
                {
                    var candidate = scene.Resolve<NpcPresentationController>();
                    if (candidate.IsPlaying)
                        presentation = candidate;
                }
            }
            if (presentation is null)
            {
                report.WriteLine(
                    $"{{\"shot\":\"companion\",\"error\":\"never presented\",\"level\":\"{referee.Level}\",\"stalled\":\"{referee.Stalled}\",\"errors\":\"{string.Join(" / ", referee.Errors).Replace("\"", "'")}\"}}"
                );
                return;
            }
            // From the flight's first frame until a beat after the camera is home.
            for (var after = 0; after < 2; window.Step())
            {
                if (!presentation.IsPlaying)
                    after++;
                window.Save(Path.Combine(folder, $"companion-{written++:00}.png"), ui);
                for (var skip = 1; skip < FramesApart; skip++)
                    window.Step();
            }
        }
        Directory.Delete(data, recursive: true);
        report.WriteLine($"{{\"shot\":\"companion\",\"frames\":{written}}}");
    }

    private static Container? MainScene(Runtime runtime)
    {
        foreach (var scene in runtime.Scenes.Loaded)
        foreach (var root in scene.Roots)
        {
            if (
                root.GetComponent<SceneContext>() is { IsBuilt: true } context
                && context.Container.TryResolve<NpcPresentationController>() is not null
            )
                return context.Container;
        }
        return null;
    }
}
